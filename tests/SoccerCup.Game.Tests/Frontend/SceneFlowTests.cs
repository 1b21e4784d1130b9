using SoccerCup.Engine;
using SoccerCup.Game.Content;
using SoccerCup.Game.Tests.Presentation;

namespace SoccerCup.Game.Tests.Frontend;

public sealed class SceneFlowTests
{
    /// <summary>
    /// Columns: starting scene, quick match, cup pending, button to tap (null for the back key) and
    /// expected scene. Where the start and the expected scene are equal, the press must not lead
    /// away. The mode outranks the cup: back from KickOff goes to TeamSelection in a quick match
    /// even with a cup pending, and to Matches only when the cup is being played.
    /// </summary>
    public static TheoryData<string, bool, bool, ButtonKind?, string> Flows => new()
    {
        // Next button
        { SceneNames.TeamSelection, true, false, ButtonKind.Next, SceneNames.KickOff },
        { SceneNames.TeamSelection, false, false, ButtonKind.Next, SceneNames.TeamSelection },
        { SceneNames.GroupTeamSelection, false, false, ButtonKind.Next, SceneNames.Groups },
        { SceneNames.Groups, false, false, ButtonKind.Next, SceneNames.Matches },
        { SceneNames.Groups, true, false, ButtonKind.Next, SceneNames.Groups },
        { SceneNames.Matches, false, true, ButtonKind.Next, SceneNames.KickOff },
        { SceneNames.Groups, false, true, ButtonKind.Next, SceneNames.Matches },
        // The schedule's table button, and back from the table to the schedule
        { SceneNames.Matches, false, true, ButtonKind.GroupTable, SceneNames.Groups },
        { SceneNames.Groups, false, true, ButtonKind.Back, SceneNames.Matches },
        // Main menu and mode choice
        { SceneNames.MainMenu, true, false, ButtonKind.Play, SceneNames.GameSelection },
        { SceneNames.GameSelection, false, false, ButtonKind.QuickMatch, SceneNames.TeamSelection },
        { SceneNames.GameSelection, true, false, ButtonKind.InternationalCup, SceneNames.GroupTeamSelection },
        { SceneNames.GameSelection, true, true, ButtonKind.InternationalCup, SceneNames.Matches },
        { SceneNames.GameSelection, false, false, ButtonKind.Back, SceneNames.MainMenu },
        { SceneNames.KickOff, true, false, ButtonKind.KickOff, SceneNames.Match },
        { SceneNames.FinalCelebration, false, false, ButtonKind.MainMenu, SceneNames.MainMenu },
        // Back key
        { SceneNames.GameSelection, false, false, null, SceneNames.MainMenu },
        { SceneNames.TeamSelection, true, false, null, SceneNames.GameSelection },
        { SceneNames.Matches, false, true, null, SceneNames.GameSelection },
        { SceneNames.KickOff, false, true, null, SceneNames.Matches },
        { SceneNames.KickOff, true, true, null, SceneNames.TeamSelection },
        { SceneNames.KickOff, false, false, null, SceneNames.TeamSelection },
        { SceneNames.Groups, false, false, null, SceneNames.TeamSelection },
        { SceneNames.Groups, true, false, null, SceneNames.Groups },
        { SceneNames.Groups, false, true, null, SceneNames.Matches },
        { SceneNames.GroupTeamSelection, false, false, null, SceneNames.GameSelection },
        { SceneNames.MainMenu, false, false, null, SceneNames.MainMenu },
        { SceneNames.FinalCelebration, false, false, null, SceneNames.FinalCelebration },
    };

    [Theory]
    [MemberData(nameof(Flows))]
    public void Flow_ButtonOrBackKey_LoadsTheScene(string scene, bool quickMatch, bool cupPending, ButtonKind? press, string expected)
    {
        using var menus = new Menus();
        menus.Manager.IsQuickMatch = quickMatch;
        // The flag is written in both cases and before the scene opens, so that the scene finds it
        // from its first frame.
        menus.Store.SetInt(SavedKeys.HasPendingCup, cupPending ? 1 : 0);
        menus.Open(scene);

        if (press is { } button)
        {
            menus.Tap(button);
        }
        else
        {
            menus.PressBack();
        }

        Assert.Equal(expected, menus.Scene);
    }

