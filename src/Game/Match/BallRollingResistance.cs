using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Match;

/// <summary>
/// How grass treats the ball (the pitch itself has no friction, so this is the only grip): a ball
/// on the ground is slowed by a constant amount on top of the body's linear drag, so a pass dies
/// near its receiver; a ball that bounces loses some of its speed along the ground to the bounce;
/// and a rolling ball spins as it rolls.
/// </summary>
public sealed class BallRollingResistance : Component
{
    /// <summary>Slow-down of a ball rolling on the grass, in units per second squared.</summary>
    public float Deceleration { get; set; } = 3f;

    /// <summary>Horizontal speed a bounce takes away per unit of vertical speed it stops.</summary>
    public float LandingGrip { get; set; } = 0.5f;

    /// <summary>The largest share of its horizontal speed a ball loses in one bounce.</summary>
    public float MaxLandingLoss { get; set; } = 0.4f;

    /// <summary>The ball's radius: the height of its centre when it lies on the grass.</summary>
    public float Radius { get; set; } = 0.16f;

    // Within this gap above the grass, and this slow vertically, the ball counts as rolling.
    private const float GroundGap = 0.03f;
    private const float RollingVerticalSpeed = 0.5f;

    // A fall faster than this, stopped within this height of the grass, was a bounce.
    private const float BounceSpeed = 1f;
    private const float BounceHeight = 0.3f;

    private RigidBody? body;
    private float lastVerticalSpeed;

    protected override void OnStart() => body = GetComponent<RigidBody>();

    protected override void OnPhysicsStep()
    {
        if (body is null || body.IsSleeping)
        {
            lastVerticalSpeed = 0f;
            return;
        }
        var velocity = body.Velocity;
        float height = Transform.Position.Y - Radius;
        var flat = new Vector3(velocity.X, 0f, velocity.Z);
        float speed = flat.Length();
        float fell = lastVerticalSpeed;
        lastVerticalSpeed = velocity.Y;
        if (speed <= 0f)
        {
            return;
        }
        float slower = speed;
        if (fell < -BounceSpeed && velocity.Y > fell * 0.5f && height < BounceHeight)
        {
            slower = speed - MathF.Min(LandingGrip * -fell, MaxLandingLoss * speed);
        }
        else if (height < GroundGap && MathF.Abs(velocity.Y) < RollingVerticalSpeed)
        {
            slower = MathF.Max(0f, speed - (Deceleration * Time.FixedDelta));
            body.AngularVelocity = Vector3.Cross(Vector3.UnitY, flat) * (slower / speed / Radius);
        }
        if (slower != speed)
        {
            body.Velocity = (flat * (slower / speed)) + new Vector3(0f, velocity.Y, 0f);
        }
    }
}
