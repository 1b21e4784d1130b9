using System.Numerics;

namespace SoccerCup.Engine.Tests.Support;

internal static class Geometry
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>The angle in degrees between two rotations (0 when they turn every vector alike).</summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        a = Quaternion.Normalize(a);
        b = Quaternion.Normalize(b);
        if (Quaternion.Dot(a, b) < 0f)
        {
            b = -b;
        }
        // 2 * acos(dot) loses all precision near 0; the half-chord form keeps it.
        double diff = Math.Sqrt(Sq(a.X - b.X) + Sq(a.Y - b.Y) + Sq(a.Z - b.Z) + Sq(a.W - b.W));
        double sum = Math.Sqrt(Sq(a.X + b.X) + Sq(a.Y + b.Y) + Sq(a.Z + b.Z) + Sq(a.W + b.W));
        return (float)(4.0 * Math.Atan2(diff, sum) * 180.0 / Math.PI);
    }

    private static double Sq(double v) => v * v;

    public static void SameRotation(Quaternion expected, Quaternion actual, float toleranceDegrees = 0.01f)
    {
        float angle = AngleBetween(expected, actual);
        Assert.True(angle <= toleranceDegrees, $"rotations differ by {angle} degrees: expected {expected}, got {actual}");
    }

    /// <summary>The difference of two angles in degrees, folded into [0, 180].</summary>
    public static float AngleGap(float a, float b)
    {
        float d = MathF.Abs(a - b) % 360f;
        return d > 180f ? 360f - d : d;
    }

    public static Vector3 V(float x, float y, float z) => new(x, y, z);
}
