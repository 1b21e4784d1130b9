/*
 * Plays goals on a RestartStage by putting the ball straight into a goal volume, and checks how
 * the restart logic scores them, roars, resets the ball and shows the celebration. Enter places
 * the ball and steps one frame; the tests then run the host until a given delay has passed and
 * read the match state, the roar count or the cameras. Delays are measured from stage.Now, read
 * after the frame in question has run. A computer goal counts in the entry frame but a user goal
 * 1.5 s later, so the user tests must wait before reading the score.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Restarts;

public sealed class GoalTests
{
    /// <summary>
    /// Named after the side that concedes: a ball here raises OpponentTeamGoals, one at
    /// InComputerGoal raises PlayerTeamGoals.
    /// </summary>
    private static readonly Vector3 InUserGoal = new(-56f, 1f, 0f);
    private static readonly Vector3 InComputerGoal = new(56f, 1f, 0f);

    // A computer goal counts at the entry; for 5 s after it, and until the kick-off that follows,
    // entries are ignored, roar and all.
    [Theory]
    [InlineData(4.9f, true, 1, 1)]
    [InlineData(5.1f, true, 2, 2)]
    [InlineData(5.1f, false, 1, 1)]
    public void ComputerGoal_SecondEntry_CountsOnlyAfterFiveSecondsAndTheKickOff(float gap, bool kickedOff, int goals, int roars)
    {
        using var stage = RestartStage.Create();
        stage.RunFor(6f);
        Enter(stage, InUserGoal);
        float first = stage.Now;
        var match = stage.Match;
        Assert.Equal(1, match.OpponentTeamGoals);
        Assert.False(match.IsGameReady);
        Assert.Equal(Side.User, match.KickOff);
        Assert.Equal(stage.Ball.InitialPosition, stage.Ball.Transform.Position);

        // Enter runs one more frame, so the second entry lands about 1/60 s after the gap, near
        // 4.92 s or 5.12 s, still on the intended side of 5 s. The 0.01 keeps float rounding from
        // costing a further frame.
        stage.Host.RunUntil(() => stage.Now - first >= gap - 0.01f, 10f);
        // Set by hand after the wait, so the last row can be past five seconds with the kick-off
        // still pending.
        match.IsKickOffPending = !kickedOff;
        Enter(stage, InUserGoal);

        Assert.Equal(goals, match.OpponentTeamGoals);
        Assert.Equal(roars, stage.Roars);
    }

    // A user goal roars at the entry and counts 1.5 s later; a ball back in the net before the
    // count counts no more.
    [Theory]
    [InlineData(-1f, 1, 1)]
    [InlineData(0.3f, 1, 1)]
    [InlineData(1.2f, 1, 1)]
    public void UserGoal_Entries_RoarAtOnceAndCountOneAndAHalfSecondsLater(float secondEntry, int roars, int goals)
    {
        using var stage = RestartStage.Create();
        stage.RunFor(1f);
        Enter(stage, InComputerGoal);
        float first = stage.Now;
        stage.PutBall(MatchBallBuilder.CentreSpot);
        // A negative value means the ball goes in just once.
        if (secondEntry > 0f)
        {
            stage.Host.RunUntil(() => stage.Now - first >= secondEntry - 0.01f, 5f);
            Enter(stage, InComputerGoal);
            stage.PutBall(MatchBallBuilder.CentreSpot);
        }
        var match = stage.Match;

        stage.Host.RunUntil(() => stage.Now - first >= 1.45f, 5f);
        int goalsBeforeTheCount = match.PlayerTeamGoals;
        stage.Host.RunUntil(() => stage.Now - first >= 1.55f, 5f);
        int goalsAfterTheCount = match.PlayerTeamGoals;
        bool readyAfterTheCount = match.IsGameReady;
        // A second entry at 1.2 s would count at 2.7 s if it were let through, so running on to 4
        // s would show it in the final score.
        stage.Host.RunUntil(() => stage.Now - first >= 4f, 5f);

        Assert.Equal(0, goalsBeforeTheCount);
        Assert.Equal(1, goalsAfterTheCount);
        Assert.False(readyAfterTheCount);
        Assert.Equal(Side.Computer, match.KickOff);
        Assert.Equal(goals, match.PlayerTeamGoals);
        Assert.Equal(roars, stage.Roars);
    }

    [Fact]
    public void UserGoal_Counted_ResumesPlayFiveSecondsLater()
    {
        using var stage = RestartStage.Create();
        stage.RunFor(1f);
        Enter(stage, InComputerGoal);
        float entry = stage.Now;

        Assert.True(stage.Host.RunUntil(() => !stage.Match.IsGameReady, 3f));
        Assert.True(stage.Host.RunUntil(() => stage.Match.IsGameReady, 10f));

        // 1.5 s until the goal counts plus 5 s until play resumes, compared after rounding to one
        // decimal.
        Assert.Equal(6.5f, stage.Now - entry, 1);
        Assert.True(Vector3.Distance(stage.Ball.InitialPosition, stage.Ball.Transform.Position) < 0.01f);
    }

    // The scoring team's figure is shown through the celebration camera for 2.5 s, then the match camera is back.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Goal_Counted_ShowsTheScorersFigureForTwoAndAHalfSeconds(bool userScores, int figure)
    {
        using var stage = RestartStage.Create();
        stage.RunFor(6f);
        var main = stage.Parts.MainCamera.GetComponent<Camera>()!;
        var celebration = stage.Parts.CelebrationCamera.GetComponent<Camera>()!;
        var scorer = stage.Parts.CelebrationFigures[figure];
        var other = stage.Parts.CelebrationFigures[1 - figure];
        var start = scorer.Transform.Position;
        Enter(stage, userScores ? InComputerGoal : InUserGoal);
        // A user goal counts 1.5 s after the entry, so the wait of up to 3 s leaves room for that
        // delay.
        stage.Host.RunUntil(() => scorer.ActiveSelf, 3f);
        float shown = stage.Now;
        stage.RunFor(1f);
        bool celebrating = celebration.Enabled && !main.Enabled && !other.ActiveSelf;
        var ran = scorer.Transform.Position;

        stage.Host.RunUntil(() => !scorer.ActiveSelf, 5f);

        Assert.True(celebrating);
        Assert.True(Vector3.Distance(start, ran) > 1f, $"the figure stayed at {ran}");
        Assert.Equal(GoalCelebration.Duration, stage.Now - shown, 1);
        Assert.True(main.Enabled);
        Assert.False(celebration.Enabled);
        Assert.Equal(start, scorer.Transform.Position);
    }

    /// <summary>Puts the ball into a goal volume and runs the frame that sees it.</summary>
    private static void Enter(RestartStage stage, Vector3 at)
    {
        stage.PutBall(at);
        stage.Step();
    }
}
