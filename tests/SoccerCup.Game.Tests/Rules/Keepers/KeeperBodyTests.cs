using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Keepers;

public sealed class KeeperBodyTests
{
    // A shot at full speed, released too recently to be caught: the keeper's body stops it
    // standing or diving toward it, and it comes back off him or he holds it once he may. (The computer's keeper dives the
    // same way along his own right axis, which is away from such a ball, so he only blocks shots
    // straight at him.)
    [Theory]
    [InlineData(true, 0f, 0.3f)]
    [InlineData(true, 1f, 0.3f)]
    [InlineData(true, 1f, 1.2f)]
    [InlineData(false, 0f, 0.3f)]
    public void FastShot_AtTheKeeper_BouncesOffHimOrIsHeldAndIsNoGoal(bool userKeeper, float goalLineZ, float height)
    {
        using var stage = RestartStage.Create();
        stage.RunFor(6f);
        float side = userKeeper ? -1f : 1f;
        stage.PutBall(new Vector3(side * 40f, height, goalLineZ * 0.2f), kicked: true);
        stage.Ball.LastTime = stage.Now;
        var target = new Vector3(side * MatchPitch.GoalLineX, height + 0.3f, goalLineZ);
        stage.BallBody.Velocity = Vector3.Normalize(target - stage.Ball.Transform.Position) * BallPossession.SpeedCap;

        var hand = (userKeeper ? stage.Parts.PlayerKeeper : stage.Parts.OpponentKeeper).GetComponent<Goalkeeper>()!.LeftHand;
        bool cameBack = stage.Host.RunUntil(() => stage.BallBody.Velocity.X * side < -3f || stage.Ball.Owner == hand, 2.5f);
        stage.RunFor(3f);

        Assert.True(cameBack, $"the ball is at {stage.Ball.Transform.Position}");
        Assert.Equal(0, stage.Match.PlayerTeamGoals + stage.Match.OpponentTeamGoals);
    }
}
