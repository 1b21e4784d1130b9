using SoccerCup.Engine;
using static SoccerCup.Game.Content.Frontend.MenuBuilder;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>
/// The rows of the options, in two columns, each a value between two arrows and the volumes
/// with a slider under theirs. The options screen places them on the screen; the match's options
/// overlay places them under itself, centred on the screen's middle.
/// </summary>
public static class OptionRows
{
    private const float LeftColumn = 0.27f;
    private const float RightColumn = 0.73f;
    private const float FirstRow = 0.765f;
    private const float RowSpacing = 0.1f;
    private const float RowWidth = 0.74f;
    private const float RowHeight = 0.094f;
    private const float ArrowSize = 0.072f;
    private const float TrackWidth = 0.36f;

    private static readonly OptionSetting[] Left =
        [GameOptions.Difficulty, GameOptions.MatchLength, GameOptions.MusicVolume, GameOptions.EffectsVolume, GameOptions.CrowdVolume, GameOptions.Radar,
        GameOptions.Passing, GameOptions.Shooting];

    private static readonly OptionSetting[] Right =
        [GameOptions.Camera, GameOptions.Zoom, GameOptions.TouchControls, GameOptions.Fullscreen, GameOptions.WindowSize, GameOptions.FrameCap,
        GameOptions.TextSize, GameOptions.KitContrast];

    /// <summary>Where the note goes, right-aligned beside the title, as a screen fraction: the columns fill the screen below it.</summary>
    public static (float X, float Y) NotePlace => (0.975f, 0.9f);

    /// <summary>Builds the rows; under a parent standing at the screen's middle, their places are made relative to it.</summary>
    public static void Build(Scene scene, float depth, SceneObject? parent = null)
    {
        float shift = parent is null ? 0f : 0.5f;
        for (int i = 0; i < Left.Length; i++)
        {
            Row(scene, Left[i], LeftColumn - shift, FirstRow - i * RowSpacing - shift, depth, parent, isFirst: i == 0);
        }
        for (int i = 0; i < Right.Length; i++)
        {
            Row(scene, Right[i], RightColumn - shift, FirstRow - i * RowSpacing - shift, depth, parent, isFirst: false);
        }
    }

    private static void Row(Scene scene, OptionSetting setting, float x, float y, float depth, SceneObject? parent, bool isFirst)
    {
        string name = "Option" + setting.Key;
        Panel(scene, name + "Panel", x, y, RowWidth, RowHeight, depth + PanelDepth, parent);
        // The title above and the value below stay apart, and inside the panel, at the largest text
        // size; their offsets are screen heights, as the panel's size is, in any window.
        var title = Text(scene, name + "Title", setting.Title, x, y, 0.022f, MenuPalette.Gold, TextAnchor.MiddleCenter, depth + ContentDepth, parent);
        title.SceneObject.GetComponent<HeightScaledElement>()!.Offset = new System.Numerics.Vector2(0f, 0.028f);
        var value = Text(scene, name + "Value", setting.Label(setting.Default), x, y, 0.032f, MenuPalette.Text, TextAnchor.MiddleCenter, depth + ContentDepth, parent);
        value.SceneObject.GetComponent<HeightScaledElement>()!.Offset = new System.Numerics.Vector2(0f, -0.019f);
        var row = value.SceneObject.AddComponent<OptionRow>();
        row.Setting = setting;
        row.ValueLabel = value;
        if (setting.Key.EndsWith("Volume", StringComparison.Ordinal))
        {
            row.Track = Image(scene, name + "Track", MenuArt.Dim, x, y, TrackWidth, 0.01f, depth + ContentDepth, parent);
            row.Track.SceneObject.GetComponent<HeightScaledElement>()!.Offset = new System.Numerics.Vector2(0f, -0.041f);
            row.FillTexture = MenuArt.Rule;
        }
        float offset = (RowWidth / 2f - ArrowSize * 0.75f) * TeamPickers.HeightToWidth;
        Arrow(scene, name + "Less", MenuIcon.ArrowLeft, row, -1, x - offset, y, depth, parent, isFirst);
        Arrow(scene, name + "More", MenuIcon.ArrowRight, row, 1, x + offset, y, depth, parent, false);
    }

    private static void Arrow(Scene scene, string name, MenuIcon icon, OptionRow row, int by, float x, float y, float depth, SceneObject? parent, bool isDefault)
    {
        var arrow = ButtonObject(scene, name, ButtonKind.None, MenuArt.Round(icon, false), MenuArt.Round(icon, true), x, y, ArrowSize, ArrowSize, isDefault,
            depth + ButtonDepth, parent);
        var step = arrow.AddComponent<OptionStep>();
        step.Row = row;
        step.By = by;
    }
}
