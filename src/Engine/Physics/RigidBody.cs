using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace SoccerCup.Engine;

/// <summary>
/// Makes its object a simulated body. Its shape is made of the colliders on its object and on
/// child objects that have no body of their own. After each physics step the body's world
/// position and rotation are written to the transform; a script that moves the transform
/// instead moves the body (a dynamic body is teleported and keeps its velocity, a kinematic
/// body is swept to the new pose during the next step so it pushes what is in the way).
/// Speeds are in scene units per second, angular speeds in radians per second, both in world
/// axes; time is the physics step (<see cref="Time.FixedDelta"/> of scaled time).
/// Disabling the component (or its object) freezes the body where it is: it stops moving, its
/// colliders block like static ones, and its velocity comes back when it is enabled again.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>What <see cref="SleepLinearSpeed"/> and <see cref="SleepAngularSpeed"/> start at: about the physics library's own threshold.</summary>
    public const float DefaultSleepSpeed = 0.316f;

    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private float sleepLinearSpeed = DefaultSleepSpeed;
    private float sleepAngularSpeed = DefaultSleepSpeed;
    private bool isKinematic;

    // Velocities kept while there is no Jitter body yet, or while the body is frozen.
    private Vector3 heldVelocity;
    private Vector3 heldAngularVelocity;
    private bool heldSleep;

    // What a kinematic body moves with when no script moves its transform.
    private Vector3 kinematicVelocity;
    private Vector3 kinematicAngularVelocity;

    private Vector3 pendingForce;
    private bool? sleepOverride;
    private bool driven;
    private int syncedVersion = -1;
    private Vector3 lastPosition;
    private Quaternion lastRotation;
    private float dampedDt = -1f;
    private float dampedDrag = -1f;
    private float dampedAngularDrag = -1f;

    /// <summary>Mass in kilograms (any consistent unit), more than 0.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be a positive number.");
            }
            mass = value;
            JitterBody?.SetMassInertia(mass);
        }
    }

    /// <summary>
    /// Linear slow-down, per second: over each step of dt seconds the velocity is multiplied by
    /// 1 / (1 + Drag * dt), so a drag of 1 takes about two thirds of the speed away in a second. 0 or more.
    /// </summary>
    public float Drag
    {
        get => drag;
        set => drag = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>Angular slow-down, per second, applied like <see cref="Drag"/>. 0 or more.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>
    /// A dynamic body that moves slower than this, in scene units per second, and turns slower
    /// than <see cref="SleepAngularSpeed"/> for a second falls asleep. 0 or more; a body that must
    /// roll out slowly wants less than <see cref="DefaultSleepSpeed"/>.
    /// </summary>
    public float SleepLinearSpeed
    {
        get => sleepLinearSpeed;
        set
        {
            sleepLinearSpeed = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
            ApplySleepThreshold();
        }
    }

    /// <summary>The turning speed, in radians per second, below which a body may fall asleep (see <see cref="SleepLinearSpeed"/>). 0 or more.</summary>
    public float SleepAngularSpeed
    {
        get => sleepAngularSpeed;
        set
        {
            sleepAngularSpeed = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
            ApplySleepThreshold();
        }
    }

    /// <summary>Whether <see cref="PhysicsWorld.Gravity"/> pulls the body.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (JitterBody is not null)
            {
                JitterBody.AffectedByGravity = value;
            }
        }
    }

    /// <summary>
    /// A kinematic body is moved only by scripts (its transform or <see cref="Velocity"/>); forces,
    /// impulses and contacts do not move it, and it pushes dynamic bodies out of its way.
    /// Switching either way stops the body.
    /// </summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
            {
                return;
            }
            isKinematic = value;
            if (JitterBody is null)
            {
                return;
            }
            kinematicVelocity = Vector3.Zero;
            kinematicAngularVelocity = Vector3.Zero;
            heldVelocity = Vector3.Zero;
            heldAngularVelocity = Vector3.Zero;
            pendingForce = Vector3.Zero;
            if (Simulating)
            {
                JitterBody.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                JitterBody.Velocity = Jitter2.LinearMath.JVector.Zero;
                JitterBody.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
                if (!value)
                {
                    JitterBody.SetMassInertia(mass);
                }
            }
            if (value)
            {
                // Drag would slow the velocity that sweeps a kinematic body to its script's pose.
                JitterBody.Damping = (0f, 0f);
                dampedDt = -1f;
            }
        }
    }

    /// <summary>
    /// Keeps a fast body (a projectile) from passing through thin obstacles: while it moves more
    /// than half its smallest collider radius in a step, the world splits the step into shorter
    /// ones. On by default; turn it off for bodies that never need it.
    /// </summary>
    public bool ContinuousCollision { get; set; } = true;

    /// <summary>Velocity in scene units per second, world axes. Setting a non-zero velocity wakes the body.</summary>
    public Vector3 Velocity
    {
        get
        {
            if (JitterBody is null || !Simulating)
            {
                return heldVelocity;
            }
            return isKinematic ? kinematicVelocity : JitterBody.Velocity;
        }
        set
        {
            if (JitterBody is null || !Simulating)
            {
                heldVelocity = value;
                return;
            }
            if (isKinematic)
            {
                kinematicVelocity = value;
            }
            JitterBody.Velocity = value;
            if (value != Vector3.Zero)
            {
                Wake();
            }
        }
    }

    /// <summary>Angular velocity in radians per second about world axes (the axis is the direction, the speed its length).</summary>
    public Vector3 AngularVelocity
    {
        get
        {
            if (JitterBody is null || !Simulating)
            {
                return heldAngularVelocity;
            }
            return isKinematic ? kinematicAngularVelocity : JitterBody.AngularVelocity;
        }
        set
        {
            if (JitterBody is null || !Simulating)
            {
                heldAngularVelocity = value;
                return;
            }
            if (isKinematic)
            {
                kinematicAngularVelocity = value;
            }
            JitterBody.AngularVelocity = value;
            if (value != Vector3.Zero)
            {
                Wake();
            }
        }
    }

    /// <summary>
    /// True while the body rests without being simulated: after <see cref="Sleep"/>, after resting
    /// still for about a second, or while the component is disabled. Contacts with moving bodies,
    /// impulses, forces, a non-zero velocity, <see cref="WakeUp"/> and moving the transform wake it.
    /// </summary>
    public bool IsSleeping
    {
        get
        {
            if (JitterBody is null)
            {
                return heldSleep;
            }
            if (!Simulating)
            {
                return true;
            }
            return sleepOverride ?? !JitterBody.IsActive;
        }
    }

    internal PhysicsWorld? World { get; private set; }

    internal JBody? JitterBody { get; private set; }

    internal bool Removed { get; set; }

    /// <summary>False while frozen (component disabled or object inactive): the Jitter body is then static.</summary>
    internal bool Simulating { get; private set; } = true;

    /// <summary>Largest bounciness and friction of the colliders it holds, gathered at each structure sync.</summary>
    internal float MaxBounciness { get; set; }

    internal float MaxFriction { get; set; }

    /// <summary>Its shapes changed since the last structure sync, so mass and inertia need recomputing.</summary>
    internal bool MassDirty { get; set; }

    /// <summary>Half the thickness of its thinnest collider, in world units (0 without colliders), gathered at each structure sync.</summary>
    internal float SmallestHalfExtent { get; set; }

    /// <summary>An instant change of momentum: the velocity changes by <paramref name="impulse"/> / <see cref="Mass"/> at once. Wakes the body; kinematic bodies ignore it.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (isKinematic)
        {
            return;
        }
        if (JitterBody is null || !Simulating)
        {
            heldVelocity += impulse / mass;
            heldSleep = false;
            return;
        }
        var j = (Jitter2.LinearMath.JVector)impulse;
        JitterBody.ApplyImpulse(j);
        Wake();
    }

    /// <summary>A force in newtons (mass units x scene units / s²), applied over the next physics step and then forgotten. Wakes the body; kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force)
    {
        if (isKinematic)
        {
            return;
        }
        pendingForce += force;
        if (JitterBody is not null && Simulating)
        {
            Wake();
        }
        else
        {
            heldSleep = false;
        }
    }

    /// <summary>Stops the body and puts it to sleep: it stays where it is, even in mid-air, until something wakes it.</summary>
    public void Sleep()
    {
        pendingForce = Vector3.Zero;
        if (JitterBody is null || !Simulating)
        {
            heldVelocity = Vector3.Zero;
            heldAngularVelocity = Vector3.Zero;
            heldSleep = true;
            return;
        }
        if (isKinematic)
        {
            kinematicVelocity = Vector3.Zero;
            kinematicAngularVelocity = Vector3.Zero;
        }
        JitterBody.Velocity = Jitter2.LinearMath.JVector.Zero;
        JitterBody.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
        JitterBody.SetActivationState(false);
        sleepOverride = true;
    }

    /// <summary>Wakes a sleeping body so it is simulated again from the next step.</summary>
    public void WakeUp()
    {
        if (JitterBody is null || !Simulating)
        {
            heldSleep = false;
            return;
        }
        Wake();
    }

    internal void Attach(PhysicsWorld world, JBody body)
    {
        World = world;
        JitterBody = body;
        body.Tag = this;
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = useGravity;
        ApplySleepThreshold();
        body.Damping = (0f, 0f);
        body.SetMassInertia(mass);
        var t = Transform;
        lastPosition = t.Position;
        lastRotation = t.Rotation;
        body.Position = lastPosition;
        body.Orientation = lastRotation;
        syncedVersion = t.Version;
        if (isKinematic)
        {
            kinematicVelocity = heldVelocity;
            kinematicAngularVelocity = heldAngularVelocity;
        }
        body.Velocity = heldVelocity;
        body.AngularVelocity = heldAngularVelocity;
        heldVelocity = Vector3.Zero;
        heldAngularVelocity = Vector3.Zero;
        if (heldSleep)
        {
            body.SetActivationState(false);
            sleepOverride = true;
        }
    }

    internal void Detach()
    {
        JitterBody = null;
        World = null;
    }

    /// <summary>Freezes or unfreezes the body to match the component's enabled state.</summary>
    internal void SetSimulating(bool simulate)
    {
        var body = JitterBody;
        if (body is null || simulate == Simulating)
        {
            return;
        }
        if (!simulate)
        {
            heldVelocity = Velocity;
            heldAngularVelocity = AngularVelocity;
            Simulating = false;
            body.MotionType = MotionType.Static;
            return;
        }
        Simulating = true;
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.SetMassInertia(mass);
        Velocity = heldVelocity;
        AngularVelocity = heldAngularVelocity;
        heldVelocity = Vector3.Zero;
        heldAngularVelocity = Vector3.Zero;
        Wake();
    }

    /// <summary>Before a step of <paramref name="dt"/> seconds: follows a script's move of the transform and applies the forces.</summary>
    internal void BeforeStep(float dt)
    {
        var body = JitterBody!;
        var t = Transform;
        driven = false;
        if (t.Version != syncedVersion)
        {
            var position = t.Position;
            var rotation = t.Rotation;
            if (!(Simulating && isKinematic && TryDrive(body, position, rotation, dt)))
            {
                body.Position = position;
                body.Orientation = rotation;
                lastPosition = position;
                lastRotation = rotation;
            }
            syncedVersion = t.Version;
        }
        if (!Simulating || isKinematic)
        {
            pendingForce = Vector3.Zero;
            return;
        }
        if (pendingForce != Vector3.Zero)
        {
            var j = (Jitter2.LinearMath.JVector)(pendingForce * dt);
            body.ApplyImpulse(j);
            pendingForce = Vector3.Zero;
        }
    }

    /// <summary>Sets the drag for a step run as sub-steps of <paramref name="substepDt"/> seconds.</summary>
    internal void SetSubstep(float substepDt)
    {
        if (!Simulating || isKinematic)
        {
            return;
        }
        if (substepDt != dampedDt || drag != dampedDrag || angularDrag != dampedAngularDrag)
        {
            dampedDt = substepDt;
            dampedDrag = drag;
            dampedAngularDrag = angularDrag;
            // Jitter multiplies the velocity by (1 - damping) once per (sub-)step.
            JitterBody!.Damping = (1f - (1f / (1f + (drag * substepDt))), 1f - (1f / (1f + (angularDrag * substepDt))));
        }
    }

    /// <summary>After a step: writes the body's pose to the transform.</summary>
    internal void AfterStep()
    {
        sleepOverride = null;
        if (!Simulating)
        {
            return;
        }
        var body = JitterBody!;
        if (driven)
        {
            body.Velocity = kinematicVelocity;
            body.AngularVelocity = kinematicAngularVelocity;
            driven = false;
        }
        Vector3 position = body.Position;
        Quaternion rotation = body.Orientation;
        if (position != lastPosition || rotation != lastRotation)
        {
            lastPosition = position;
            lastRotation = rotation;
            var t = Transform;
            t.Position = position;
            t.Rotation = rotation;
            syncedVersion = t.Version;
        }
    }

    protected internal override void OnCreate() => Physics.Register(this);

    protected internal override void OnEnabled() => World?.MarkDirty();

    protected internal override void OnDisabled() => World?.MarkDirty();

    protected internal override void OnDestroyed() => World?.Unregister(this);

    private void ApplySleepThreshold()
    {
        if (JitterBody is not null)
        {
            JitterBody.DeactivationThreshold = (sleepAngularSpeed, sleepLinearSpeed);
        }
    }

    private void Wake()
    {
        JitterBody!.SetActivationState(true);
        sleepOverride = false;
    }

    /// <summary>Gives a kinematic body the velocities that carry it to the script's pose over this step, so it pushes instead of jumping.</summary>
    private bool TryDrive(JBody body, Vector3 position, Quaternion rotation, float dt)
    {
        Vector3 delta = position - (Vector3)body.Position;
        if (delta.Length() > PhysicsWorld.MaxKinematicSweep)
        {
            return false;
        }
        Quaternion current = body.Orientation;
        var turn = Quaternion.Normalize(rotation * Quaternion.Conjugate(current));
        if (turn.W < 0f)
        {
            turn = -turn;
        }
        float angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        if (angle > PhysicsWorld.MaxKinematicTurn)
        {
            return false;
        }
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        float sin = axis.Length();
        Vector3 spin = sin > 1e-7f ? axis / sin * (angle / dt) : Vector3.Zero;
        body.Velocity = delta / dt;
        body.AngularVelocity = spin;
        driven = true;
        return true;
    }
}
