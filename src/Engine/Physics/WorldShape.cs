using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>
/// A collider's shape placed in the world, for the trigger overlap tests. A round shape is a
/// segment with a radius: a sphere has a zero half segment, a capsule's segment runs along
/// <see cref="AxisY"/>. A box has its half extents along the three axes.
/// </summary>
internal struct WorldShape
{
    public bool IsBox;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;
    public float Radius;
    public float HalfSegment;
    public Vector3 Min;
    public Vector3 Max;

    public readonly Vector3 SegmentStart => Center - (AxisY * HalfSegment);

    public readonly Vector3 SegmentEnd => Center + (AxisY * HalfSegment);

    public void UpdateBounds()
    {
        Vector3 extent;
        if (IsBox)
        {
            extent = (Vector3.Abs(AxisX) * HalfExtents.X) + (Vector3.Abs(AxisY) * HalfExtents.Y) + (Vector3.Abs(AxisZ) * HalfExtents.Z);
        }
        else
        {
            extent = (Vector3.Abs(AxisY) * HalfSegment) + new Vector3(Radius);
        }
        Min = Center - extent;
        Max = Center + extent;
    }
}
