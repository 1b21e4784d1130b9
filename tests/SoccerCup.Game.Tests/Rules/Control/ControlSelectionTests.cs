using System.Numerics;

namespace SoccerCup.Game.Tests.Rules.Control;

public sealed class ControlSelectionTests
{
    [Theory]
    // Two players the same distance from a free ball: both are controlled.
    [InlineData(-3f, 0f, 3f, 0f, false, true, true)]
    // Strictly nearer wins.
    [InlineData(-3f, 0f, 3.5f, 0f, false, true, false)]
    [InlineData(-4f, 0f, 3f, 0f, false, false, true)]
    // The dribbler keeps control even with a team-mate nearer the ball, who is controlled too.
    [InlineData(-0.5f, 0f, 0.2f, 0f, true, true, true)]
    // A team-mate farther from the ball than the dribbler is not.
    [InlineData(-0.5f, 0f, 3f, 0f, true, true, false)]
    public void ControllablePlayer_ByDistanceToTheBall_PicksOwnerOrNearest(
        float firstX, float firstZ, float secondX, float secondZ, bool firstOwns, bool firstControlled, bool secondControlled)
    {
        using var stage = ControlStage.Create();
        var first = stage.AddPlayer(new Vector3(firstX, 0f, firstZ));
        var second = stage.AddPlayer(new Vector3(secondX, 0f, secondZ));
        stage.Start();
        first.Transform.Position = new Vector3(firstX, 0f, firstZ);
        second.Transform.Position = new Vector3(secondX, 0f, secondZ);
        if (firstOwns)
        {
            stage.Give(first.Transform);
            stage.Ball.Transform.Position = new Vector3(0f, MatchBallBuilder.Radius, 0f);
        }

        Assert.Equal(firstControlled, first.ControllablePlayer() == first.Transform);
        Assert.Equal(secondControlled, second.ControllablePlayer() == second.Transform);
    }

    [Fact]
    public void Stick_TwoPlayersTiedForTheBall_BothFollowIt()
    {
        using var stage = ControlStage.Create(ball: new Vector3(0f, 0f, 0f));
        var first = stage.AddPlayer(new Vector3(0f, 0f, -5f), UserRole.DefenderRight, heading: 270f);
        var second = stage.AddPlayer(new Vector3(0f, 0f, 5f), UserRole.DefenderLeft, heading: 270f);
        stage.Host.Input.SetStick(-1f, 0f);

        stage.Start();

        // One frame's walk along the stick each, though the first one's step broke the tie.
        float pace = 5f * 0.65f / 60f;
        Assert.Equal(-pace, first.Transform.Position.X, 4);
        Assert.Equal(-pace, second.Transform.Position.X, 4);
    }

    [Fact]
    public void Highlight_UnderTheControlledPlayer_FollowsIt()
    {
        using var stage = ControlStage.Create(ball: new Vector3(10f, 0f, 10f));
        stage.AddPlayer(new Vector3(-20f, 0f, 0f));
        var near = stage.AddPlayer(new Vector3(6f, 0f, 7f));
        stage.Start();
        var at = near.Transform.Position;

        stage.Step();

        // The ring is put down where the player stood when its frame began.
        var ring = stage.Host.Engine.Scenes.Find(ObjectNames.Highlight)!.Transform.Position;
        Assert.Equal(new Vector3(at.X, 0.01f, at.Z), ring);
        Assert.NotEqual(at, near.Transform.Position);
    }
}
