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
    private const float FirstRow = 0.74f;
    private const float RowSpacing = 0.112f;
    private const float RowWidth = 0.74f;
    private const float RowHeight = 0.1f;
    private const float ArrowSize = 0.072f;
    private const float TrackWidth = 0.36f;

    private static readonly OptionSetting[] Left =
        [GameOptions.Difficulty, GameOptions.MatchLength, GameOptions.MusicVolume, GameOptions.EffectsVolume, GameOptions.CrowdVolume, GameOptions.Radar];

    private static readonly OptionSetting[] Right =
        [GameOptions.Camera, GameOptions.Zoom, GameOptions.TouchControls, GameOptions.Fullscreen, GameOptions.WindowSize, GameOptions.FrameCap];

    /// <summary>Where the note under the left column goes, as a screen fraction.</summary>
    public static (float X, float Y) NotePlace => (LeftColumn, FirstRow - Right.Length * RowSpacing + 0.01f);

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

    /// <summary>One row: its panel, title and value between two arrows, centred at (<paramref name="x"/>, <paramref name="y"/>); <paramref name="isFirst"/> takes the first focus.</summary>
    public static void Row(Scene scene, OptionSetting setting, float x, float y, float depth, SceneObject? parent, bool isFirst)
    {
        string name = "Option" + setting.Key;
        Panel(scene, name + "Panel", x, y, RowWidth, RowHeight, depth + PanelDepth, parent);
        Text(scene, name + "Title", setting.Title, x, y + 0.026f, 0.024f, MenuPalette.Gold, TextAnchor.MiddleCenter, depth + ContentDepth, parent);
        var value = Text(scene, name + "Value", setting.Label(setting.Default), x, y - 0.008f, 0.036f, MenuPalette.Text, TextAnchor.MiddleCenter, depth + ContentDepth, parent);
        var row = value.SceneObject.AddComponent<OptionRow>();
        row.Setting = setting;
        row.ValueLabel = value;
        if (setting.Key.EndsWith("Volume", StringComparison.Ordinal))
        {
            row.Track = Image(scene, name + "Track", MenuArt.Dim, x, y - 0.036f, TrackWidth, 0.014f, depth + ContentDepth, parent);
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
