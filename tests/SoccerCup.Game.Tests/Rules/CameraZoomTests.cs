/*
 * Checks that the camera's follow distance drifts to a target chosen by who owns the ball or, when
 * it is free, by its speed, and that the follow camera receives the same distance.
 */
using System.Numerics;

namespace SoccerCup.Game.Tests.Rules;

public sealed class CameraZoomTests
{
    /// <summary>
    /// The tolerance around a target, about 0.117 units.
    /// </summary>
    private const float Step = 7f / 60f;

    [Theory]
    [InlineData(30f, GameTags.Player, 0f, 15f)]
    [InlineData(15f, GameTags.AIDefender, 0f, 20f)]
    [InlineData(30f, GameTags.AIDefender, 0f, 30f)]
    [InlineData(30f, GameTags.Hand, 0f, 30f)]
    [InlineData(15f, "", 6f, 30f)]
    [InlineData(30f, "", 0f, 20f)]
    [InlineData(20f, "", 5f, 20f)]
    public void Zoom_ByOwnerAndBallSpeed_MovesTheFollowDistanceTowardItsTarget(float start, string ownerTag, float speed, float expected)
    {
        using var f = BallFixture.Create(ground: false);
        f.Body.UseGravity = false;
        // With no ground, gravity or drag, a free ball keeps its speed for the whole run, so the
        // same case applies in every frame.
        f.Body.Drag = 0f;
        f.Ball.Transform.Position = new Vector3(0f, 5f, 0f);
        if (ownerTag.Length > 0)
        {
            f.Ball.Owner = f.Owner(ownerTag, new Vector3(0f, 5f, 0f));
        }
        f.Body.Velocity = new Vector3(speed, 0f, 0f);
        f.Zoom.CameraDistance = start;

        f.Host.RunFor(4f);

        Assert.InRange(f.Zoom.CameraDistance, expected - Step, expected + Step);
        Assert.Equal(f.Zoom.CameraDistance, f.Follow.Distance);
    }

    [Fact]
    public void Zoom_SlowFreeBallAfterALongDribble_StaysAtFifteen()
    {
        using var f = BallFixture.Create();
        f.Ball.Owner = f.Owner(GameTags.Player, new Vector3(0f, 0f, -1f));
        // The dribble brings the distance to 15. A slow free ball pulls a camera at 30 in to 20,
        // but must not push a nearer one out.
        f.Host.RunFor(3f);
        f.Ball.SetFree();

        f.Host.RunFor(3f);

        Assert.InRange(f.Zoom.CameraDistance, 15f - Step, 15f);
        Assert.Equal(f.Zoom.CameraDistance, f.Follow.Distance);
    }
}
