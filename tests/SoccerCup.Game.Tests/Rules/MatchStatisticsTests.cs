using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Tests.Rules.Ai;
using SoccerCup.Game.Tests.Rules.Restarts;

namespace SoccerCup.Game.Tests.Rules;

public sealed class MatchStatisticsTests
{
    // The receiver takes the pass, or a user player gets to the ball first.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ComputerPass_NextOwner_CompletesItOnlyWhenATeamMate(bool intercepted)
    {
        using var pitch = AiPitch.Create();
        var receiver = pitch.Midfielder(new Vector3(0f, 0f, 12f));
        receiver.PassWaitTime = 100f;
        var passer = pitch.Midfielder(Vector3.Zero, 0f);
        passer.Goal = passer.SceneObject;
        var interceptor = pitch.User(new Vector3(1.5f, 0f, 0f)).Transform;
        pitch.Start();
        pitch.PlaceBall(new Vector3(0f, 0.16f, 0.5f));
        pitch.GiveBall(passer.Transform);
        passer.Transform.Rotation = Quaternion.Identity;
        Assert.True(pitch.Host.RunUntil(() => pitch.Ball.Owner is null, 1f));

        if (intercepted)
        {
            pitch.Host.RunFor(0.2f);
            pitch.Ball.Owner = interceptor;
            pitch.Host.Step();
        }
        else
        {
            Assert.True(pitch.Host.RunUntil(() => pitch.Ball.Owner == receiver.Transform, 5f));
        }

        var computer = pitch.Ball.Statistics.For(Side.Computer);
        Assert.Equal(1, computer.PassesTried);
        Assert.Equal(intercepted ? 0 : 1, computer.PassesCompleted);
    }

    // A computer shot at the user's goal: the keeper holds or parries one on target; one wide is neither on target nor saved.
    [Theory]
    [InlineData(0f, 1, 1)]
    [InlineData(12f, 0, 0)]
    public void ComputerShot_AtTheUsersGoal_IsOnTargetAndSavedOnlyBetweenThePosts(float wide, int onTarget, int saves)
    {
        using var stage = RestartStage.Create();
        stage.RunFor(6f);
        stage.PutBall(new Vector3(-40f, 0.3f, 0f), kicked: true);
        stage.Ball.LastOwnerTag = GameTags.AIStriker;
        stage.Ball.LastTime = stage.Now;
        var statistics = stage.Ball.Statistics;
        statistics.ShotStruck(Side.Computer, stage.Ball.Transform.Position);
        var target = new Vector3(-MatchPitch.GoalLineX, 0.6f, wide);
        stage.BallBody.Velocity = Vector3.Normalize(target - stage.Ball.Transform.Position) * BallPossession.SpeedCap;

        stage.RunFor(2.5f);

        Assert.Equal(1, statistics.For(Side.Computer).Shots);
        Assert.Equal(onTarget, statistics.For(Side.Computer).ShotsOnTarget);
        Assert.Equal(saves, statistics.For(Side.User).Saves);
    }

    // Where a struck ball is going decides "on target": it must reach the goal it was struck at,
    // between the posts and under the bar, in the air or rolling with the pace to get there.
    [Theory]
    [InlineData(Side.Computer, -40f, 1f, -20f, 4f, 0f, true)] // flies in under the bar
    [InlineData(Side.Computer, -40f, 1f, -20f, 8f, 0f, false)] // over the bar
    [InlineData(Side.Computer, -40f, 1f, -20f, 4f, 8f, false)] // wide of the post
    [InlineData(Side.Computer, 30f, 0.3f, -14f, 14f, 0f, false)] // a clearance landing far short of the line
    [InlineData(Side.Computer, -45f, 0.15773f, -12f, 0f, 0f, true)] // rolls in along the grass
    [InlineData(Side.Computer, -20f, 0.15773f, -12f, 0f, 0f, false)] // rolls, and stops short
    [InlineData(Side.User, 40f, 1f, 20f, 4f, 0f, true)] // the user's shot at the computer's goal
    [InlineData(Side.User, -40f, 1f, -20f, 4f, 0f, false)] // a user's shot turned back toward his own goal
    public void WatchShot_OnlyABallThatWouldReachTheAttackedGoal_IsOnTarget(Side shooter, float x, float y, float vx, float vy, float vz, bool onTarget)
    {
        var statistics = new MatchStatistics();
        statistics.ShotStruck(shooter, new Vector3(x, y, 0f));

        statistics.WatchShot(new Vector3(x, y, 0f), new Vector3(vx, vy, vz), 9.81f);

        Assert.Equal(onTarget ? 1 : 0, statistics.For(shooter).ShotsOnTarget);
    }

