using SoccerCup.Engine;
using static SoccerCup.Game.Content.Frontend.MenuBuilder;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>
/// The options: two columns of rows, each a value between two arrows, the volumes with a slider
/// under theirs. Every change is saved at once; the back button and the back key return to the
/// main menu.
/// </summary>
public static class OptionsScene
{
    public const string Name = SceneNames.Options;

    private const float LeftColumn = 0.27f;
    private const float RightColumn = 0.73f;
    private const float FirstRow = 0.74f;
    private const float RowSpacing = 0.112f;
    private const float RowWidth = 0.74f;
    private const float RowHeight = 0.1f;
    private const float ArrowSize = 0.072f;
    private const float TrackWidth = 0.36f;

    public static void Build(Scene scene)
    {
        Screen(scene);
        Title(scene, "OPTIONS");
        BackButton(scene);
        var left = new[] { GameOptions.Difficulty, GameOptions.MatchLength, GameOptions.MusicVolume, GameOptions.EffectsVolume, GameOptions.CrowdVolume };
        var right = new[] { GameOptions.Camera, GameOptions.Zoom, GameOptions.TouchControls, GameOptions.Fullscreen, GameOptions.WindowSize, GameOptions.FrameCap };
        for (int i = 0; i < left.Length; i++)
        {
            Row(scene, left[i], LeftColumn, FirstRow - i * RowSpacing, isFirst: i == 0);
        }
        for (int i = 0; i < right.Length; i++)
        {
            Row(scene, right[i], RightColumn, FirstRow - i * RowSpacing, isFirst: false);
        }
        Text(scene, "OptionsNote", "Every change is saved at once.", LeftColumn, FirstRow - right.Length * RowSpacing + 0.01f, 0.03f, MenuPalette.SoftText);
    }

    private static void Row(Scene scene, OptionSetting setting, float x, float y, bool isFirst)
    {
        string name = "Option" + setting.Key;
        Panel(scene, name + "Panel", x, y, RowWidth, RowHeight);
        Text(scene, name + "Title", setting.Title, x, y + 0.026f, 0.024f, MenuPalette.Gold);
        var value = Text(scene, name + "Value", setting.Label(setting.Default), x, y - 0.008f, 0.036f, MenuPalette.Text);
        var row = value.SceneObject.AddComponent<OptionRow>();
        row.Setting = setting;
        row.ValueLabel = value;
        if (setting.Count > 2 && setting.Key.EndsWith("Volume", StringComparison.Ordinal))
        {
            var track = Image(scene, name + "Track", MenuArt.Dim, x, y - 0.036f, TrackWidth, 0.014f);
            row.Track = track;
            row.FillTexture = MenuArt.Rule;
        }
        float offset = (RowWidth / 2f - ArrowSize * 0.75f) * TeamPickers.HeightToWidth;
        Arrow(scene, name + "Less", MenuIcon.ArrowLeft, row, -1, x - offset, y, isFirst);
        Arrow(scene, name + "More", MenuIcon.ArrowRight, row, 1, x + offset, y, false);
    }

    private static void Arrow(Scene scene, string name, MenuIcon icon, OptionRow row, int by, float x, float y, bool isDefault)
    {
        var arrow = ButtonObject(scene, name, ButtonKind.None, MenuArt.Round(icon, false), MenuArt.Round(icon, true), x, y, ArrowSize, ArrowSize, isDefault);
        var step = arrow.AddComponent<OptionStep>();
        step.Row = row;
        step.By = by;
    }
}
