using System.Numerics;
using SoccerCup.Engine;
using static SoccerCup.Game.Content.Frontend.MenuBuilder;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>
/// The options as pages under a row of tabs: each page holds up to two columns of rows, each a
/// value between two arrows and the volumes with a slider under theirs, and the keys page its
/// rebinding buttons. The options screen places them on the screen; the match's options
/// overlay places them under itself, centred on the screen's middle.
/// </summary>
public static class OptionRows
{
    /// <summary>The object that carries the pager.</summary>
    public const string PagerName = "OptionPager";

    /// <summary>Each tab is named this followed by its page's title.</summary>
    public const string TabPrefix = "OptionTab";

    private const float LeftColumn = 0.27f;
    private const float RightColumn = 0.73f;
    private const float TabRow = 0.765f;
    private const float TabHeight = 0.07f;
    private const float TabWidth = 0.27f;
    private const float TabSpacing = 0.163f;
    private const float FirstRow = 0.63f;
    private const float RowSpacing = 0.125f;
    private const int RowsPerColumn = OptionPages.RowsPerPage / 2;
    private const float RowWidth = 0.74f;
    private const float RowHeight = 0.1f;
    private const float ArrowSize = 0.072f;
    private const float TrackWidth = 0.36f;

    /// <summary>Where the note at the bottom left starts, as a screen fraction.</summary>
    public static (float X, float Y) NotePlace => (0.03f, 0.1f);

    public const string ControlsButtonName = "OptionsControlsButton";

    /// <summary>Builds the tabs and pages; under a parent standing at the screen's middle, their places are made relative to it.</summary>
    public static OptionPager Build(Scene scene, float depth, SceneObject? parent = null)
    {
        float shift = parent is null ? 0f : 0.5f;
        var pager = Place(scene, PagerName, 0f, 0f, depth, parent).AddComponent<OptionPager>();
        var pages = OptionPages.Of(GameOptions.All);
        float spacing = MathF.Min(TabSpacing, 0.96f / pages.Count);
        float tabWidth = MathF.Min(TabWidth, spacing / TeamPickers.HeightToWidth - 0.02f);
        // The tabs share one row, so they keep their width and their titles stop growing instead.
        float tabTextScale = FittingTextScale(scene, pages.Select(p => p.Title), tabWidth, TabHeight);
        for (int i = 0; i < pages.Count; i++)
        {
            float x = 0.5f + (i - (pages.Count - 1) / 2f) * spacing - shift;
            var tab = Button(scene, TabPrefix + pages[i].Title, pages[i].Title, ButtonKind.None, ButtonTone.Secondary, x, TabRow - shift,
                tabWidth, TabHeight, false, depth + ButtonDepth, parent);
            tab.GetComponent<HeightScaledElement>()!.Label!.SceneObject.GetComponent<HeightScaledElement>()!.MaxTextScale = tabTextScale;
            var opens = tab.AddComponent<OptionPageTab>();
            opens.Pager = pager;
            opens.Page = i;
            pager.Tabs.Add(tab.GetComponent<ScreenTexture>()!);
            pager.TabPlaces.Add(new Vector3(x, TabRow - TabHeight * 0.62f - shift, depth + ContentDepth));
        }
        Button(scene, ControlsButtonName, "CONTROLS", ButtonKind.Controls, ButtonTone.Secondary, 0.85f - shift, 0.09f - shift, 0.34f, 0.075f, false,
            depth + ButtonDepth, parent);
        pager.OpenTab = MenuArt.Button(ButtonTone.Primary, false);
        pager.ClosedTab = MenuArt.Button(ButtonTone.Secondary, false);
        pager.Marker = Image(scene, "OptionTabMarker", MenuArt.Rule, 0f, 0f, tabWidth * 0.8f, 0.01f, depth + ContentDepth, parent).SceneObject;
        for (int i = 0; i < pages.Count; i++)
        {
            var root = Place(scene, "OptionPage" + pages[i].Title, 0f, 0f, 0f, parent);
            pager.Pages.Add(root);
            if (pages[i].IsKeys)
            {
                KeyRows.Build(scene, root, shift, depth);
                continue;
            }
            var settings = pages[i].Settings;
            // A page short enough for one column has it in the middle; a longer one shares its rows between two.
            bool oneColumn = settings.Count <= RowsPerColumn;
            int perColumn = oneColumn ? settings.Count : (settings.Count + 1) / 2;
            for (int r = 0; r < settings.Count; r++)
            {
                float x = (oneColumn ? 0.5f : r < perColumn ? LeftColumn : RightColumn) - shift;
                float y = FirstRow - r % perColumn * RowSpacing - shift;
                Row(scene, settings[r], x, y, depth, root, isFirst: r == 0);
            }
        }
        return pager;
    }

    /// <summary>One row: its panel, title and value between two arrows, centred at (<paramref name="x"/>, <paramref name="y"/>); <paramref name="isFirst"/> takes the first focus.</summary>
    public static void Row(Scene scene, OptionSetting setting, float x, float y, float depth, SceneObject? parent, bool isFirst)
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
