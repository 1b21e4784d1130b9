/*
 * Checks how a RigidBody moves, sleeps, wakes and reacts to scripts by running small scenes and
 * comparing the outcome with values worked out by hand. Tests build a scene in the Start callback,
 * keep the bodies they need in captured locals, then advance the engine with Steps, where 50 steps
 * of 0.02 make one second, or with RunSeconds at 60 Hz. Gravity is switched off where it would
 * disturb the expected numbers. Pusher and Slider act from inside the physics step, which a test
 * cannot do from outside between frames.
 */
using System.Numerics;
using static SoccerCup.Engine.Tests.Physics.PhysicsFixture;

namespace SoccerCup.Engine.Tests.Physics;

public class RigidBodyTests
{
    /// <summary>
    /// Impulse (2, 0, 0) on mass 1 turns velocity (1, 0, 0) into (3, 0, 0). The start velocity is
    /// not zero, so an impulse that replaced the velocity instead of adding to it would fail.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 0f, 0f)]
    [InlineData(0.43f, 0f, 5f, 0f)]
    [InlineData(4f, -3f, 1f, 2f)]
    public void AddImpulse_OnBodyOfMass_ChangesVelocityByImpulseOverMass(float mass, float x, float y, float z)
    {
        RigidBody body = null!;
        var engine = Start(s =>
        {
            body = Ball(s, "Ball", Vector3.Zero, gravity: false, mass: mass);
            body.Velocity = new Vector3(1, 0, 0);
        });
        var impulse = new Vector3(x, y, z);

        body.AddImpulse(impulse);
        // Read before a step has run: the impulse must show at once, and the ten steps that follow
        // must neither apply it again nor wear it off.
        var right = body.Velocity;
        engine.Steps(10);

        var expected = new Vector3(1, 0, 0) + (impulse / mass);
        Geometry.Near(expected, right, 1e-4f);
        Geometry.Near(expected, body.Velocity, 1e-3f);
    }

