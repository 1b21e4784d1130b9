/*
 * Derives one world radius from the local radius and the object's scale, and gives it to the
 * trigger shape, the smallest half extent and the Jitter sphere alike, so all three agree on size.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace SoccerCup.Engine;

/// <summary>A sphere around <see cref="Collider.Center"/>; a non-uniform scale uses its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius in the object's local units.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// A negative radius counts by magnitude, and MinSize is the floor: radius 0.5 with scale (1,
    /// 3, 2) gives 1.5, provided MinSize is smaller.
    /// </summary>
    internal float WorldRadius(Vector3 absScale) =>
        MathF.Max(PhysicsWorld.MinSize, MathF.Abs(radius) * MathF.Max(absScale.X, MathF.Max(absScale.Y, absScale.Z)));

    internal override void FillWorldShape(ref WorldShape shape, Vector3 absScale)
    {
        shape.IsBox = false;
        shape.Radius = WorldRadius(absScale);
        shape.HalfSegment = 0f;
    }

    internal override float SmallestHalfExtent(Vector3 absScale) => WorldRadius(absScale);

    internal override RigidBodyShape CreatePrimitive(Vector3 absScale) => new SphereShape(WorldRadius(absScale));
}
