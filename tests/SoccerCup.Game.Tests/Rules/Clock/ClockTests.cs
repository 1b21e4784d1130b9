/*
 * Checks the match clock of one half from the opening of the scene to the whistle. Each test opens
 * a ClockStage, runs a first frame, and then either lets the clock tick with play running or jumps
 * to a game time with Reach. The half ends once GameTime passes 2700, which stops play, takes the
 * controls away and opens the dialog for that half. IsGameReady decides whether time advances at
 * all.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Clock;

public sealed class ClockTests
{
    [Fact]
    public void Half_SceneOpens_IsSetUpAndWaitsForTheKickOff()
    {
        // The match state is filled with leftovers from an earlier half before the scene opens, so
        // the cleared values below show that loading the scene resets them.
        using var stage = ClockStage.Create(setUp: (match, host) =>
        {
            match.GameTime = 2701;
            match.PlayerTeamGoals = 2;
            match.ThrowIn = Side.User;
            match.IsHalfOver = true;
            host.Controls().NoControls = true;
        });

        Assert.Equal(0, stage.Match.GameTime);
        Assert.Equal(0, stage.Match.PlayerTeamGoals);
        Assert.False(stage.Match.IsGameReady);
        Assert.False(stage.Match.IsThrowInFor(Side.User));
        Assert.False(stage.Host.Match().IsHalfOver);
        Assert.False(stage.Host.Controls().NoControls);
        Assert.False(stage.HalfTimeDialog.ActiveSelf);
        Assert.False(stage.MatchEndDialog.ActiveSelf);
        Assert.Equal(MatchClock.NormalTimeStep, stage.Clock.MatchTimeStep);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 180f)]
    public void Half_SceneOpens_TurnsTheCameraForTheHalfAndKeepsTheScoreInTheSecond(bool firstHalf, float heading)
    {
        // The three goals are set before the scene opens: a first half clears them, a second half
        // keeps them.
        using var stage = ClockStage.Create(firstHalf, setUp: (match, _) => match.OpponentTeamGoals = 3);

        Assert.Equal(new Vector3(-45.39893f, 4.642409f, 14.2863f), stage.Clock.Transform.Position);
        Assert.Equal(25.6506f, stage.Clock.Transform.EulerAngles.X, 3);
        Assert.Equal(heading, stage.Clock.Transform.EulerAngles.Y, 3);
        Assert.Equal(heading, stage.Clock.GetComponent<FollowCamera>()!.Heading, 3);
        Assert.Equal(firstHalf ? 0 : 3, stage.Match.OpponentTeamGoals);
    }

    /// <summary>
    /// The limit itself still belongs to the half: 2700 changes nothing, and 2701 is the first
    /// value that ends it.
    /// </summary>
    [Theory]
    [InlineData(2700, false)]
    [InlineData(2701, true)]
    public void Clock_AtTheEndOfTheFirstHalf_StopsPlayAndShowsTheHalfTimeDialog(int gameTime, bool over)
    {
        using var stage = ClockStage.Create();
        stage.Host.Step();

        stage.Reach(gameTime, playRuns: false);
        // Reach has already run the frame in which the clock passes the limit. The second frame
        // leaves time for the dialogs to respond before they are checked.
        stage.Host.Step();

        Assert.Equal(over, stage.Host.Controls().NoControls);
        Assert.Equal(over, stage.HalfTimeDialog.ActiveSelf);
        Assert.Equal(over, stage.Match.ShowHalfTimeDialog);
        // The dialog of the other half and the in-match interface are destroyed, not just hidden,
        // so nothing may use them after the half is over.
        Assert.Equal(over, stage.MatchEndDialog.IsDestroyed);
        Assert.Equal(over, stage.GameGui.IsDestroyed);
        Assert.Equal(over, stage.Host.Match().IsHalfOver);
    }

    [Fact]
    public void Clock_AtTheEndOfTheSecondHalf_ShowsTheMatchEndDialog()
    {
        // A quick match records no cup result, so full time cannot move on to the celebration
        // scene and take the dialog away.
        using var stage = ClockStage.Create(firstHalf: false, setUp: (match, _) => match.IsQuickMatch = true);
        stage.Host.Step();

        stage.Reach(2701);
        stage.Host.Step();

        Assert.True(stage.MatchEndDialog.ActiveSelf);
        Assert.True(stage.Match.ShowMatchEndDialog);
        Assert.True(stage.HalfTimeDialog.IsDestroyed);
        Assert.True(stage.GameGui.IsDestroyed);
        Assert.True(stage.Host.Match().IsHalfOver);
        Assert.True(stage.Host.Controls().NoControls);
    }

    [Fact]
    public void Clock_PlayRestartedAfterTheHalfEnded_IsStoppedAgain()
    {
        using var stage = ClockStage.Create();
        stage.Host.Step();
        stage.Reach(2701);

        // Something else may set play running again after the end, so the clock has to enforce the
        // stop on later frames too and not only once.
        stage.Match.IsGameReady = true;
        stage.Host.Step();

        Assert.False(stage.Match.IsGameReady);
        Assert.True(stage.Host.Controls().NoControls);
    }

    [Fact]
    public void Clock_HalfOverForManyFrames_WhistlesAndPlaysTheTimeOverSoundOnce()
    {
        using var stage = ClockStage.Create();
        stage.Host.Step();

        stage.Reach(2701);
        stage.Host.Step(30);

        Assert.Equal(1, stage.Sounds.PauseWhistles);
        Assert.Equal(1, stage.TimeOverSounds);
    }

    [Theory]
    // A quick half ticks every 0.0025 s: a frame gains one game second whatever its length.
    [InlineData(true, 0.1f, 10, 10)]
    [InlineData(true, 1f / 60f, 30, 30)]
    [InlineData(true, 0.5f, 4, 4)]
    public void Clock_WhilePlayRuns_GainsAtMostOneGameSecondAFrame(bool quickHalf, float frameTime, int frames, int gained)
    {
        using var stage = ClockStage.Create(quickHalf: quickHalf, frameTime: frameTime);
        stage.Host.Step();
        stage.Match.IsGameReady = true;
        // A frame with play already running comes before the start value is read, so only the
        // counted frames are measured.
        stage.Host.Step();
        int start = stage.Match.GameTime;

        stage.Host.Step(frames);

        // Ten frames of 0.1 s hold 400 ticks of 0.0025 s, yet the clock gains only 10: a long
        // frame does not catch up on missed ticks.
        Assert.Equal(gained, stage.Match.GameTime - start);
    }

    [Fact]
    public void Clock_NormalHalf_TicksOnceATenthOfASecondOfRunningPlay()
    {
        using var stage = ClockStage.Create();
        stage.Host.Step();
        stage.Match.IsGameReady = true;

        stage.Host.RunFor(10f);

        // Ten seconds hold at most about 100 ticks of 0.1 s. A tick can only fall on a frame, so
        // one that comes every seventh frame instead of every sixth gives 600 / 7, about 85, which
        // sets the lower bound.
        Assert.InRange(stage.Match.GameTime, 85, 101);
    }

    [Fact]
    public void Clock_WhilePlayIsStopped_StandsStill()
    {
        using var stage = ClockStage.Create(quickHalf: true);
        stage.Host.Step();

        // Play was never started. A quick half gains a second a frame, so a running clock would
        // show about 100 here.
        stage.Host.Step(100);

        Assert.Equal(0, stage.Match.GameTime);
    }
}
