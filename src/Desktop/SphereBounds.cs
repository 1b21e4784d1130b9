using System.Numerics;

namespace SoccerCup.Desktop;

/// <summary>Bounding spheres for culling: around a set of points, and around the posed parts of a figure.</summary>
internal static class SphereBounds
{
    /// <summary>How much the matrix stretches lengths at most: the longest of its transformed axes.</summary>
    public static float LargestScale(in Matrix4x4 m)
    {
        float x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        float y = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        float z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    /// <summary>A sphere around the points (centre and radius); a zero sphere at the origin for none.</summary>
    public static Vector4 Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return Vector4.Zero;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var centre = (min + max) / 2f;
        float radius = 0f;
        foreach (var p in points)
        {
            radius = MathF.Max(radius, Vector3.DistanceSquared(p, centre));
        }
        return new Vector4(centre, MathF.Sqrt(radius));
    }

    /// <summary>
    /// A sphere around every part as posed: each part's sphere (in its bone's frame, W the radius,
    /// negative for a bone without a part) moved by its bone's matrix. False when no bone has a part.
    /// </summary>
    public static bool AroundPosed(ReadOnlySpan<Vector4> parts, ReadOnlySpan<Matrix4x4> bones, out Vector3 centre, out float radius)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        int n = Math.Min(parts.Length, bones.Length);
        bool any = false;
        for (int i = 0; i < n; i++)
        {
            var part = parts[i];
            if (part.W < 0f)
            {
                continue;
            }
            var at = Vector3.Transform(new Vector3(part.X, part.Y, part.Z), bones[i]);
            var reach = new Vector3(part.W * LargestScale(bones[i]));
            min = Vector3.Min(min, at - reach);
            max = Vector3.Max(max, at + reach);
            any = true;
        }
        centre = any ? (min + max) / 2f : Vector3.Zero;
        radius = any ? (max - min).Length() / 2f : 0f;
        return any;
    }
}
