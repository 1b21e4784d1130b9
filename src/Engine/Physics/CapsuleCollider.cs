using System.Numerics;
using Jitter2.Collision.Shapes;

namespace SoccerCup.Engine;

/// <summary>
/// A capsule along the object's y axis, centred on <see cref="Collider.Center"/>: a cylinder with
/// two half-sphere caps. A height below twice the radius makes it a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    /// <summary>Radius in the object's local units (scaled by the larger of the x and z scales).</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    /// <summary>Full height from cap tip to cap tip, in the object's local units (scaled by the y scale).</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            ShapeChanged();
        }
    }

    internal float WorldRadius(Vector3 absScale) => MathF.Max(PhysicsWorld.MinSize, MathF.Abs(radius) * MathF.Max(absScale.X, absScale.Z));

    internal float WorldHalfSegment(Vector3 absScale) => MathF.Max(0f, (MathF.Abs(height) * absScale.Y * 0.5f) - WorldRadius(absScale));

    internal override void FillWorldShape(ref WorldShape shape, Vector3 absScale)
    {
        shape.IsBox = false;
        shape.Radius = WorldRadius(absScale);
        shape.HalfSegment = WorldHalfSegment(absScale);
    }

    internal override float SmallestHalfExtent(Vector3 absScale) => WorldRadius(absScale);

    internal override RigidBodyShape CreatePrimitive(Vector3 absScale) =>
        new CapsuleShape(WorldRadius(absScale), 2f * WorldHalfSegment(absScale));
}
