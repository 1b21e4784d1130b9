/*
 * Drives the player through keyboard actions instead of touches: pass, shoot, sprint and tackle. A
 * press and its release are put in separate frames, with a Step after each, because the player
 * arms a button on the press and acts on the release. The ball is handed over with Give after
 * Start, so possession doesn't depend on a pickup.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Control;

public sealed class DesktopButtonsTests
{
    [Theory]
    // Keys pressed one frame and let go the next: did the pass go, how many kick sounds followed.
    [InlineData(InputAction.Pass, true, 1)]
    [InlineData(InputAction.ShootOrTackle, false, 1)]
    public void Key_PressedAndReleasedWhileHoldingSprint_StillPassesOrShoots(InputAction key, bool passes, int kicks)
    {
        using var stage = ControlStage.Create(ball: new Vector3(0.5f, 0f, 0f));
        var player = stage.AddPlayer(Vector3.Zero);
        // A team-mate up the field gives the pass somebody to go to.
        stage.AddPlayer(new Vector3(15f, 0f, 0f));
        stage.Start();
        stage.Give(player.Transform);
        var input = stage.Host.Input;
        input.PressAction(InputAction.Sprint);
        stage.Step();

        input.PressAction(key);
        stage.Step();
        input.ReleaseAction(key);
        // Twenty frames are a third of a second, long enough for the kick to come out of its clip
        // and short enough that the ball is still without an owner.
        stage.Step(20);

        Assert.True(player.IsSprintButtonPressed);
        Assert.Equal(passes, stage.Host.Controls().WaitForPass);
        Assert.Equal(kicks, stage.Sounds.Kicks);
        Assert.Null(stage.Ball.Owner);
    }

    [Fact]
    public void SprintKey_HeldWhileAFingerLifts_KeepsSprinting()
    {
        using var stage = ControlStage.Create(ball: new Vector3(0.5f, 0f, 0f));
        var player = stage.AddPlayer(Vector3.Zero);
        stage.Start();
        stage.Give(player.Transform);
        var input = stage.Host.Input;
        input.PressAction(InputAction.Sprint);
        // This finger is near the top centre, on none of the buttons, so its lifting must not
        // count as letting go of the sprint key.
        input.TouchDown(0, 640f, 650f);
        stage.Step();

        input.TouchUp(0);
        stage.Step();
        Assert.True(player.IsSprintButtonPressed);
        Assert.Equal(8, player.MoveSpeed);

        input.ReleaseAction(InputAction.Sprint);
        stage.Step();
        Assert.False(player.IsSprintButtonPressed);
    }

    [Fact]
    public void TackleKey_PressedAndReleasedNextToTheOwner_TakesTheBall()
    {
        using var stage = ControlStage.Create(ball: new Vector3(30f, 0f, 0f));
        var player = stage.AddPlayer(Vector3.Zero);
        var opponent = stage.AddOpponent(new Vector3(0.6f, 0f, 0f));
        stage.Start();
        stage.Host.RunFor(3.1f);
        // The player may have moved during the run, so he is put back 0.6 from the opponent before
        // the ball changes hands.
        player.Transform.Position = Vector3.Zero;
        stage.Give(opponent.Transform);
        var input = stage.Host.Input;

        input.PressAction(InputAction.ShootOrTackle);
        stage.Step();
        Assert.True(player.IsTackleButtonPressed);
        input.ReleaseAction(InputAction.ShootOrTackle);
        stage.Step();

        Assert.Equal(player.Transform, stage.Ball.Owner);
        Assert.False(player.IsTackleButtonPressed);
    }

    [Fact]
    public void PassKey_PressedWhilePlayIsStopped_ArmsNothing()
    {
        using var stage = ControlStage.Create(ball: new Vector3(0.5f, 0f, 0f));
        var player = stage.AddPlayer(Vector3.Zero);
        stage.AddPlayer(new Vector3(15f, 0f, 0f));
        stage.Start();
        stage.Match.IsGameReady = false;
        var input = stage.Host.Input;

        input.PressAction(InputAction.Pass);
        // The press is seen in a frame when play is stopped. The key then stays down while play
        // resumes and the player gets the ball, so neither holding it nor releasing it may start a
        // pass.
        stage.Step();
        stage.Match.IsGameReady = true;
        stage.Give(player.Transform);
        stage.Step();
        input.ReleaseAction(InputAction.Pass);
        stage.Step();

        Assert.False(player.IsPassButtonPressed);
        Assert.False(stage.Host.Controls().WaitForPass);
        Assert.Equal(player.Transform, stage.Ball.Owner);
    }
}
