/*
 * Scores a goal with live replays on and checks that the on-screen controls and radar give way to
 * the replay and come back. Both tests go through ReplayMatch: start, shoot into the computer's
 * goal, then run until the director plays. From there one lets the replay end, by itself or by a
 * tap, and the other loads another scene halfway through it.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Replays;

/// <summary>What a replay leaves on screen of the live match display: not the stick, the buttons nor the radar.</summary>
public sealed class ReplayScreenTests
{
    [Theory]
    [InlineData(TouchControlsMode.Always, false)]
    [InlineData(TouchControlsMode.Always, true)]
    [InlineData(TouchControlsMode.Automatic, false)]
    public void GoalReplay_HidesTheStickButtonsAndRadar_AndBringsThemBackAfter(TouchControlsMode mode, bool skipped)
    {
        using var game = ReplayMatch.Start(replaysShown: true);
        GameOptions.TouchControls.Write(game.Host.Engine.Store, (int)mode);
        var controls = game.Host.Engine.Services.Get<OnScreenControls>();
        var stick = game.Host.Engine.Scenes.FindComponent<VirtualJoystick>()!.GetComponent<ScreenTexture>()!;
        var radar = game.Host.Engine.Scenes.FindComponent<PitchRadar>()!;
        // The mode was written after the match began, so frames must pass before it shows.
        // Asserting visibility here proves that the later hidden state comes from the replay.
        game.Host.Step(2);
        Assert.True(controls.AreShown, "the controls were not shown before the goal");
        Assert.True(stick.IsVisible && radar.Background!.IsVisible);

        game.ShootIntoComputersGoal();
        game.RunToTheReplay();
        game.Host.Step(30);

        Assert.False(controls.AreShown, "the buttons are still shown during the replay");
        Assert.False(stick.IsVisible, "the stick is still drawn during the replay");
        Assert.False(radar.Background!.IsVisible, "the radar is still drawn during the replay");
        Assert.All(radar.Dots, dot => Assert.False(dot.IsVisible));

        if (skipped)
        {
            game.Host.Input.Tap(new Rect(600f, 300f, 10f, 10f));
        }
        Assert.True(game.Host.RunUntil(() => !game.Director.IsPlaying, 0f), "the replay did not end");
        game.Host.Step(2);

        Assert.True(controls.AreShown, "the buttons did not come back after the replay");
        Assert.True(stick.IsVisible, "the stick did not come back after the replay");
        Assert.True(radar.Background.IsVisible, "the radar did not come back after the replay");
    }

    [Fact]
    public void ReplayDirector_RemovedMidReplay_LeavesTheControlsShownForTheNextMatch()
    {
        using var game = ReplayMatch.Start(replaysShown: true);
        var controls = game.Host.Engine.Services.Get<OnScreenControls>();
        game.ShootIntoComputersGoal();
        game.RunToTheReplay();

        // The load takes the director away before its replay can end normally. The controls are an
        // engine service that outlives the scene, so a replay flag left set would hide them in the
        // next match.
        game.Host.Engine.LoadSceneNow(SceneNames.MainMenu);
        game.Host.Step();

        Assert.False(controls.IsReplayShown);
    }
}
