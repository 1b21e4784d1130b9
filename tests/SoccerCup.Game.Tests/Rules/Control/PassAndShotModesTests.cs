using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Control;

/// <summary>The passing and shooting options: the pass by the stick's direction and the shot by the hold.</summary>
public sealed class PassAndShotModesTests
{
    /// <summary>Frames of a 0.3 s wind-up at 60 frames a second.</summary>
    private const int WindUpFrames = 18;

    private static readonly float[] Mates = [30f, 0f, 10f, 15f, -15f, 0f, 5f, -20f];

    [Theory]
    // The option's stored value (null: never set), the stick, the half; the receiver is an index into Mates.
    [InlineData(1, 0f, 1f, true, 1)]
    [InlineData(1, -1f, 0f, true, 2)]
    [InlineData(1, 0.2f, -1f, true, 3)]
    [InlineData(1, 1f, 0f, true, 0)]
    // The stick at rest, or inside its rest zone: the pass up the pitch.
    [InlineData(1, 0f, 0f, true, 0)]
    [InlineData(1, 0.08f, -0.08f, true, 0)]
    // After half time the stick's ends swap, as in steering.
    [InlineData(1, 1f, 0f, false, 2)]
    [InlineData(1, 0f, -1f, false, 1)]
    // Passing up the pitch, by default or by a damaged value, whatever the stick says.
    [InlineData(0, -1f, 0f, true, 0)]
    [InlineData(null, -1f, 0f, true, 0)]
    [InlineData(7, 0f, -1f, true, 0)]
    public void Pass_ByTheStick_GoesToTheMateNearestItsDirection(int? stored, float stickX, float stickY, bool firstHalf, int expected)
    {
        using var stage = ControlStage.Create(ball: new Vector3(0.5f, 0f, 0f));
        if (stored is { } value)
        {
            stage.Host.Engine.Store.SetInt(GameOptions.PassingKey, value);
        }
        stage.Match.IsFirstHalf = firstHalf;
        var passer = stage.AddPlayer(Vector3.Zero);
        var mates = AddStillMates(stage, Mates);
        stage.Start();
        stage.Give(passer.Transform);
        stage.Host.Input.SetStick(stickX, stickY);
        stage.Step();

        passer.PassTheBall();
        stage.Host.Input.ClearStick();
        stage.Step(WindUpFrames);

        AssertPassedTo(stage, passer, mates[expected]);
    }

    [Fact]
    public void Pass_ByTheStick_SkipsMatesOutOfReachEvenStraightAhead()
    {
        using var stage = ControlStage.Create(ball: new Vector3(0.5f, 0f, 0f));
        stage.Host.Engine.Store.SetInt(GameOptions.PassingKey, 1);
        var passer = stage.AddPlayer(Vector3.Zero);
        var mates = AddStillMates(stage, [1.5f, 0f, 70f, 0f, 10f, -15f]);
        stage.Start();
        stage.Give(passer.Transform);
        stage.Host.Input.SetStick(1f, 0f);
        stage.Step();
        float distance = Vector3.Distance(mates[2].Transform.Position, passer.Transform.Position);

        passer.PassTheBall();
        stage.Host.Input.ClearStick();
        stage.Step(WindUpFrames);

        AssertPassedTo(stage, passer, mates[2]);
        Assert.Equal(distance * UserKicks.PassImpulsePerUnit, stage.BallBody.Velocity.Length() * stage.BallBody.Mass, 0);
    }

    [Theory]
    // The option's stored value (null: never set), the frames the shoot key is held; the impulse of the shot.
    [InlineData(null, 1, 2500f)]
    [InlineData(null, 90, 2500f)]
    [InlineData(0, 30, 2500f)]
    [InlineData(5, 1, 2500f)]
    // A tap is a soft shot, a second's hold a full one, and a longer hold no more.
    [InlineData(1, 1, 2500f * UserKicks.SoftShotPower)]
    [InlineData(1, 31, 2500f * (UserKicks.SoftShotPower + (1f - UserKicks.SoftShotPower) * 0.5f))]
    [InlineData(1, 61, 2500f)]
    [InlineData(1, 150, 2500f)]
    public void Shot_HeldForPower_IsAsStrongAsTheHoldWasLong(int? stored, int heldFrames, float impulse)
    {
        using var stage = ShooterOnTheBall(stored, out var shooter);
        var input = stage.Host.Input;

        input.PressAction(InputAction.ShootOrTackle);
        stage.Step(heldFrames);
        input.ReleaseAction(InputAction.ShootOrTackle);
        // The frame that sees the key up starts the shot.
        stage.Step(WindUpFrames + 1);

        Assert.Null(stage.Ball.Owner);
        Assert.Equal(impulse, stage.BallBody.Velocity.Length() * stage.BallBody.Mass, 0);
        Assert.Equal(0f, shooter.KickPower);
        Assert.Equal(0f, shooter.ShotCharge);
    }

