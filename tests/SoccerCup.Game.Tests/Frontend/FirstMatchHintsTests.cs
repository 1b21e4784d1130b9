/*
 * Covers the key hints laid over a player's first match: when they appear, what they name, what
 * dismisses them and where they sit. OpenMatch starts a quick match on a given data folder, and
 * runs sharing a folder share its saved data, which is how an earlier match or rebound keys reach
 * a later run. Being shown and being visible are separate here: FirstMatchHints.IsShown ends at
 * dismissal, while the panel and its lines can be hidden for a time and return.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Frontend;

/// <summary>The hints of the first match a player plays: the bound keys, gone at a goal or a key, never again.</summary>
public sealed class FirstMatchHintsTests
{
    [Fact]
    public void FirstMatchEver_ShowsTheBoundKeys_AndNoLaterMatchShowsThemAgain()
    {
        using var folder = new TempFolder();
        using (var first = OpenMatch(folder.Path))
        {
            Assert.True(first.Get<FirstMatchHints>().IsShown);
            Assert.Equal("X / J   KICK OFF AND PASS", first.Get<ScreenText>(FirstMatchHintsBuilder.PanelName + "Line0").Text);
            Assert.Equal("W / A / S / D   RUN", first.Get<ScreenText>(FirstMatchHintsBuilder.PanelName + "Line3").Text);
        }

        // The first run is disposed before this one opens the same folder; the panel is then
        // absent from the scene, not merely hidden.
        using var second = OpenMatch(folder.Path);

        Assert.Null(second.Host.Engine.Scenes.Find(FirstMatchHintsBuilder.PanelName));
    }

    public static TheoryData<string> Dismissals() => new() { "key", "gamepad", "goal" };

    [Theory]
    [MemberData(nameof(Dismissals))]
    public void Hints_GoAtAnyKeyOrButtonOrTheFirstGoal(string how)
    {
        using var menus = OpenMatch();
        var hints = menus.Get<FirstMatchHints>();
        // Ten steps without input show that the hints do not go merely because the match has
        // started running.
        menus.Host.Step(10);
        Assert.True(hints.IsShown);

        switch (how)
        {
            case "key":
                menus.Host.Input.PressKey(Key.Z);
                break;
            case "gamepad":
                menus.Host.Input.PressAction(InputAction.Sprint);
                break;
            default:
                // A goal by the opponent is enough; the player need not score.
                menus.Host.Match().OpponentTeamGoals++;
                break;
        }
        menus.Host.Step(2);

        Assert.False(hints.IsShown);
    }

    [Fact]
    public void Hints_NameTheKeysAsRebound()
    {
        using var folder = new TempFolder();
        using (var menus = new Menus(folder.Path))
        {
            var map = menus.Host.Engine.Input.Map;
            Assert.True(map.TryBind(InputAction.Pass, Key.L, out _));
            Assert.True(map.TryBind(InputAction.MoveUp, Key.I, out _));
            // WriteTo puts the bindings in the store and Save takes the store to disk, where the
            // next run reads them.
            map.WriteTo(menus.Store);
            menus.Store.Save();
        }

        using var match = OpenMatch(folder.Path);

        // L replaces both default keys, X and J, while the movement line changes only its first
        // key, from W to I.
        Assert.Equal("L   KICK OFF AND PASS", match.Get<ScreenText>(FirstMatchHintsBuilder.PanelName + "Line0").Text);
        Assert.Equal("I / A / S / D   RUN", match.Get<ScreenText>(FirstMatchHintsBuilder.PanelName + "Line3").Text);
    }

    // A click on the pause button is no key: the hints stay, but out of sight under the overlay.
    [Theory]
    [InlineData("paused")]
    [InlineData("half time")]
    public void Hints_UnderThePauseOverlayOrADialog_StepOutOfViewAndComeBack(string cover)
    {
        using var menus = OpenMatch();
        var hints = menus.Get<FirstMatchHints>();
        var panel = menus.Get<ScreenTexture>(FirstMatchHintsBuilder.PanelName);
        var line = menus.Get<ScreenText>(FirstMatchHintsBuilder.PanelName + "Line0");
        Assert.True(panel.IsVisible && line.IsVisible);

        Cover(menus.Manager, cover, true);
        menus.Host.Step(2);

        Assert.True(hints.IsShown, "covering the hints dismissed them");
        Assert.False(panel.IsVisible, $"the hints' panel shows through the {cover} overlay");
        Assert.False(line.IsVisible, $"the hints show through the {cover} overlay");

        Cover(menus.Manager, cover, false);
        menus.Host.Step(2);

        Assert.True(panel.IsVisible && line.IsVisible, "the hints did not come back");
    }

    /// <summary>
    /// Sets or clears one cover on the match; a name other than "paused" means the half-time
    /// dialog.
    /// </summary>
    private static void Cover(MatchState match, string cover, bool on)
    {
        if (cover == "paused")
        {
            match.IsPaused = on;
        }
        else
        {
            match.ShowHalfTimeDialog = on;
        }
    }

    // The panel sits over the play in the upper middle; the radar is in the top-left corner.
    [Theory]
    [InlineData(640, 360, 0)]
    [InlineData(1280, 720, 2)]
    [InlineData(1920, 1080, 0)]
    [InlineData(1920, 1080, 2)]
    [InlineData(2560, 1080, 1)]
    [InlineData(3840, 2160, 2)]
    public void Hints_InAWideWindow_LeaveTheRadarClearAndHoldEveryLine(int width, int height, int textSize)
    {
        // Window and text size are set before the match scene opens, so OpenMatch, which opens it
        // at once, does not fit here.
        using var menus = new Menus(realMatch: true);
        menus.Host.Engine.Screen.SetSize(width, height);
        GameOptions.TextSize.Write(menus.Store, textSize);
        menus.Manager.IsQuickMatch = true;
        menus.Open(SceneNames.Match);
        menus.Host.Step(2);

        var panel = menus.Get<ScreenTexture>(FirstMatchHintsBuilder.PanelName).ScreenRect;
        var radar = menus.Get<PitchRadar>().Background!;
        // A hidden radar would make the overlap check below meaningless.
        Assert.True(radar.IsVisible, "no radar to keep clear");
        var corner = radar.ScreenRect;
        // Two rectangles overlap only if each starts before the other ends on both axes, so edges
        // that merely touch pass.
        Assert.False(panel.X < corner.X + corner.Width && corner.X < panel.X + panel.Width
            && panel.Y < corner.Y + corner.Height && corner.Y < panel.Y + panel.Height, $"the hints {panel} cover the radar {corner}");
        for (int i = 0; i < 4; i++)
        {
            var line = menus.Get<ScreenText>(FirstMatchHintsBuilder.PanelName + "Line" + i).ScreenRect;
            Assert.InRange(line.X, panel.X, panel.X + panel.Width - line.Width);
        }
    }

    /// <summary>
    /// The caller owns the returned Menus and has to dispose it.
    /// </summary>
    private static Menus OpenMatch(string? folder = null)
    {
        var menus = new Menus(folder, realMatch: true);
        menus.Manager.IsQuickMatch = true;
        menus.Open(SceneNames.Match);
        return menus;
    }
}
