/*
 * Overwrites Jitter's contact when one shape is a sphere and the other a sphere, capsule or box.
 * Filter finds the collider behind each shape, hands them over sphere first, and turns the result
 * round when the sphere was shape B. SphereContact reduces a sphere or capsule to its nearest core
 * point plus a radius, and leaves boxes to SphereBoxContact. Filter returns true on every path, so
 * it rewrites contacts but rejects none.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace SoccerCup.Engine;

/// <summary>
/// Replaces Jitter's iterative contact between a sphere and a sphere, capsule or box with the
/// exact one, so a sphere landing on flat ground gets a vertical normal and does not start to roll.
/// Other pairs keep Jitter's contact.
/// </summary>
internal sealed class SphereContactFilter(PhysicsWorld world) : INarrowPhaseFilter
{
    /// <summary>A contact pushes shape B along <paramref name="normal"/> and shape A against it.</summary>
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (!world.TryGetCollider(shapeA.ShapeId, out var a) || !world.TryGetCollider(shapeB.ShapeId, out var b))
        {
            // Without a collider for both shapes the ref arguments stay untouched, so Jitter's own
            // contact stands.
            return true;
        }
        if (a.Primitive is SphereShape)
        {
            if (SphereContact(a, b, out var onSphere, out var onOther, out var towardOther, out float depth))
            {
                pointA = onSphere;
                pointB = onOther;
                normal = towardOther;
                penetration = depth;
            }
        }
        else if (b.Primitive is SphereShape)
        {
            if (SphereContact(b, a, out var onSphere, out var onOther, out var towardOther, out float depth))
            {
                pointA = onOther;
                pointB = onSphere;
                // The result points from the sphere (B) to the other shape (A), but the contact
                // normal must push B, so it is negated and the two points swap. For a ball B on
                // top of a box A, towardOther is (0, -1, 0) and the normal becomes (0, 1, 0).
                normal = -towardOther;
                penetration = depth;
            }
        }
        return true;
    }

    /// <summary>Exact contact of a sphere collider with a sphere, capsule or box; false for other pairs.</summary>
    private static bool SphereContact(Collider sphere, Collider other, out Vector3 onSphere, out Vector3 onOther, out Vector3 towardOther, out float depth)
    {
        ShapePose(sphere, out var center, out _);
        float radius = ((SphereShape)sphere.Primitive!).Radius;
        ShapePose(other, out var otherCenter, out var otherRotation);
        float otherRadius;
        Vector3 core;
        switch (other.Primitive)
        {
            case SphereShape s:
                core = otherCenter;
                otherRadius = s.Radius;
                break;
            case CapsuleShape capsule:
                // The capsule's core runs along its local Y axis, half the length each way from
                // the centre; the radius is added separately.
                var half = Vector3.Transform(Vector3.UnitY, otherRotation) * (0.5f * capsule.Length);
                core = ClosestOnSegment(otherCenter - half, otherCenter + half, center);
                otherRadius = capsule.Radius;
                break;
            case BoxShape box:
                SphereBoxContact(center, radius, otherCenter, otherRotation, 0.5f * (Vector3)box.Size, out onSphere, out onOther, out towardOther, out depth);
                return true;
            default:
                onSphere = onOther = towardOther = Vector3.Zero;
                depth = 0f;
                return false;
        }
        var between = core - center;
        float distance = between.Length();
        // With the centre on the core there is no direction to take, and dividing by a near-zero
        // distance would give unusable values, so up is used.
        towardOther = distance > 1e-7f ? between / distance : Vector3.UnitY;
        onSphere = center + (towardOther * radius);
        onOther = core - (towardOther * otherRadius);
        // Positive while the shapes overlap, negative across a gap: radii 0.5 and 0.3 with cores
        // 0.7 apart give 0.1.
        depth = radius + otherRadius - distance;
        return true;
    }

    private static void SphereBoxContact(Vector3 center, float radius, Vector3 boxCenter, Quaternion boxRotation, Vector3 half, out Vector3 onSphere, out Vector3 onBox, out Vector3 towardBox, out float depth)
    {
        // The conjugate undoes the rotation only for a unit quaternion. In the box's own frame the
        // nearest point is a plain clamp per axis.
        var inverse = Quaternion.Conjugate(boxRotation);
        var local = Vector3.Transform(center - boxCenter, inverse);
        var clamped = Vector3.Clamp(local, -half, half);
        Vector3 outward;
        Vector3 surface;
        float distance;
        // Clamp returns an inside point unchanged, so exact comparison is enough. A centre exactly
        // on a face takes the inside branch, which avoids dividing by a zero gap.
        if (clamped != local)
        {
            var gap = local - clamped;
            // Example: half height 0.5 and local (0, 0.9, 0) clamp to (0, 0.5, 0), so distance is
            // 0.4 and a radius of 0.5 gives depth 0.1.
            distance = gap.Length();
            outward = gap / distance;
            surface = clamped;
        }
        else
        {
            // The centre is inside the box: leave through the nearest face.
            var room = half - Vector3.Abs(local);
            int axis = room.X <= room.Y && room.X <= room.Z ? 0 : room.Y <= room.Z ? 1 : 2;
            float sign = local[axis] < 0f ? -1f : 1f;
            outward = Vector3.Zero;
            outward[axis] = sign;
            surface = local;
            surface[axis] = sign * half[axis];
            // Negative, so the depth below becomes the radius plus the way out: 0.1 from the
            // nearest face with radius 0.5 gives 0.6.
            distance = -room[axis];
        }
        towardBox = -Vector3.Transform(outward, boxRotation);
        onBox = boxCenter + Vector3.Transform(surface, boxRotation);
        onSphere = center + (towardBox * radius);
        depth = radius - distance;
    }

    private static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // The clamp keeps the point between the ends; a segment of almost no length yields its
        // start instead of a division by zero.
        float t = lengthSquared > 1e-12f ? Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return a + (ab * t);
    }

    /// <summary>World centre and rotation of a collider's Jitter shape, from its Jitter body as it is now.</summary>
    private static void ShapePose(Collider c, out Vector3 center, out Quaternion rotation)
    {
        // The collider must already have a shape attached to a body.
        var body = c.Shape!.RigidBody!;
        Vector3 position = body.Position;
        Quaternion orientation = body.Orientation;
        // A static body's pose is used as the shape's pose directly. Otherwise the shape sits at
        // an offset and rotation within its body, and both have to be carried along by the body's
        // orientation.
        if (c.StaticBody is not null)
        {
            center = position;
            rotation = orientation;
            return;
        }
        center = position + Vector3.Transform(c.BuiltOffset, orientation);
        rotation = orientation * c.BuiltRotation;
    }
}
