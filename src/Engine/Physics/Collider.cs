using System.Numerics;
using Jitter2.Collision.Shapes;

namespace SoccerCup.Engine;

/// <summary>
/// Base of the collision shapes. A collider belongs to the nearest <see cref="RigidBody"/> on its
/// own object or a parent (several colliders of one body make a compound shape); without one it
/// is a static obstacle that follows its transform when a script moves it. Sizes and
/// <see cref="Center"/> are in the object's local units, so they scale with the transform.
/// A trigger (<see cref="IsTrigger"/>) never blocks anything: it reports overlaps with the
/// colliders of bodies through <see cref="Component.OnTriggerEntered"/>,
/// <see cref="Component.OnTriggerStaying"/> and <see cref="Component.OnTriggerExited"/>.
/// Disabling the component (or its object) takes it out of the world at the next physics step.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 center;
    private bool isTrigger;
    private int layer;
    private float bounciness;
    private float friction = 0.5f;

    private protected Collider()
    {
    }

    /// <summary>Offset of the shape from the object's origin, in the object's local units.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger is an overlap volume that reports bodies passing through it and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Collision layer, 0 to 31; <see cref="PhysicsWorld.SetLayersCollide"/> decides which layers touch and which a trigger sees.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, PhysicsWorld.LayerCount - 1);
            layer = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// Restitution from 0 (no bounce) to 1 (keeps all its speed), clamped to that range. Two touching
    /// colliders bounce with the larger of their values; a body with several colliders uses the largest of them.
    /// </summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            World?.MarkDirty();
        }
    }

    /// <summary>Friction coefficient, 0 or more; two touching colliders use the larger of their values.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
            World?.MarkDirty();
        }
    }

    /// <summary>The body this collider belongs to (on its object or the nearest parent that has one), or null for a static collider.</summary>
    public RigidBody? AttachedBody
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var body = t.SceneObject.GetComponent<RigidBody>();
                if (body is not null)
                {
                    return body;
                }
            }
            return null;
        }
    }

    internal PhysicsWorld? World { get; set; }

    /// <summary>Registration order in its world; pair keys and event order are built from it.</summary>
    internal int Id { get; set; }

    internal bool Removed { get; set; }

    /// <summary>Enabled on an active object as of the last structure sync.</summary>
    internal bool Live { get; set; }

    /// <summary>The registered body it belongs to, as of the last structure sync.</summary>
    internal RigidBody? Owner { get; set; }

    /// <summary>The Jitter shape while the collider is simulated.</summary>
    internal RigidBodyShape? Shape { get; set; }

    /// <summary>The body holding <see cref="Shape"/>, or null when the shape sits on its own static Jitter body.</summary>
    internal RigidBody? Holder { get; set; }

    internal Jitter2.Dynamics.RigidBody? StaticBody { get; set; }

    /// <summary>The untransformed Jitter shape inside <see cref="Shape"/>, for the exact sphere contacts.</summary>
    internal RigidBodyShape? Primitive { get; set; }

    internal bool ShapeDirty { get; set; } = true;

    internal int SeenVersion { get; set; } = -1;

    internal Vector3 BuiltScale { get; set; }

    internal Vector3 BuiltOffset { get; set; }

    internal Quaternion BuiltRotation { get; set; } = Quaternion.Identity;

    internal WorldShape WorldShape;

    private int worldShapeVersion = -1;
    private int propsVersion;
    private int worldShapeProps = -1;

    /// <summary>Brings <see cref="WorldShape"/> up to date with the transform and the shape's settings.</summary>
    internal void UpdateWorldShape()
    {
        var t = Transform;
        if (worldShapeVersion == t.Version && worldShapeProps == propsVersion)
        {
            return;
        }
        worldShapeVersion = t.Version;
        worldShapeProps = propsVersion;
        var rotation = t.Rotation;
        ref var s = ref WorldShape;
        s.Center = t.TransformPoint(center);
        s.AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        s.AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        s.AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        FillWorldShape(ref s, Vector3.Abs(t.LossyScale));
        s.UpdateBounds();
    }

    /// <summary>Fills the kind and the sizes (in world units) of the shape, given the object's absolute world scale.</summary>
    internal abstract void FillWorldShape(ref WorldShape shape, Vector3 absScale);

    /// <summary>Half the shape's thinnest dimension in world units, given the object's absolute world scale.</summary>
    internal abstract float SmallestHalfExtent(Vector3 absScale);

    /// <summary>Makes the Jitter shape centred on the collider, in world units, given the object's absolute world scale.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 absScale);

    /// <summary>Called by the shape types when a size changes.</summary>
    private protected void ShapeChanged()
    {
        propsVersion++;
        ShapeDirty = true;
        World?.MarkDirty();
    }

    protected internal override void OnCreate() => Physics.Register(this);

    protected internal override void OnEnabled() => World?.MarkDirty();

    protected internal override void OnDisabled() => World?.MarkDirty();

    protected internal override void OnDestroyed() => World?.Unregister(this);
}
