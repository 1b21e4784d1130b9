/*
 * Checks which team-mate a pass goes to, how hard passes and shots push the ball, and what happens
 * when there is no receiver or the ball is lost. Each test builds a ControlStage, adds players,
 * calls Start, then gives the ball to the kicker before calling PassTheBall or KickTheBall. The
 * call begins a wind-up, and the ball leaves on its eighteenth frame, so tests step that far
 * before looking at owner and velocity.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Control;

public sealed class PassAndShotTests
{
    /// <summary>Frames of a 0.3 s wind-up at 60 frames a second.</summary>
    private const int WindUpFrames = 18;

    [Theory]
    // Team-mates as x,z pairs; the expected receiver is an index into them, -1 for none.
    [InlineData(new[] { 10f, 0f, 20f, 0f }, 1)]
    [InlineData(new[] { 20f, 0f, 10f, 0f }, 0)]
    // Equal x: the earlier one stays.
    [InlineData(new[] { 10f, 5f, 10f, -5f }, 0)]
    // 60 and 2 away are out of range; just inside them is not.
    [InlineData(new[] { 60f, 0f, 5f, 0f }, 1)]
    [InlineData(new[] { 59.9f, 0f, 5f, 0f }, 0)]
    [InlineData(new[] { 2f, 0f }, -1)]
    [InlineData(new[] { 0f, 2.1f }, 0)]
    // Behind the passer is fine: the passer turns round.
    [InlineData(new[] { -10f, 0f }, 0)]
    [InlineData(new[] { 70f, 0f, -70f, 0f }, -1)]
    public void Pass_ChoosesTheMateFarthestUpThePitchBetweenTwoAndSixtyAway(float[] mates, int expected)
    {
        using var stage = ControlStage.Create(ball: new Vector3(0.5f, 0f, 0f));
        var passer = stage.AddPlayer(Vector3.Zero);
        var others = new List<UserFieldPlayer>();
        for (int i = 0; i < mates.Length; i += 2)
        {
            var mate = stage.AddPlayer(new Vector3(mates[i], 0f, mates[i + 1]));
            // Disabled mates stay where they were put, so the distances in the data still hold
            // when the receiver is chosen.
            mate.Enabled = false;
            others.Add(mate);
        }
        stage.Start();
        stage.Give(passer.Transform);

        passer.PassTheBall();
        stage.Step(WindUpFrames);

        // With no mate in range the ball must stay with the passer even after a full wind-up's
        // worth of frames.
        if (expected < 0)
        {
            Assert.Equal(passer.Transform, stage.Ball.Owner);
            Assert.Equal(0f, passer.KickPower);
            return;
        }
        var receiver = others[expected].Transform.Position;
        var toReceiver = Vector3.Normalize(receiver - passer.Transform.Position);
        Assert.Null(stage.Ball.Owner);
        // A dot product above 0.999 allows about 2.5 degrees between the two directions. For the
        // mate at x -10 it holds only if the passer has turned round.
        Assert.True(Vector3.Dot(passer.Transform.Forward, toReceiver) > 0.999f);
        Assert.True(Vector3.Dot(Vector3.Normalize(stage.BallBody.Velocity), toReceiver) > 0.999f, $"ball goes {stage.BallBody.Velocity}");
    }

    /// <summary>
    /// The impulse grows in line with the distance to the receiver: 20 x 95 = 1900, 10 x 95 = 950,
    /// 5 x 95 = 475.
    /// </summary>
    [Theory]
    [InlineData(20f, 1900f)]
    [InlineData(10f, 950f)]
    [InlineData(5f, 475f)]
    public void Pass_Released_PushesTheBallByDistanceTimesNinetyFive(float distance, float impulse)
    {
        using var stage = ControlStage.Create(ball: new Vector3(0.5f, 0f, 0f));
        var passer = stage.AddPlayer(Vector3.Zero);
        stage.AddPlayer(new Vector3(distance, 0f, 0f)).Enabled = false;
        stage.Start();
        stage.Give(passer.Transform);

        passer.PassTheBall();
        // Stops one frame before the release, to show that the passer keeps the ball throughout
        // the wind-up; the single step after it lets the ball go.
        stage.Step(WindUpFrames - 1);
        Assert.Equal(passer.Transform, stage.Ball.Owner);
        stage.Step();

        // Speed times mass gives back the impulse applied to the ball, compared to the nearest
        // whole unit.
        Assert.Equal(impulse, stage.BallBody.Velocity.Length() * stage.BallBody.Mass, 0);
        Assert.Equal(0f, stage.BallBody.Velocity.Y, 3);
        Assert.Equal(0f, passer.KickPower);
        // A pass leaves IsKicked unset, while a released shot sets it.
        Assert.False(stage.Ball.IsKicked);
    }

    [Fact]
    public void Pass_WithNobodyToReceiveIt_ResetsTheStrengthOnly()
    {
        using var stage = ControlStage.Create(ball: new Vector3(0.5f, 0f, 0f));
        var passer = stage.AddPlayer(Vector3.Zero);
        stage.Start();
        stage.Give(passer.Transform);
        // A strength left over from before, so that the zero checked below shows a reset and not
        // just the starting value.
        passer.KickPower = 0.6f;

        passer.PassTheBall();
        stage.Step(WindUpFrames + 2);

        Assert.Equal(0f, passer.KickPower);
        Assert.Equal(passer.Transform, stage.Ball.Owner);
        Assert.False(passer.SceneObject.GetComponent<Animation>()!.IsPlaying(UserFieldPlayer.PassClip));
        Assert.Equal(0, stage.Sounds.Kicks);
    }

    [Fact]
    public void Shot_Released_GoesWhereThePlayerFacesLoftedFifteenDegrees()
    {
        using var stage = ControlStage.Create(ball: new Vector3(0f, 0f, 0.5f));
        var shooter = stage.AddPlayer(Vector3.Zero, heading: 0f);
        stage.Start();
        stage.Give(shooter.Transform);

        // The strength is set before the call; at 1 the shot has its full impulse of 2500.
        shooter.KickPower = 1f;
        shooter.KickTheBall();
        // The kick sound plays as the wind-up begins, before any frame is stepped and while the
        // ball is still held.
        Assert.Equal(1, stage.Sounds.Kicks);
        stage.Step(WindUpFrames);

        var v = stage.BallBody.Velocity;
        Assert.Null(stage.Ball.Owner);
        Assert.True(stage.Ball.IsKicked);
        Assert.Equal(2500f, v.Length() * stage.BallBody.Mass, 0);
        // Heading 0 faces +z, so the loft is the angle between the upward and the z parts of the
        // velocity, and x must stay at zero.
        Assert.Equal(15f, MathF.Atan2(v.Y, v.Z) * 180f / MathF.PI, 1);
        Assert.Equal(0f, v.X, 3);
        Assert.Equal(0f, shooter.KickPower);
    }

    [Fact]
    public void Shot_TakenFromThePlayerDuringTheWindUp_LeavesTheBallWithItsNewOwner()
    {
        using var stage = ControlStage.Create(ball: new Vector3(0f, 0f, 0.5f));
        var shooter = stage.AddPlayer(Vector3.Zero, heading: 0f);
        var opponent = stage.AddOpponent(new Vector3(0f, 0f, 1f));
        stage.Start();
        stage.Give(shooter.Transform);

        shooter.KickPower = 1f;
        shooter.KickTheBall();
        stage.Step(5);
        stage.Give(opponent.Transform);
        // With the 5 frames already run this makes 23, well past the eighteenth, where the shot
        // would have been released.
        stage.Step(WindUpFrames);

        Assert.Equal(opponent.Transform, stage.Ball.Owner);
        Assert.False(stage.Ball.IsKicked);
    }
}