    /// <summary>
    /// The match number is that of the next cup match. 4 and 7 still have a match to play and lead
    /// to the schedule, while 8 means that all seven are behind and leads to the celebration. A
    /// quick match ignores the number.
    /// </summary>
    [Theory]
    [InlineData(true, 1, SceneNames.MainMenu)]
    [InlineData(false, 4, SceneNames.Matches)]
    [InlineData(false, 7, SceneNames.Matches)]
    [InlineData(false, 8, SceneNames.FinalCelebration)]
    public void MainMenuButton_AfterAMatch_LeadsByModeAndCupProgress(bool quickMatch, int matchNumber, string expected)
    {
        using var menus = new Menus();
        menus.Manager.IsQuickMatch = quickMatch;
        menus.Store.SetInt(SavedKeys.HasPendingCup, 1);
        menus.Store.SetInt(SavedKeys.MatchNumber, matchNumber);
        menus.Open(Menus.MatchStandIn);
        // Pause and slowed time are set after the scene has opened, so only the button can be what
        // clears them. Left as they are, they would carry over into the next scene.
        menus.Host.Match().IsPaused = true;
        menus.Host.Engine.Time.Scale = 0.5f;

        menus.Tap(ButtonKind.MainMenu);

        Assert.Equal(expected, menus.Scene);
        Assert.False(menus.Host.Match().IsPaused);
        Assert.Equal(1f, menus.Host.Engine.Time.Scale);
    }

