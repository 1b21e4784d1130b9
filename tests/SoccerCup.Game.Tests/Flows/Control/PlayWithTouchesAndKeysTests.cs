/*
 * Plays the opening of a match through touches and keys and checks what happens to the ball. Each
 * test kicks off first, since nobody can own the ball before that, and then waits up to 5 seconds
 * for a player to take it. From there the owner is steered, made to shoot or made to pass, and the
 * ball's owner, flags and velocity are read. TapGui turns a GUI rectangle into a touch at its
 * centre.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Flows.Control;

public sealed class PlayWithTouchesAndKeysTests
{
    [Fact]
    public void KickOff_Tapped_PlaysTheBallToTheRightAttackerWhoTakesIt()
    {
        using var host = GameFixture.StartMatch();
        var match = host.Match();
        var ball = host.Engine.Scenes.FindWithTag(GameTags.Ball)!.GetComponent<BallPossession>()!;
        var players = host.Engine.Scenes.FindComponents<UserFieldPlayer>();
        var receiver = players.First(p => p.PlayerType == UserRole.AttackerRight);

        TapGui(host, ControlLayout.PassButton(1280f, 720f));

        Assert.True(match.IsGameReady);
        Assert.True(host.RunUntil(() => ball.Owner is not null, 5f), "nobody took the kick-off pass");
        Assert.Equal(receiver.Transform, ball.Owner);
    }

    [Fact]
    public void Touches_SteerToTheBallThenShoot_SendTheBallTowardTheComputersGoal()
    {
        using var host = GameFixture.StartMatch();
        var ball = host.Engine.Scenes.FindWithTag(GameTags.Ball)!.GetComponent<BallPossession>()!;
        var joystick = host.Engine.Scenes.Find(ObjectNames.SingleJoystick)!.GetComponent<VirtualJoystick>()!;
        TapGui(host, ControlLayout.PassButton(1280f, 720f));
        Assert.True(host.RunUntil(() => ball.Owner is not null, 5f));
        var owner = ball.Owner!.SceneObject.GetComponent<UserFieldPlayer>();
        Assert.NotNull(owner);

        // Thumb pushed right: toward the computer's goal in the first half.
        var centre = joystick.RestRect.Center;
        // The rest rectangle is already in touch coordinates, so its centre is used without the
        // flip that TapGui makes.
        host.Input.TouchDown(1, centre.X, centre.Y);
        // The frame between touch and move lets the stick register the finger at its centre, so
        // the move of 80 pixels counts as a push to the right.
        host.Step();
        host.Input.TouchMove(1, centre.X + 80f, centre.Y);
        float startX = owner!.Transform.Position.X;
        host.RunFor(1f);
        Assert.True(owner.Transform.Position.X > startX + 2.5f, $"the dribbler went from {startX} to {owner.Transform.Position.X}");
        Assert.Equal(owner.Transform, ball.Owner);
        host.Input.TouchUp(1);
        host.Step();

        TapGui(host, owner.ShootButtonRect);
        // The kick takes a moment to release the ball, so the state is read 0.35 seconds after the
        // tap.
        host.RunFor(0.35f);

        Assert.Null(ball.Owner);
        Assert.True(ball.IsKicked);
        Assert.True(ball.Body!.Velocity.X > 15f, $"ball goes {ball.Body.Velocity}");
    }

    [Fact]
    public void Keyboard_SprintAndPass_PlaysTheBallToATeamMateWhoRunsForIt()
    {
        using var host = GameFixture.StartMatch();
        var ball = host.Engine.Scenes.FindWithTag(GameTags.Ball)!.GetComponent<BallPossession>()!;
        host.Input.PressAction(InputAction.Pass);
        host.Step();
        host.Input.ReleaseAction(InputAction.Pass);
        Assert.True(host.Match().IsGameReady);
        Assert.True(host.RunUntil(() => ball.Owner is not null, 5f));
        var passer = ball.Owner!.SceneObject.GetComponent<UserFieldPlayer>()!;

        host.Input.PressAction(InputAction.Sprint);
        host.Input.SetStick(1f, 0f);
        host.RunFor(0.5f);
        // A speed of 8 shows that the sprint is in force before the pass is tried.
        Assert.Equal(8, passer.MoveSpeed);
        host.Input.ClearStick();
        host.Input.PressAction(InputAction.Pass);
        host.Step();
        host.Input.ReleaseAction(InputAction.Pass);
        host.Step();

        Assert.True(host.Controls().WaitForPass);
        // While a pass is on its way the controls wait for it, with a take distance of 2.5.
        Assert.Equal(2.5f, host.Controls().BallTakeDistance);
        host.RunFor(0.4f);
        // The ball may be free or with a team-mate by now, so the test only rules out the passer.
        Assert.NotEqual(passer.Transform, ball.Owner);
        Assert.True(ball.Body!.Velocity.Length() > 3f);
    }

    /// <summary>Taps the centre of a GUI rectangle (top-left origin) and lets the press and the lift arrive.</summary>
    private static void TapGui(HeadlessHost host, Rect rect)
    {
        // GUI rectangles count y from the top and touches count it from the bottom: a centre at
        // 600 on a 720 high screen is touched at 120.
        host.Input.Tap(rect.Center.X, host.Engine.Screen.Height - rect.Center.Y);
        host.Step(2);
    }
}