    [Theory]
    // By a finger on the shoot button: the option's stored value (null: never set), the frames it is held; the impulse.
    [InlineData(null, 30, 2500f)]
    [InlineData(1, 1, 2500f * UserKicks.SoftShotPower)]
    [InlineData(1, 61, 2500f)]
    public void Shot_HeldForPowerByTouch_IsAsStrongAsTheFingerStayed(int? stored, int heldFrames, float impulse)
    {
        using var stage = ShooterOnTheBall(stored, out var shooter);
        var at = stage.TouchPoint(shooter.ShootButtonRect);

        stage.Host.Input.TouchDown(1, at.X, at.Y);
        stage.Step(heldFrames);
        stage.Host.Input.TouchUp(1);
        // The frame that sees the finger lift starts the shot.
        stage.Step(WindUpFrames + 1);

        Assert.Null(stage.Ball.Owner);
        Assert.Equal(impulse, stage.BallBody.Velocity.Length() * stage.BallBody.Mass, 0);
    }

    [Fact]
    public void Shot_HeldForPower_ShowsItsStrengthOnThePowerBarAndStartsNoOtherShot()
    {
        using var stage = ControlStage.Create(ball: new Vector3(0f, 0f, 0.5f));
        stage.Host.Engine.Store.SetInt(GameOptions.ShootingKey, 1);
        var shooter = stage.AddPlayer(Vector3.Zero, heading: 0f);
        stage.Start();
        stage.Give(shooter.Transform);
        var input = stage.Host.Input;
        var height = stage.Host.Engine.Screen.Height;

        input.PressAction(InputAction.ShootOrTackle);
        // A finger down elsewhere, as on the stick, while the button is held.
        input.TouchDown(0, 50f, 50f);
        stage.Step(31);

        Assert.Equal(0f, shooter.KickPower);
        Assert.Equal(0, stage.Sounds.Kicks);
        Assert.Equal(shooter.Transform, stage.Ball.Owner);
        var bar = PowerBarClip(stage);
        Assert.Equal(ControlLayout.PowerBar(stage.Host.Engine.Screen.Width, height, shooter.ShotCharge), bar);
        Assert.True(shooter.ShotCharge > 0.6f && shooter.ShotCharge < 0.7f, $"charge {shooter.ShotCharge}");
    }

    [Fact]
    public void Shot_HeldForPower_LosesItsChargeWithTheBall()
    {
        using var stage = ControlStage.Create(ball: new Vector3(0f, 0f, 0.5f));
        stage.Host.Engine.Store.SetInt(GameOptions.ShootingKey, 1);
        var shooter = stage.AddPlayer(Vector3.Zero, heading: 0f);
        var opponent = stage.AddOpponent(new Vector3(0f, 0f, 1f));
        stage.Start();
        stage.Give(shooter.Transform);
        var input = stage.Host.Input;

        input.PressAction(InputAction.ShootOrTackle);
        stage.Step(30);
        stage.Give(opponent.Transform);
        stage.Step();
        input.ReleaseAction(InputAction.ShootOrTackle);
        stage.Step(WindUpFrames);

        Assert.Equal(0f, shooter.ShotCharge);
        Assert.Equal(opponent.Transform, stage.Ball.Owner);
        Assert.Equal(0, stage.Sounds.Kicks);
    }

    private static List<UserFieldPlayer> AddStillMates(ControlStage stage, float[] places)
    {
        var mates = new List<UserFieldPlayer>();
        for (int i = 0; i < places.Length; i += 2)
        {
            var mate = stage.AddPlayer(new Vector3(places[i], 0f, places[i + 1]));
            mate.Enabled = false;
            mates.Add(mate);
        }
        return mates;
    }

    private static void AssertPassedTo(ControlStage stage, UserFieldPlayer passer, UserFieldPlayer receiver)
    {
        var toReceiver = Vector3.Normalize(receiver.Transform.Position - passer.Transform.Position);
        Assert.Null(stage.Ball.Owner);
        Assert.True(Vector3.Dot(Vector3.Normalize(stage.BallBody.Velocity), toReceiver) > 0.999f,
            $"the ball goes {stage.BallBody.Velocity}, not toward {receiver.Transform.Position}");
    }

    /// <summary>The clipping area the power bar's picture was drawn in this frame.</summary>
    private static Rect PowerBarClip(ControlStage stage)
    {
        var commands = stage.Host.Engine.Gui.Commands;
        var bar = commands.Single(c => c.Texture?.Name == "bar");
        return bar.Clip;
    }

    /// <summary>A player on the ball, with the shooting option stored as given (null: never set).</summary>
    private static ControlStage ShooterOnTheBall(int? stored, out UserFieldPlayer shooter)
    {
        var stage = ControlStage.Create(ball: new Vector3(0f, 0f, 0.5f));
        if (stored is { } value)
        {
            stage.Host.Engine.Store.SetInt(GameOptions.ShootingKey, value);
        }
        shooter = stage.AddPlayer(Vector3.Zero, heading: 0f);
        stage.Start();
        stage.Give(shooter.Transform);
        return stage;
    }
}
