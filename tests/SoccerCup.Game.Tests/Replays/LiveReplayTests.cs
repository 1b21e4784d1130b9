/*
 * Plays goals in a running match and checks the replay that follows. Each test starts a
 * ReplayMatch, shoots, and mostly runs on until the director begins playing. While a replay runs,
 * frames go by but game time stands still, so tests wait for its end with a game-time limit of
 * zero. They then check that the view, the input, the dialogs and the match itself carry on as if
 * nothing had been shown.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Replays;

public sealed class LiveReplayTests
{
    /// <summary>Game seconds after the goal at which both runs are compared: past the computer's kick-off and some play.</summary>
    private const float ComparedAfter = 16f;

    /// <summary>
    /// A negative skipAfter means the replay is watched to its end; 1.5 skips it after 90 steps.
    /// </summary>
    [Theory]
    [InlineData(3, -1f)]
    [InlineData(11, -1f)]
    [InlineData(11, 1.5f)]
    public void GoalReplay_WatchedOrSkipped_LeavesTheMatchAsWithoutIt(int seed, float skipAfter)
    {
        // Both runs get the same seed and the same shot, so the replay is the one thing that can
        // set them apart.
        using var plain = ReplayMatch.Start(replaysShown: false, seed);
        using var replayed = ReplayMatch.Start(replaysShown: true, seed);
        plain.ShootIntoComputersGoal();
        replayed.ShootIntoComputersGoal();

        replayed.RunToTheReplay();
        if (skipAfter > 0f)
        {
            replayed.Host.Step((int)(skipAfter * 60f));
            replayed.Host.Input.PressAction(InputAction.Pass);
            replayed.Host.Step();
            Assert.False(replayed.Director.IsPlaying, "the key did not skip the replay");
            // The pass action stays held for 20 steps after the skip, so a press that leaked into
            // play could show up in the fingerprint.
            replayed.Host.Step(20);
            replayed.Host.Input.ReleaseAction(InputAction.Pass);
        }
        plain.Host.RunFor(ComparedAfter);
        // The replayed run stopped at an earlier game time, so it gets just the difference and
        // both end at the same moment. Without this the fingerprints would compare different
        // points of the match.
        replayed.Host.RunFor((float)(plain.Host.Engine.Time.NowPrecise - replayed.Host.Engine.Time.NowPrecise));

        // The replay took frames of its own, on top of the same game time.
        Assert.True(replayed.Host.Engine.Time.FrameCount - plain.Host.Engine.Time.FrameCount >= 60, "no replay ran in between");
        Assert.True(plain.Match.IsGameReady, "the computer's kick-off was not taken");
        Assert.Equal(1, replayed.Match.PlayerTeamGoals);
        Assert.Equal(plain.Host.Engine.Time.NowPrecise, replayed.Host.Engine.Time.NowPrecise);
        Assert.Equal(plain.Fingerprint(), replayed.Fingerprint());
    }

    /// <summary>
    /// Takes the time at which the score changes as the reference: the replay must start one
    /// celebration later, and the clip must end at that time.
    /// </summary>
    [Fact]
    public void GoalReplay_StartsAsTheCelebrationEnds_AndPlaysTheSecondsBeforeTheCount()
    {
        using var game = ReplayMatch.Start(replaysShown: true);
        game.ShootIntoComputersGoal();
        Assert.True(game.Host.RunUntil(() => game.Match.PlayerTeamGoals == 1, 3f), "the goal was not counted");
        double counted = game.Host.Engine.Time.NowPrecise;

        game.RunToTheReplay();

        Assert.Equal(GoalCelebration.Duration, game.Host.Engine.Time.NowPrecise - counted, 1);
        var clip = game.Reel[0];
        Assert.Equal(counted, clip.NewestTime, 2);
        // The clip may fall up to 0.05 s short of its nominal length but may hardly exceed it.
        Assert.InRange(clip.Span, ReplayRecorder.ClipSeconds - 0.05, ReplayRecorder.ClipSeconds + 0.001);
        // Its last moment has the ball in the net, not back on the centre spot.
        var poses = new RecordedPose[clip.TrackCount];
        // Sample fills one pose per track, and track 0 is the ball, so poses[0] is the ball's
        // place.
        clip.Sample(clip.NewestTime, poses);
        Assert.True(poses[0].Position.X > MatchPitch.GoalLineX, $"the clip ends with the ball at {poses[0].Position}");
        // Game time stands still while it plays, and the replay's camera draws.
        double frozenAt = game.Host.Engine.Time.NowPrecise;
        game.Host.Step(120);
        Assert.True(game.Director.IsPlaying);
        Assert.Equal(frozenAt, game.Host.Engine.Time.NowPrecise);
        Assert.Same(game.Host.Engine.Scenes.Find(MatchReplaysBuilder.CameraName)!.GetComponent<Camera>(), CurrentCamera(game.Host));
        // And it ends by itself after the clip, giving time and the view back.
        // Game time is frozen, so only the real time of the clip bounds this.
        Assert.True(game.Host.RunUntil(() => !game.Director.IsPlaying, 0f), "the replay did not end");
        // The director has just stopped, so one more step is needed before game time can be seen
        // to move again.
        game.Host.Step();
        Assert.True(game.Host.Engine.Time.NowPrecise > frozenAt);
        Assert.NotSame(game.Host.Engine.Scenes.Find(MatchReplaysBuilder.CameraName)!.GetComponent<Camera>(), CurrentCamera(game.Host));
    }

    [Fact]
    public void GoalReplay_WhilePlaying_DrawsStandInsInPlaceOfTheOriginals_AndPutsThemBackAfter()
    {
        using var game = ReplayMatch.Start(replaysShown: true);
        var scenes = game.Host.Engine.Scenes;
        var recorder = scenes.FindComponent<ReplayRecorder>()!;
        // Each track is drawn by a FigureRenderer or, failing that, a MeshRenderer; either is held
        // as a Component so that one list can check Enabled for them all.
        var looks = recorder.Tracks.Select(t => (Component?)t.GetComponent<FigureRenderer>() ?? t.GetComponent<MeshRenderer>()!).ToList();
        var marker = scenes.FindComponent<OffScreenMarker>()!;
        var ring = scenes.Find(ObjectNames.Highlight)!.GetComponent<MeshRenderer>()!;
        game.ShootIntoComputersGoal();
        game.RunToTheReplay();
        // Taken once the replay is already on, so the comparison 90 steps later shows that
        // playback does not move the originals.
        var livePoses = recorder.Tracks.Select(t => (t.Transform.Position, t.Transform.Rotation)).ToList();
        game.Host.Step(90);

        Assert.All(looks, look => Assert.False(look.Enabled, $"{look.SceneObject.Name} is still drawn"));
        Assert.False(marker.Enabled);
        Assert.False(ring.Enabled);
        var clip = game.Reel[0];
        var expected = new RecordedPose[clip.TrackCount];
        clip.Sample(clip.OldestTime + game.Director.Playhead, expected);
        // The stand-in ball is where the clip has it; the originals stand still where the goal left them.
        Assert.Equal(expected[0].Position, scenes.Find(recorder.Tracks[0].Name + ReplayCast.StandInSuffix)!.Transform.Position);
        Assert.All(recorder.Tracks, t => Assert.NotNull(scenes.Find(t.Name + ReplayCast.StandInSuffix)));
        Assert.Equal(livePoses, recorder.Tracks.Select(t => (t.Transform.Position, t.Transform.Rotation)).ToList());

        Assert.True(game.Host.RunUntil(() => !game.Director.IsPlaying, 0f), "the replay did not end");
        Assert.All(looks, look => Assert.True(look.Enabled, $"{look.SceneObject.Name} is not drawn again"));
        Assert.True(marker.Enabled);
        Assert.True(ring.Enabled);
        Assert.All(recorder.Tracks, t => Assert.Null(scenes.Find(t.Name + ReplayCast.StandInSuffix)));
    }

    /// <summary>
    /// Each kind of input must end the replay within one step and must not act on the match as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("key")]
    [InlineData("action")]
    [InlineData("back")]
    [InlineData("tap")]
    public void GoalReplay_AnyKeyButtonOrTap_SkipsItWithoutReachingThePlay(string input)
    {
        using var game = ReplayMatch.Start(replaysShown: true);
        game.ShootIntoComputersGoal();
        game.RunToTheReplay();
        game.Host.Step(30);
        var screen = game.Host.Engine.Screen;
        // The button's centre is looked up while the replay is on, so the tap lands where a pause
        // would be triggered in normal play.
        var pauseButton = game.Host.Engine.Scenes.Find(MatchControlsBuilder.PauseButtonName)!.GetComponent<ScreenTexture>()!.ScreenRect.Center;

        switch (input)
        {
            case "key":
                game.Host.Input.PressKey(Key.Space);
                break;
            case "action":
                game.Host.Input.PressAction(InputAction.Pause);
                break;
            case "back":
                game.Host.Input.PressBackKey();
                break;
            default:
                // On the pause button: the tap must not pause the match under the replay.
                game.Host.Input.Tap(pauseButton.X, pauseButton.Y);
                break;
        }
        game.Host.Step();

        Assert.False(game.Director.IsPlaying, "the replay is still on");
        // Ten more steps give an input that slipped through time to take effect before the pause
        // state is read.
        game.Host.Step(10);
        Assert.False(game.Match.IsPaused, "the skip reached the pause");
        Assert.Equal(1f, game.Host.Engine.Time.Scale);
        // Captured input has to be handed back, or the match would stay deaf to keys and touches
        // after the replay.
        Assert.False(game.Host.Engine.Input.KeysCaptured);
        Assert.False(game.Host.Engine.Input.PointersCaptured);
    }

    [Fact]
    public void GoalReplay_UsersGoalCountedAfterTheWhistle_PlaysOverTheHalfTimeDialogAndLeavesItUp()
    {
        using var game = ReplayMatch.Start(replaysShown: true);
        var dialog = game.Director.Dialogs[0];
        // Remembered before the shot, because the dialog is moved elsewhere during the replay and
        // must return to exactly this position.
        var place = dialog.Transform.Position;
        // Puts the clock at the end of the half before the shot, so the half runs out while the
        // goal is still being counted.
        game.Match.GameTime = MatchClock.HalfLength;
        game.ShootIntoComputersGoal();

        game.RunToTheReplay();
        // The half-time state is already set here, although the dialog itself is out of its place
        // until the replay ends.
        Assert.True(game.Match.ShowHalfTimeDialog, "the half did not end while the goal was being counted");
        Assert.NotEqual(place, dialog.Transform.Position);
        Assert.True(game.Host.RunUntil(() => !game.Director.IsPlaying, 0f), "the replay did not end");
        game.Host.Step();

        Assert.Equal(1, game.Match.PlayerTeamGoals);
        Assert.True(dialog.ActiveInHierarchy, "no half-time dialog");
        Assert.Equal(place, dialog.Transform.Position);
        var secondHalf = dialog.Transform.FindChild(MatchDialogsBuilder.PlaySecondHalfButtonName)!.SceneObject.GetComponent<ScreenTexture>()!;
        // Tapping the button shows that the dialog still works after being moved and put back, not
        // just that it is visible.
        game.Host.Input.Tap(secondHalf.ScreenRect);
        Assert.True(game.Host.RunUntil(() => !game.Match.IsFirstHalf && game.Match.IsSecondHalfPending, 5f), "the second half was not chosen");
    }

    /// <summary>
    /// Here the order differs from a user's goal: replay first, then the user's kick-off, and only
    /// after that the half-time dialog.
    /// </summary>
    [Fact]
    public void GoalReplay_ComputersGoalInTheLastSecond_StillEndsTheHalfAfterTheKickOff()
    {
        using var game = ReplayMatch.Start(replaysShown: true);
        game.Match.GameTime = MatchClock.HalfLength;
        game.ShootIntoUsersGoal();
        // The goal is already counted when the helper returns, so the replay can be awaited
        // straight away.
        Assert.Equal(1, game.Match.OpponentTeamGoals);

        game.RunToTheReplay();
        Assert.False(game.Match.ShowHalfTimeDialog);
        Assert.True(game.Host.RunUntil(() => !game.Director.IsPlaying, 0f), "the replay did not end");
        // The half is held open until this kick-off is taken, so the wait for the dialog has to
        // come after it.
        Assert.True(game.TakeUsersKickOff(), "the kick-off was not taken");

        Assert.True(game.Host.RunUntil(() => game.Match.ShowHalfTimeDialog, 5f), "the half did not end");
        Assert.Equal(1, game.Match.OpponentTeamGoals);
        Assert.Equal(0, game.Match.PlayerTeamGoals);
    }

    [Fact]
    public void GoalReplay_WhereNobodyWatches_IsKeptButNotShown()
    {
        using var game = ReplayMatch.Start(replaysShown: false);
        game.ShootIntoComputersGoal();

        // Twelve seconds leave room for the celebration and for a replay that should not come.
        game.Host.RunFor(12f);

        Assert.Equal(1, game.Reel.Count);
        Assert.False(game.Director.IsPlaying);
        // Nothing may stay pending either, or a replay could still start later in the match.
        Assert.False(game.Director.IsReplayPending);
    }

    /// <summary>
    /// Callers compare the result by reference with the replay's camera to tell whose view is being
    /// drawn.
    /// </summary>
    private static Camera? CurrentCamera(HeadlessHost host) => Camera.Current(host.Engine.Scenes, new List<Camera>());
}