    // A goal is kept with its minute; the second half's reload and a pause keep every figure, a new match clears them.
    [Fact]
    public void Goal_MinuteKeptAcrossThePauseAndTheHalfTimeReload_ClearedByTheNextMatch()
    {
        using var stage = RestartStage.Create();
        stage.RunFor(1f);
        var match = stage.Match;
        match.GameTime = (12 * 60) + 30;
        stage.PutBall(new Vector3(56f, 1f, 0f));
        stage.Step();
        Assert.True(stage.Host.RunUntil(() => match.PlayerTeamGoals == 1, 3f));
        var statistics = stage.Host.Engine.Services.Get<MatchStatistics>();
        Assert.Same(statistics, stage.Ball.Statistics);

        match.IsPaused = true;
        stage.RunFor(1f);
        match.IsPaused = false;
        match.IsFirstHalf = false;
        stage.Host.Engine.LoadSceneNow(MatchScene.Name);
        stage.Step();

        Assert.Equal([new GoalRecord(Side.User, 12)], statistics.Goals);
        Assert.Equal(1, statistics.For(Side.User).Goals);

        match.IsFirstHalf = true;
        stage.Host.Engine.LoadSceneNow(MatchScene.Name);
        stage.Step();

        Assert.Empty(statistics.Goals);
        Assert.Equal(0, statistics.For(Side.User).Goals);
    }

    // Owned in open play counts; a pause, or play stopped, does not.
    [Theory]
    [InlineData(true, false, 1f)]
    [InlineData(false, false, 0f)]
    [InlineData(true, true, 0f)]
    public void BallOwned_OpenPlayOnly_CountsAsPossession(bool ready, bool paused, float share)
    {
        using var stage = RestartStage.Create();
        stage.RunFor(6f);
        var statistics = stage.Ball.Statistics;
        statistics.Reset();
        var match = stage.Match;
        var holder = stage.Host.Engine.Scenes.FindWithTag(GameTags.Player)!.Transform;
        stage.Ball.Owner = holder;
        match.IsGameReady = ready;
        match.IsPaused = paused;

        stage.Step(30);

        Assert.Equal(share, statistics.PossessionShare(Side.User));
    }
    // Each shot is kept where it was struck; a goal marks the scorer's open shot, never the other side's (an own goal).
    [Fact]
    public void Shots_Struck_AreKeptWithTheirPlaceAndGoalsMarked()
    {
        var statistics = new MatchStatistics();
        statistics.ShotStruck(Side.User, new Vector3(40f, 0.2f, 6f));
        statistics.GoalScored(Side.User, 100, firstHalf: true);
        statistics.ShotStruck(Side.Computer, new Vector3(-30f, 0.2f, -12f));
        statistics.BallTaken(Side.User, keeper: true);
        statistics.ShotStruck(Side.User, new Vector3(35f, 0.2f, 0f));
        statistics.GoalScored(Side.Computer, 200, firstHalf: true);

        Assert.Equal(
            [
                new ShotRecord(Side.User, new Vector2(40f, 6f), true),
                new ShotRecord(Side.Computer, new Vector2(-30f, -12f), false),
                new ShotRecord(Side.User, new Vector2(35f, 0f), false),
            ],
            statistics.Shots.ToArray());
    }

    // Room for the places is made once: past it the counts go on, the kept places stay, and a new match has room again.
    [Fact]
    public void Shots_PastTheRoomForThem_AreCountedWithoutPlacesUntilTheNextMatch()
    {
        var statistics = new MatchStatistics();
        for (int i = 0; i < MatchStatistics.MaxShots + 5; i++)
        {
            statistics.ShotStruck(Side.User, new Vector3(i % 50, 0f, 0f));
        }
        statistics.GoalScored(Side.User, 60, firstHalf: true);

        Assert.Equal(MatchStatistics.MaxShots + 5, statistics.For(Side.User).Shots);
        Assert.Equal(MatchStatistics.MaxShots, statistics.Shots.Length);
        Assert.DoesNotContain(statistics.Shots.ToArray(), shot => shot.IsGoal);

        statistics.Reset();
        statistics.ShotStruck(Side.Computer, new Vector3(-20f, 0f, 3f));
        Assert.Equal([new ShotRecord(Side.Computer, new Vector2(-20f, 3f), false)], statistics.Shots.ToArray());
    }
}
