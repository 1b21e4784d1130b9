/*
 * Checks where a user player without control runs, through the targets that MoveForward sets.
 * While play runs, role, ball and anchor pick the next spot; while it is stopped, the player walks
 * to his anchor.
 */
using System.Numerics;

namespace SoccerCup.Game.Tests.Rules.Control;

public sealed class OffBallRunTests
{
    /// <summary>
    /// Attackers aim 10 ahead of the ball, midfielders 10 behind and defenders 20 behind: a ball at
    /// 5 sends an attacker to 15, one at 6 sends a defender to -14.
    /// </summary>
    [Theory]
    // Role, the player's place (on its spot), the ball's x, the anchor's x: the new spot's x, or NaN to keep the spot.
    [InlineData(UserRole.AttackerLeft, 0f, 5f, 0f, 15f)]
    [InlineData(UserRole.AttackerRight, 0f, -5f, 0f, float.NaN)]
    [InlineData(UserRole.AttackerRight, 0f, -16f, 0f, -6f)]
    [InlineData(UserRole.MidfielderLeft, 0f, -5f, 0f, -15f)]
    [InlineData(UserRole.MidfielderRight, 0f, 5f, 0f, float.NaN)]
    [InlineData(UserRole.MidfielderRight, 0f, 16f, 0f, 6f)]
    [InlineData(UserRole.DefenderLeft, -20f, -25f, -20f, -45f)]
    [InlineData(UserRole.DefenderRight, -20f, -15f, -20f, float.NaN)]
    [InlineData(UserRole.DefenderRight, -20f, 6f, -20f, -14f)]
    // A defender whose spot drifted 40 or more from its anchor keeps it; past 42 it is pulled home.
    [InlineData(UserRole.DefenderLeft, 20f, 0f, -20f, float.NaN)]
    [InlineData(UserRole.DefenderLeft, 23f, 0f, -20f, -20f)]
    public void MoveForward_OnItsSpot_PicksTheNextSpotByRole(UserRole role, float spotX, float ballX, float anchorX, float expectedX)
    {
        using var stage = ControlStage.Create(ball: new Vector3(ballX, 0f, 0f));
        var runner = stage.AddPlayer(new Vector3(spotX, 0f, 0f), role);
        // This team-mate is nearer the ball and so takes control, which leaves the runner to run
        // off the ball.
        stage.AddPlayer(new Vector3(ballX - 0.8f, 0f, 0f));
        stage.Start();
        var spot = new Vector3(spotX, 0f, 0f);
        // Place and target must agree, because a new spot is picked on arrival; they are set after
        // Start, whose frame may have changed them.
        runner.Transform.Position = spot;
        runner.TargetPosition = spot;
        runner.InitialPosition = new Vector3(anchorX, 0f, 0f);

        runner.MoveForward();

        if (float.IsNaN(expectedX))
        {
            Assert.Equal(spot, runner.TargetPosition);
            return;
        }
        Assert.Equal(expectedX, runner.TargetPosition.X, 3);
        bool left = role is UserRole.AttackerLeft or UserRole.DefenderLeft or UserRole.MidfielderLeft;
        float z = runner.TargetPosition.Z;
        // In the last row the ball's x less 20 is also -20, so only z = 0 tells the way home from
        // an ordinary run.
        if (expectedX == anchorX)
        {
            Assert.Equal(0f, z);
        }
        else if (left)
        {
            Assert.InRange(z, 5f, 36f);
        }
        else
        {
            Assert.InRange(z, -36f, -5f);
        }
    }

    [Fact]
    public void MoveForward_WhilePlayIsStopped_WalksToTheAnchorAndFacesTheBall()
    {
        using var stage = ControlStage.Create(ball: new Vector3(0f, 0f, 0f));
        var runner = stage.AddPlayer(new Vector3(-10f, 0f, 10f), UserRole.MidfielderLeft);
        stage.AddPlayer(new Vector3(-0.8f, 0f, 0f));
        stage.Start();
        runner.InitialPosition = new Vector3(-14f, 0f, 13f);
        stage.Match.IsGameReady = false;

        stage.Host.RunFor(3f);

        Assert.InRange(Vector3.Distance(runner.Transform.Position, runner.InitialPosition), 0f, 1f);
        // The ball lies at the origin, so the negated position points to it.
        var toBall = Vector3.Normalize(-runner.Transform.Position with { Y = 0f });
        Assert.True(Vector3.Dot(runner.Transform.Forward, toBall) > 0.999f);
    }
}
