using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Frontend;

/// <summary>The buttons of the match scene's dialogs and pause overlay, in the real match scene.</summary>
public sealed class MatchDialogTests
{
    [Theory]
    [InlineData(true, true, "PlaySecondHalfButton", SceneNames.Match)]
    [InlineData(false, true, "PlaySecondHalfButton", SceneNames.KickOff)]
    [InlineData(true, true, "MainMenuButton", SceneNames.MainMenu)]
    [InlineData(true, false, "ReplayButton", SceneNames.Match)]
    [InlineData(true, false, "MainMenuButton", SceneNames.MainMenu)]
    public void EndOfHalfDialog_Button_LeadsOn(bool quickMatch, bool firstHalf, string button, string expected)
    {
        using var menus = new Menus(realMatch: true);
        menus.Manager.IsQuickMatch = quickMatch;
        menus.Manager.IsFirstHalf = firstHalf;
        // Cup progress is stored for the quick-match rows too, so their MainMenu result shows that
        // the mode decides and not the pending cup.
        menus.Store.SetInt(SavedKeys.HasPendingCup, 1);
        menus.Store.SetInt(SavedKeys.MatchNumber, 2);
        EndHalf(menus);

        menus.Tap(button);

        Assert.Equal(expected, menus.Scene);
        if (button == "PlaySecondHalfButton")
        {
            Assert.False(menus.Manager.IsFirstHalf);
            // The computer kicks off the second half in both modes, although the cup row has only
            // reached the kick-off screen at this point.
            Assert.Equal(Side.Computer, menus.Host.Match().KickOff);
            // The half stays over until the next match scene opens.
            Assert.Equal(expected != SceneNames.Match, menus.Host.Match().IsHalfOver);
        }
        if (button == "ReplayButton")
        {
            Assert.True(menus.Manager.IsFirstHalf);
            Assert.Equal((0, 0), (menus.Manager.PlayerTeamGoals, menus.Manager.OpponentTeamGoals));
        }
    }

    [Theory]
    [InlineData("ResumeButton", SceneNames.Match)]
    [InlineData("PauseMainMenuButton", SceneNames.MainMenu)]
    public void PauseButton_DuringPlay_PausesAndTheOverlayLeadsOn(string button, string expected)
    {
        using var menus = new Menus(realMatch: true);
        menus.Manager.IsQuickMatch = true;
        menus.Open(SceneNames.Match);

        menus.Tap("PauseButton");
        Assert.True(menus.Host.Match().IsPaused);
        menus.Tap(button);

        // The pause flag lives on the match state, which outlasts the scene, so leaving for the
        // main menu has to clear it just as resuming does.
        Assert.False(menus.Host.Match().IsPaused);
        Assert.Equal(expected, menus.Scene);
    }

    [Fact]
    public void Confirm_OnTheHalfTimeDialog_StartsTheSecondHalf()
    {
        using var menus = new Menus(realMatch: true);
        menus.Manager.IsQuickMatch = true;
        EndHalf(menus);

        // No navigation comes first, so Confirm has to work from the state in which the dialog
        // opens.
        menus.Press(InputAction.Confirm);

        Assert.Equal(SceneNames.Match, menus.Scene);
        Assert.False(menus.Manager.IsFirstHalf);
    }

    [Fact]
    public void BackFromTheCupsKickOffScreen_BeforeTheSecondHalf_KeepsTheFirstHalf()
    {
        using var menus = new Menus(realMatch: true);
        menus.Manager.IsQuickMatch = false;
        menus.Store.SetInt(SavedKeys.HasPendingCup, 1);
        menus.Store.SetInt(SavedKeys.MatchNumber, 2);
        EndHalf(menus);
        // The goals are set once the half is over. 2 - 1 differs from the 0 - 0 of a new match, so
        // a reset anywhere on the detour would show.
        menus.Manager.PlayerTeamGoals = 2;
        menus.Manager.OpponentTeamGoals = 1;
        menus.Tap("PlaySecondHalfButton");
        Assert.Equal(SceneNames.KickOff, menus.Scene);

        menus.PressBack();
        Assert.Equal(SceneNames.Matches, menus.Scene);
        menus.Tap(ButtonKind.Next);
        Assert.Equal(SceneNames.KickOff, menus.Scene);
        menus.Tap(ButtonKind.KickOff);

        Assert.Equal(SceneNames.Match, menus.Scene);
        Assert.False(menus.Manager.IsFirstHalf);
        Assert.Equal((2, 1), (menus.Manager.PlayerTeamGoals, menus.Manager.OpponentTeamGoals));
    }

    /// <summary>
    /// Ends the current half through the match's own clock: the time is put one past HalfLength and
    /// three frames let the game react. The caller sets mode and half beforehand, because Open
    /// already runs frames of the match.
    /// </summary>
    private static void EndHalf(Menus menus)
    {
        menus.Open(SceneNames.Match);
        menus.Manager.IsGameReady = true;
        menus.Manager.GameTime = MatchClock.HalfLength + 1;
        menus.Host.Step(3);
    }
}