    [Fact]
    public void MainMenuButton_AfterTheSemiFinalIsWon_ShowsTheFinalsOpponent()
    {
        using var menus = new Menus();
        menus.Open(SceneNames.GameSelection);
        // Without a pending cup this leads to the choice of team, and the two Next taps go through
        // the groups to the schedule, so the cup is set up before its final opponent is read.
        menus.Tap(ButtonKind.InternationalCup);
        menus.Tap(ButtonKind.Next);
        menus.Tap(ButtonKind.Next);
        int finalOpponent = menus.Get<CupSchedule>().OpponentOf(7);
        // A 2 - 0 win in match 6 moves the stored match number to 7, the final. A draw or defeat
        // here would end the cup, since matches after the third have to be won.
        menus.RecordCupMatch(6, 2, 0);
        menus.Open(Menus.MatchStandIn);

        menus.Tap(ButtonKind.MainMenu);

        Assert.Equal(SceneNames.Matches, menus.Scene);
        // CurrentMatch holds the opponent's team index, not the number of the match, which is why
        // the same value also picks the flag from the catalog.
        Assert.Equal(finalOpponent, menus.Manager.CurrentMatch);
        Assert.Same(TeamCatalog.Flags[finalOpponent], menus.Get<ScreenTexture>("MatchFlag7").Texture);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void QuitDialog_ClosedWithNo_RestoresTheVolumeOnlyWithMusicOn(bool musicOn, float volume)
    {
        using var menus = new Menus();
        menus.Host.Sound().IsMusicOn = musicOn;
        menus.Open(SceneNames.MainMenu);

        menus.PressBack();
        var dialog = menus.Host.Engine.Scenes.Find(MainMenu.QuitDialogName);
        Assert.NotNull(dialog);
        // The open dialog silences the game in both cases. Only the value after closing depends on
        // the music setting.
        Assert.Equal(0f, menus.Host.Engine.Audio.MasterVolume);
        menus.Tap(ButtonKind.NoQuit);

        Assert.False(dialog.ActiveSelf);
        Assert.Equal(volume, menus.Host.Engine.Audio.MasterVolume);
    }

    [Fact]
    public void QuitDialog_BackKeyTwiceWithMusicOff_ClosesItAndStaysSilent()
    {
        using var menus = new Menus();
        menus.Host.Sound().IsMusicOn = false;
        menus.Open(SceneNames.MainMenu);

        menus.PressBack();
        // The first back press opens the dialog and the second closes it, in place of the No
        // button. With the music off, closing must not bring the volume back.
        menus.PressBack();

        Assert.Null(menus.Host.Engine.Scenes.Find(MainMenu.QuitDialogName));
        Assert.Equal(0f, menus.Host.Engine.Audio.MasterVolume);
    }

    [Fact]
    public void YesQuit_OnTheQuitDialog_QuitsTheGame()
    {
        using var menus = new Menus();
        menus.Open(SceneNames.MainMenu);
        menus.PressBack();

        menus.Tap(ButtonKind.YesQuit);

        // The headless platform only notes the request, so the test can read it after the tap.
        Assert.True(menus.Host.Engine.Platform.QuitRequested);
    }

    [Theory]
    [InlineData(ButtonKind.MoreGames, ButtonAction.MoreGamesSetting)]
    [InlineData(ButtonKind.RateUs, ButtonAction.RateUsSetting)]
    public void StorePageButton_WithAnAddress_OpensIt(ButtonKind button, string setting)
    {
        // The settings go in through the constructor, before the game is created. The test without
        // an address leaves them out and gets the notice instead.
        var settings = new Settings();
        settings.Set(setting, "https://example.org/soccer-cup");
        using var menus = new Menus(settings: settings);
        menus.Open(SceneNames.MainMenu);

        menus.Tap(button);

        // The whole list is compared, so an address opened twice during the frames of one tap
        // would fail too.
        Assert.Equal(["https://example.org/soccer-cup"], menus.Host.Urls.Opened);
        Assert.Null(menus.Host.Engine.Scenes.Find(MenuNotice.ObjectName));
    }

    [Theory]
    [InlineData(ButtonKind.MoreGames)]
    [InlineData(ButtonKind.RateUs)]
    public void StorePageButton_WithoutAnAddress_ShowsANoticeForAWhile(ButtonKind button)
    {
        using var menus = new Menus();
        menus.Open(SceneNames.MainMenu);

        menus.Tap(button);

        Assert.Empty(menus.Host.Urls.Opened);
        Assert.NotNull(menus.Host.Engine.Scenes.Find(MenuNotice.ObjectName));
        // The tap has already run some frames, and the extra 0.1 takes the time clearly past the
        // end of the notice.
        menus.Host.RunFor(MenuNotice.Duration + 0.1f);
        Assert.Null(menus.Host.Engine.Scenes.Find(MenuNotice.ObjectName));
    }

    [Theory]
    [InlineData(ButtonKind.QuickMatch, true)]
    [InlineData(ButtonKind.InternationalCup, false)]
    public void ModeButton_SetsTheModeAndAFirstHalfKickedOffByTheUser(ButtonKind button, bool quickMatch)
    {
        using var menus = new Menus();
        // Mode, half and kick-off side all start at the opposite of what is expected, so a button
        // that leaves one of them alone fails.
        menus.Manager.IsQuickMatch = !quickMatch;
        menus.Manager.IsFirstHalf = false;
        menus.Host.Match().KickOff = Side.Computer;
        menus.Open(SceneNames.GameSelection);

        menus.Tap(button);

        Assert.Equal(quickMatch, menus.Manager.IsQuickMatch);
        Assert.True(menus.Manager.IsFirstHalf);
        Assert.Equal(Side.User, menus.Host.Match().KickOff);
    }

    [Fact]
    public void KickOffButton_FlushesTheStoreBeforeTheMatch()
    {
        using var folder = new TempFolder();
        // The first run is disposed before the restart, so the second reads the cup from the
        // folder and shares no memory with the first.
        using (var menus = new Menus(folder.Path))
        {
            menus.Manager.IsQuickMatch = false;
            menus.Open(SceneNames.Matches);
            menus.Tap(ButtonKind.Next);

            menus.Tap(ButtonKind.KickOff);

            Assert.Equal(SceneNames.Match, menus.Scene);
        }
        using var restarted = new Menus(folder.Path);
        // The test never sets the pending flag itself. It comes from going through the cup
        // screens, and it must have reached the disk for the new run to see it.
        Assert.True(SavedKeys.CupIsPending(restarted.Store));
    }
}
