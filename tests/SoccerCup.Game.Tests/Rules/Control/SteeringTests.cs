/*
 * Checks how the stick turns and moves the controlled player, and the states in which it is
 * ignored or only partly obeyed. Stick x maps to pitch x and stick y to pitch z, with both signs
 * swapped after half time. The tests set the state first (the half, play stopped, a clip playing,
 * a pass awaited), then push the stick and step frames to see where the player ends up.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Control;

public sealed class SteeringTests
{
    [Theory]
    [InlineData(true, 0f, 1f, 0f, 1f)]
    [InlineData(true, 1f, 0f, 1f, 0f)]
    [InlineData(true, 0f, -1f, 0f, -1f)]
    [InlineData(false, 0f, 1f, 0f, -1f)]
    [InlineData(false, 1f, 0f, -1f, 0f)]
    public void Stick_Pushed_FacesAndRunsTheMappedWay(bool firstHalf, float stickX, float stickY, float expectedX, float expectedZ)
    {
        // The ball lies over 40 units away, far beyond the few units covered here, so the run is
        // never cut short by a pickup.
        using var stage = ControlStage.Create(ball: new Vector3(30f, 0f, 30f));
        // A heading of 45 degrees matches none of the expected directions, so facing the right way
        // proves that the player turned.
        var player = stage.AddPlayer(Vector3.Zero, heading: 45f);
        stage.Match.IsFirstHalf = firstHalf;
        stage.Start();
        stage.Host.Input.SetStick(stickX, stickY);
        stage.Step();
        // Measured after the first steered frame, so the distance covers exactly 60 frames, one
        // second.
        var start = player.Transform.Position;

        stage.Step(60);

        var facing = player.Transform.Forward;
        Assert.Equal(expectedX, facing.X, 3);
        Assert.Equal(expectedZ, facing.Z, 3);
        var moved = player.Transform.Position - start;
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), new Vector3(expectedX, 0f, expectedZ)) > 0.99f, $"moved by {moved}");
        // Walking pace: 5 x 0.65 units a second.
        Assert.Equal(3.25f, moved.Length(), 3);
    }

    [Fact]
    public void Stick_WhilePlayIsStopped_DoesNothingAndThePlayerWalksToItsAnchor()
    {
        using var stage = ControlStage.Create(ball: new Vector3(0f, 0f, 0f));
        var player = stage.AddPlayer(new Vector3(-2f, 0f, 0f));
        stage.Start();
        player.InitialPosition = new Vector3(-6f, 0f, 0f);
        stage.Match.IsGameReady = false;

        stage.Host.Input.SetStick(0f, 1f);
        stage.Step(120);

        // The anchor is 4 units from the start, so ending within 0.5 means he walked at least 3.5
        // of them in two seconds.
        Assert.InRange(Vector3.Distance(player.Transform.Position, player.InitialPosition), 0f, 0.5f);
        // The stick pushes toward +z, so an unchanged z shows that it had no effect.
        Assert.Equal(0f, player.Transform.Position.Z, 3);
    }

    [Fact]
    public void Stick_DuringTheShotClip_TurnsThePlayerButDoesNotMoveIt()
    {
        using var stage = ControlStage.Create(ball: new Vector3(0f, 0f, 0f));
        var player = stage.AddPlayer(new Vector3(-0.5f, 0f, 0f));
        stage.Start();
        stage.Give(player.Transform);
        // Plays the clip directly, without a kick, so the player keeps the ball and only the
        // animation can hold him in place.
        player.SceneObject.GetComponent<Animation>()!.Play(UserFieldPlayer.ShotClip);
        var before = player.Transform.Position;

        stage.Host.Input.SetStick(0f, 1f);
        stage.Step(10);

        Assert.Equal(before, player.Transform.Position);
        Assert.Equal(1f, player.Transform.Forward.Z, 3);
    }

    [Fact]
    public void Stick_RightAfterAPass_DoesNotSteerAPlayerWithoutTheBall()
    {
        using var stage = ControlStage.Create(ball: new Vector3(10f, 0f, 0f));
        var player = stage.AddPlayer(Vector3.Zero);
        stage.Start();
        // This is the flag that releasing the pass button raises; setting it here gives the same
        // block on steering without playing out a pass.
        stage.Host.Controls().WaitForPass = true;

        stage.Host.Input.SetStick(0f, 1f);
        stage.Step(30);

        // Left alone, it runs to the ball by itself instead of following the stick.
        Assert.Equal(0f, player.Transform.Position.Z, 3);
        // At walking pace half a second covers about 1.6 units, so passing 1 shows a steady run
        // toward the ball at x 10.
        Assert.True(player.Transform.Position.X > 1f);
    }
}
