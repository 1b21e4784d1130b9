using System.Numerics;

namespace SoccerCup.Game.Tests.Rules.Control;

public sealed class PickupTests
{
    [Theory]
    // Where the player starts on the x axis, the ball lying at the origin: every run to it ends with the ball.
    [InlineData(-3f)]
    [InlineData(-3.02f)]
    [InlineData(-3.04f)]
    [InlineData(-5.5f)]
    public void Pickup_ControlledPlayerRunsToAFreeBall_TakesIt(float startX)
    {
        using var stage = ControlStage.Create(ball: Vector3.Zero);
        var player = stage.AddPlayer(new Vector3(startX, 0f, 0f));
        stage.Start();

        Assert.True(stage.Host.RunUntil(() => stage.Ball.Owner is not null, 4f), $"stopped at {player.Transform.Position}");
        Assert.Equal(player.Transform, stage.Ball.Owner);
    }

    [Theory]
    [InlineData(0.49f, true)]
    [InlineData(0.51f, false)]
    public void Pickup_FreeBallWithinTheRadiusOnTheGround_IsTaken(float distance, bool taken)
    {
        using var stage = ControlStage.Create(ball: new Vector3(distance, 0f, 0f));
        var player = stage.AddPlayer(Vector3.Zero);
        player.Enabled = false;
        // A ball can be picked up a second after its last release, which for a new ball is the start.
        stage.Host.RunFor(1.1f);
        player.Enabled = true;

        stage.Step();

        Assert.Equal(taken, stage.Ball.Owner == player.Transform);
    }
}
