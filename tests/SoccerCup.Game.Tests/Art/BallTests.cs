/*
 * Checks the ball's mesh by its vertices and colours, and its rolling by moving a parent object
 * and reading the rotation of the child that carries BallRoller. The roller works from frame to
 * frame, so the rolling test runs one frame before the move and one after it.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Art;

public class BallTests
{
    [Fact]
    public void Ball_IsARoundBallOfBlackAndWhitePanels()
    {
        var mesh = BallArt.Mesh();

        MeshChecks.AssertWellFormed(mesh);
        Assert.All(mesh.Vertices, v => Assert.Equal(BallArt.Radius, v.Length(), 4));
        // The red channel alone tells dark from light here, as the panels are black and white.
        float dark = mesh.Colors.Count(c => c.R < 0.2f) / (float)mesh.Colors.Length;
        Assert.InRange(dark, 0.1f, 0.3f);
    }

    [Fact]
    public void BallRoller_BallMovingAlongTheGround_TurnsItsTopForward()
    {
        var stage = new ArtStage();
        var ball = stage.Scene.CreateObject("Ball");
        ball.Transform.Position = new Vector3(0f, BallArt.Radius, 0f);
        var visual = stage.Scene.CreateObject("Ball visual");
        visual.Transform.SetParent(ball.Transform, keepWorldPose: false);
        visual.AddComponent<BallRoller>();
        // This frame lets the roller see the starting position; the move below is then measured
        // from it.
        stage.Frames(1);

        ball.Transform.Position += new Vector3(0.1f, 0f, 0f);
        // The ball's own rotation may jump (a kick aims it); the panels must not follow it.
        ball.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f);
        stage.Frames(1);

        // Follows the point that was on top. Rolling 0.1 without slipping turns the ball by 0.1 /
        // Radius radians, and Atan2(X, Y) is 0 at the top and grows towards +x. Z stays 0 only if
        // the 90 degree turn of the parent did not reach the panels.
        var top = Vector3.Transform(Vector3.UnitY * BallArt.Radius, visual.Transform.Rotation);
        float angle = MathF.Atan2(top.X, top.Y);
        Assert.Equal(0.1f / BallArt.Radius, angle, 3);
        Assert.Equal(0f, top.Z, 4);
    }
}