    [Fact]
    public void AddForce_EveryStepForOneSecond_ChangesVelocityByForceTimesTimeOverMass()
    {
        Pusher pusher = null!;
        RigidBody body = null!;
        var engine = Start(s =>
        {
            body = Ball(s, "Ball", Vector3.Zero, gravity: false, mass: 2f);
            pusher = body.SceneObject.AddComponent<Pusher>();
            pusher.Force = new Vector3(0, 0, 6);
        });

        engine.Steps(50);

        // A force of 6 on mass 2 accelerates by 3, giving speed 3 after one second. One step adds
        // 0.06, so the tolerance catches a single missed or doubled push, as well as force carried
        // over into the next step.
        Geometry.Near(new Vector3(0, 0, 3), body.Velocity, 1e-3f);
        // The exact distance is 1.5. Stepwise integration lands slightly beside it, at 1.53 when
        // velocity is updated before position, hence the range.
        Assert.InRange(body.Transform.Position.Z, 1.4f, 1.6f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Drag_OverOneSecond_SlowsBodyAboutExponentially(float drag)
    {
        RigidBody body = null!;
        var engine = Start(s =>
        {
            body = Ball(s, "Ball", Vector3.Zero, gravity: false);
            body.Drag = drag;
            body.Velocity = new Vector3(10, 0, 0);
        });

        engine.Steps(50);

        // Drag 1 leaves 10 / e = 3.68 after one second. The 5 percent margin leaves room for drag
        // applied step by step: at drag 2, multiplying by 0.96 fifty times gives 1.30 against an
        // exact 1.35.
        float expected = 10f * MathF.Exp(-drag);
        Assert.InRange(body.Velocity.X, expected * 0.95f, expected * 1.05f);
    }

    /// <summary>
    /// The sleeper has gravity and nothing beneath it, so staying at its start height shows that
    /// sleep suspends gravity too. Once woken by any of the four means it falls, which alone
    /// carries it past the 0.5 limit.
    /// </summary>
    [Theory]
    [InlineData("WakeUp")]
    [InlineData("Impulse")]
    [InlineData("Velocity")]
    [InlineData("Contact")]
    public void SleepingBody_InMidAir_StaysPutUntilWoken(string wakeBy)
    {
        RigidBody sleeper = null!;
        RigidBody striker = null!;
        var engine = Start(s =>
        {
            sleeper = Ball(s, "Sleeper", new Vector3(0, 3, 0));
            striker = Ball(s, "Striker", new Vector3(-1, 3, 0), gravity: false);
        });
        var start = sleeper.Transform.Position;

        sleeper.Sleep();
        engine.RunSeconds(1.5f);

        Assert.True(sleeper.IsSleeping);
        Assert.Equal(start, sleeper.Transform.Position);

        switch (wakeBy)
        {
            case "WakeUp":
                sleeper.WakeUp();
                break;
            case "Impulse":
                sleeper.AddImpulse(new Vector3(0, 0, 1));
                break;
            case "Velocity":
                sleeper.Velocity = new Vector3(0, 0, 1);
                break;
            default:
                // The centres are 1 apart and the radii add up to 0.32, so at speed 4 the striker
                // covers the gap of 0.68 in 0.17 seconds, well inside the second that follows.
                striker.Velocity = new Vector3(4, 0, 0);
                break;
        }
        engine.RunSeconds(1f);

        Assert.False(sleeper.IsSleeping);
        Assert.True(Vector3.Distance(start, sleeper.Transform.Position) > 0.5f, $"the sleeper stayed at {sleeper.Transform.Position}");
    }

    // Drifting and spinning speeds, the body's own thresholds (0: left at the default), set
    // before the first step or once it runs: is it asleep after two seconds?
    [Theory]
    [InlineData(0.2f, 0f, 0f, 0f, false, true)]
    [InlineData(0.5f, 0f, 0f, 0f, false, false)]
    [InlineData(0f, 0.5f, 0f, 0f, false, false)]
    [InlineData(0.2f, 0f, 0.05f, 0f, false, false)]
    [InlineData(0.2f, 0f, 0.05f, 0f, true, false)]
    [InlineData(0f, 0.2f, 0f, 0.1f, true, false)]
    [InlineData(0.04f, 0.2f, 0.05f, 0.3f, false, true)]
    public void SlowBody_OverTwoSeconds_SleepsOnlyBelowBothItsSleepSpeeds(float drift, float spin, float sleepSpeed, float sleepSpin, bool setOnceRunning, bool asleep)
    {
        RigidBody body = null!;
        var engine = Start(s =>
        {
            body = Ball(s, "Drifter", Vector3.Zero, gravity: false);
            // Angular drag would slow the spin during the run and could bring it under the
            // threshold, letting a body sleep that should stay awake.
            body.AngularDrag = 0f;
            if (!setOnceRunning)
            {
                SetSleepSpeeds(body, sleepSpeed, sleepSpin);
            }
        });
        // One step gets the simulation going first, so that thresholds set afterwards are shown to
        // reach a body already being simulated.
        engine.Steps(1);
        if (setOnceRunning)
        {
            SetSleepSpeeds(body, sleepSpeed, sleepSpin);
        }
        // Speeds are given only now, so the two seconds start with the thresholds in place in both
        // variants.
        body.Velocity = new Vector3(drift, 0, 0);
        body.AngularVelocity = new Vector3(0, spin, 0);

        engine.RunSeconds(2f);

        Assert.Equal(asleep, body.IsSleeping);
    }

    /// <summary>
    /// The jump must not be read as motion: moving from x = 0.1 to 10 within one step would
    /// otherwise mean a speed of 495. The following step adds the usual 1 * 0.02, hence 10.02.
    /// </summary>
    [Fact]
    public void MovingTransform_OfDynamicBody_TeleportsItAndKeepsItsVelocity()
    {
        RigidBody body = null!;
        var engine = Start(s =>
        {
            body = Ball(s, "Ball", Vector3.Zero, gravity: false);
            body.Velocity = new Vector3(1, 0, 0);
        });
        engine.Steps(5);

        body.Transform.Position = new Vector3(10, 2, 0);
        engine.Steps(1);

        Geometry.Near(new Vector3(10.02f, 2, 0), body.Transform.Position, 1e-4f);
        Geometry.Near(new Vector3(1, 0, 0), body.Velocity, 1e-4f);
    }

    /// <summary>
    /// The script moves only the transform and leaves the paddle's velocity unset, so the ball can
    /// gain speed only if the engine derives the paddle's motion from its change of position.
    /// Contact comes when the paddle's centre reaches 1 - 0.1 - 0.16 = 0.74, in the 13th step.
    /// </summary>
    [Fact]
    public void KinematicPaddle_MovedByScript_PushesBallAheadOfIt()
    {
        RigidBody ball = null!;
        SceneObject paddle = null!;
        var engine = Start(s =>
        {
            ball = Ball(s, "Ball", new Vector3(1, 0, 0), gravity: false);
            paddle = s.CreateObject("Paddle");
            var body = paddle.AddComponent<RigidBody>();
            body.IsKinematic = true;
            paddle.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 1, 1);
            paddle.AddComponent<Slider>().Speed = new Vector3(3, 0, 0);
        });

        engine.Steps(50);

        // The paddle has travelled 3 units: the ball, 1 unit ahead at first, must be in front of it.
        Assert.InRange(paddle.Transform.Position.X, 2.99f, 3.01f);
        // Paddle centre 3, half thickness 0.1 and ball radius 0.16 put the ball at 3.26 or beyond;
        // 0.02 of penetration is allowed.
        Assert.True(ball.Transform.Position.X >= 3f + 0.1f + BallRadius - 0.02f, $"ball at {ball.Transform.Position}");
        Assert.True(ball.Velocity.X >= 2.9f, $"ball velocity {ball.Velocity}");
    }

    [Fact]
    public void DisabledBody_StaysWhereItIs_AndResumesItsVelocityWhenEnabled()
    {
        RigidBody body = null!;
        var engine = Start(s =>
        {
            body = Ball(s, "Ball", Vector3.Zero, gravity: false);
            body.Velocity = new Vector3(2, 0, 0);
        });
        engine.Steps(10);
        var frozenAt = body.Transform.Position;

        body.Enabled = false;
        engine.Steps(25);

        Assert.Equal(frozenAt, body.Transform.Position);

        body.Enabled = true;
        engine.Steps(25);

        // Half a second at speed 2 is 1 unit, counted from the frozen position: the disabled time
        // is not caught up.
        Geometry.Near(frozenAt + new Vector3(1, 0, 0), body.Transform.Position, 1e-3f);
    }

    /// <summary>
    /// Walls, ground and five balls produce many contacts, whose order can affect the result. Run
    /// builds a fresh engine and returns the ball's final pose.
    /// </summary>
    [Fact]
    public void Simulation_SameSceneRunTwice_EndsAtTheSamePose()
    {
        static (Vector3, Quaternion) Run()
        {
            RigidBody ball = null!;
            var engine = Start(s =>
            {
                Ground(s);
                Box(s, "Wall", new Vector3(3, 1, 0), new Vector3(0.2f, 2, 6));
                Box(s, "Post", new Vector3(-2, 1, 1), new Vector3(0.2f, 2, 0.2f));
                for (int i = 0; i < 4; i++)
                {
                    var other = Ball(s, "Other" + i, new Vector3(i * 0.4f, 1 + (i * 0.5f), 0.1f * i));
                    other.SceneObject.GetComponent<SphereCollider>()!.Bounciness = 0.6f;
                }
                ball = Ball(s, "Ball", new Vector3(-1, 0.5f, 0));
                ball.Velocity = new Vector3(12, 3, 1.5f);
                ball.AngularVelocity = new Vector3(0, 20, 0);
            });
            engine.RunSeconds(5f);
            return (ball.Transform.Position, ball.Transform.Rotation);
        }

        var first = Run();
        var second = Run();

        // Compared without tolerance, since the promise is an identical result, not a close one.
        Assert.Equal(first, second);
    }

    private sealed class Pusher : Component
    {
        public Vector3 Force;

        /// <summary>
        /// Needs a RigidBody on the same object. The force is added anew in each physics step
        /// because it acts for that step only.
        /// </summary>
        protected internal override void OnPhysicsStep() => GetComponent<RigidBody>()!.AddForce(Force);
    }

    /// <summary>Moves its transform at a constant speed from the physics step, as a script would.</summary>
    private sealed class Slider : Component
    {
        public Vector3 Speed;

        protected internal override void OnPhysicsStep() => Transform.Position += Speed * Time.Delta;
    }

    /// <summary>
    /// The two thresholds are set independently, so a row can change one and keep the other at its
    /// default.
    /// </summary>
    private static void SetSleepSpeeds(RigidBody body, float linear, float angular)
    {
        if (linear > 0f)
        {
            body.SleepLinearSpeed = linear;
        }
        if (angular > 0f)
        {
            body.SleepAngularSpeed = angular;
        }
    }
}
