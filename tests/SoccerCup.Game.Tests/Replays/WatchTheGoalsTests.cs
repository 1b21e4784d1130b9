/*
 * Checks the button on the full-time dialog that plays the match's goals again, one after the
 * other. Most tests begin with TwoGoalsToFullTime, which scores once for each side and runs the
 * clock out, then start the goals by tap or keyboard and follow GoalShown and IsPlaying on the
 * director. The last test ends a goalless match instead, where there is nothing to watch.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Replays;

public sealed class WatchTheGoalsTests
{
    /// <summary>Two goals (one each way) in a second half that then ends, the full-time dialog up.</summary>
    private static ReplayMatch TwoGoalsToFullTime()
    {
        // Live replays are off, so no goal is replayed during play; the goals must still be kept
        // for watching at full time.
        var game = ReplayMatch.Start(replaysShown: false);
        // Ending a half with this flag false brings up the full-time dialog and not the half-time
        // one.
        game.Match.IsFirstHalf = false;
        game.ShootIntoComputersGoal();
        // The user's goal is counted a moment after the ball goes in, so readiness alone could be
        // true before the count. Asking for the score as well waits for the restart that follows
        // the goal.
        Assert.True(game.Host.RunUntil(() => game.Match.IsGameReady && game.Match.PlayerTeamGoals == 1, 12f), "the computer did not kick off");
        game.Host.RunFor(1f);
        game.ShootIntoUsersGoal();
        Assert.True(game.TakeUsersKickOff(), "the user's kick-off was not taken");
        game.Match.GameTime = MatchClock.HalfLength;
        Assert.True(game.Host.RunUntil(() => game.Match.ShowMatchEndDialog, 3f), "the match did not end");
        game.Host.Step(3);
        return game;
    }

    [Fact]
    public void WatchTheGoals_TappedAtFullTime_PlaysEachGoalInTurnOverAHiddenDialog()
    {
        using var game = TwoGoalsToFullTime();
        // Index 1 is the full-time dialog. It is hidden by being moved, so its place is noted here
        // to prove the move and the exact return.
        var dialog = game.Director.Dialogs[1];
        var place = dialog.Transform.Position;
        var button = ButtonOf(game);
        Assert.True(button.SceneObject.ActiveInHierarchy, "no button for the goals");

        game.Host.Input.Tap(button.ScreenRect);
        Assert.True(game.Host.RunUntil(() => game.Director.IsPlaying, 1f), "the goals did not start");

        Assert.True(game.Director.IsWatchingTheGoals);
        Assert.Equal(0, game.Director.GoalShown);
        Assert.NotEqual(place, dialog.Transform.Position);
        Assert.True(game.Host.RunUntil(() => game.Director.GoalShown == 1, 0f), "the second goal did not follow");
        Assert.True(game.Director.IsPlaying);
        Assert.True(game.Host.RunUntil(() => !game.Director.IsPlaying, 0f), "the goals did not end");
        Assert.Equal(place, dialog.Transform.Position);
        Assert.True(game.Match.ShowMatchEndDialog);
    }

    /// <summary>
    /// Both rows start at goal 0. Enter moves on to goal 1, which keeps playing; the back key stops
    /// playback, so GoalShown stays 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(true, 0, false)]
    public void WatchTheGoals_AKeyMovesToTheNextGoal_TheBackKeyEndsThemAll(bool backKey, int goalAfter, bool stillPlaying)
    {
        using var game = TwoGoalsToFullTime();
        game.Host.Input.Tap(ButtonOf(game).ScreenRect);
        Assert.True(game.Host.RunUntil(() => game.Director.IsPlaying, 1f), "the goals did not start");
        game.Host.Step(30);

        if (backKey)
        {
            game.Host.Input.PressBackKey();
        }
        else
        {
            game.Host.Input.PressKey(Key.Enter);
        }
        game.Host.Step();

        Assert.Equal(stillPlaying, game.Director.IsPlaying);
        Assert.Equal(goalAfter, game.Director.GoalShown);
        // Game time stands still while a goal plays, and runs again after the last.
        Assert.Equal(stillPlaying ? 0f : 1f, game.Host.Engine.Time.Scale);
        // The key went to the replay only: the dialog is still there, its scene still loaded.
        Assert.True(game.Match.ShowMatchEndDialog);
        Assert.Equal(MatchScene.Name, game.Host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void WatchTheGoals_ChosenWithTheKeyboard_StartsWithoutTheKeySkippingIt()
    {
        using var game = TwoGoalsToFullTime();
        // Tab shows the focus on the first button; two more reach the third.
        for (int i = 0; i < 3; i++)
        {
            Tap(game, Key.Tab);
        }

        // The action stays down while the goals start and for 30 frames after, then is released.
        // Neither the held press nor its release may count as a skip, which would move GoalShown
        // to 1.
        game.Host.Input.PressAction(InputAction.Confirm);
        Assert.True(game.Host.RunUntil(() => game.Director.IsPlaying, 1f), "the goals did not start");
        game.Host.Step(30);
        game.Host.Input.ReleaseAction(InputAction.Confirm);
        game.Host.Step(30);

        Assert.True(game.Director.IsPlaying);
        Assert.Equal(0, game.Director.GoalShown);
    }

    [Fact]
    public void WatchTheGoals_AMatchWithoutGoals_HasNoButton()
    {
        using var game = ReplayMatch.Start(replaysShown: false);
        game.Match.IsFirstHalf = false;
        game.Match.GameTime = MatchClock.HalfLength;
        Assert.True(game.Host.RunUntil(() => game.Match.ShowMatchEndDialog, 3f), "the match did not end");
        game.Host.Step(3);

        Assert.False(ButtonOf(game).SceneObject.ActiveSelf);
        // Calls the director directly, past the inactive button, to show that the method itself
        // starts nothing when there are no goals.
        game.Director.WatchTheGoals();
        Assert.False(game.Director.IsPlaying);
    }

    /// <summary>
    /// Gives the press and the release a frame each, so that repeated taps of one key are seen as
    /// separate presses.
    /// </summary>
    private static void Tap(ReplayMatch game, Key key)
    {
        game.Host.Input.PressKey(key);
        game.Host.Step();
        game.Host.Input.ReleaseKey(key);
        game.Host.Step();
    }

    private static ScreenTexture ButtonOf(ReplayMatch game) =>
        game.Director.WatchButton!.GetComponent<ScreenTexture>()!;
}
