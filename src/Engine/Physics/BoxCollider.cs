using System.Numerics;
using Jitter2.Collision.Shapes;

namespace SoccerCup.Engine;

/// <summary>A box centred on <see cref="Collider.Center"/>, aligned with the object's axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full edge lengths along the object's x, y and z axes, in the object's local units.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    internal Vector3 WorldSize(Vector3 absScale) => Vector3.Max(Vector3.Abs(size) * absScale, new Vector3(PhysicsWorld.MinSize));

    internal override void FillWorldShape(ref WorldShape shape, Vector3 absScale)
    {
        shape.IsBox = true;
        shape.HalfExtents = WorldSize(absScale) * 0.5f;
        shape.Radius = 0f;
        shape.HalfSegment = 0f;
    }

    internal override float SmallestHalfExtent(Vector3 absScale)
    {
        var s = WorldSize(absScale);
        return 0.5f * MathF.Min(s.X, MathF.Min(s.Y, s.Z));
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 absScale) => new BoxShape(WorldSize(absScale));
}
