/*
 * Checks what holding the sprint button does to speed, stamina and the run animation, and what
 * remains of it when control passes to a team-mate. Each test starts the stage, gives the player
 * the ball and puts finger 0 on the sprint button without lifting it, so the sprint is held for
 * the rest of the test.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Control;

public sealed class SprintTests
{
    [Fact]
    public void Sprint_HeldStandingStill_SpendsTheStaminaAndThenNoLongerSpeedsUp()
    {
        using var stage = ControlStage.Create(ball: new Vector3(0.5f, 0f, 0f));
        var player = stage.AddPlayer(Vector3.Zero);
        stage.Start();
        stage.Give(player.Transform);
        var sprint = stage.TouchPoint(player.SprintButtonRect);
        stage.Host.Input.TouchDown(0, sprint.X, sprint.Y);

        // Stamina drains by about one a second even with the stick at rest: 5 is left after 5
        // seconds, and by 10.1 seconds it has run out. MoveSpeed then drops from 8 to 5 although
        // the finger is still down.
        stage.Host.RunFor(5f);
        Assert.Equal(8, player.MoveSpeed);
        Assert.Equal(5f, player.SprintStamina, 1);
        Assert.Equal(1.5f, player.SceneObject.GetComponent<Animation>()![UserFieldPlayer.RunClip].Speed);
        Assert.Equal(Vector3.Zero, player.Transform.Position);

        stage.Host.RunFor(5.1f);
        Assert.Equal(5, player.MoveSpeed);
        Assert.True(player.SprintStamina <= 0f);
        Assert.Equal(1f, player.SceneObject.GetComponent<Animation>()![UserFieldPlayer.RunClip].Speed);
    }

    [Fact]
    public void Sprint_HeldWhileRunning_RunsAtEightTimesPointSixFive()
    {
        using var stage = ControlStage.Create(ball: new Vector3(0f, 0f, 0.5f));
        var player = stage.AddPlayer(Vector3.Zero, heading: 0f);
        stage.Start();
        stage.Give(player.Transform);
        var sprint = stage.TouchPoint(player.SprintButtonRect);
        stage.Host.Input.TouchDown(0, sprint.X, sprint.Y);
        stage.Host.Input.SetStick(0f, 1f);
        // One frame lets the touch and the stick take effect before the starting point is read, so
        // the next 60 frames are measured at full sprint: 8 x 0.65 = 5.2 units in a second.
        stage.Step();
        float start = player.Transform.Position.Z;

        stage.Step(60);

        Assert.Equal(5.2f, player.Transform.Position.Z - start, 2);
    }

    [Fact]
    public void Sprint_PlayerLosesControlWhileSprinting_KeepsItsSpeedForTheOffBallRun()
    {
        using var stage = ControlStage.Create(ball: new Vector3(0.5f, 0f, 0f));
        var player = stage.AddPlayer(Vector3.Zero);
        var mate = stage.AddPlayer(new Vector3(20f, 0f, 0f));
        stage.Start();
        stage.Give(player.Transform);
        var sprint = stage.TouchPoint(player.SprintButtonRect);
        stage.Host.Input.TouchDown(0, sprint.X, sprint.Y);
        stage.Step(2);

        // Frees the ball and lays it one unit from the mate and 19 from the sprinter, so control
        // goes to the mate.
        stage.Ball.Owner = null;
        stage.Ball.Transform.Position = new Vector3(19f, MatchBallBuilder.Radius, 0f);
        stage.Step(10);

        // The finger is still down, yet the player no longer has control; his sprint flag and
        // speed stay as they were when he lost it.
        Assert.True(player.IsSprintButtonPressed);
        Assert.Equal(8, player.MoveSpeed);
        Assert.Equal(mate.Transform, player.ControllablePlayer());
    }
}
