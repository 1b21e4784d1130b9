using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>
/// Exact overlap tests between placed shapes, for triggers. Touching counts as overlapping.
/// Round shapes are segments with a radius, so sphere and capsule tests reduce to distances
/// between segments and from a segment to an oriented box.
/// </summary>
internal static class Overlap
{
    private const float Epsilon = 1e-12f;

    // Added to the rotation terms of the box test so near-parallel edges do not yield a zero cross axis.
    private const float ParallelSlack = 1e-6f;

    public static bool Test(in WorldShape a, in WorldShape b)
    {
        if (a.Max.X < b.Min.X || b.Max.X < a.Min.X || a.Max.Y < b.Min.Y || b.Max.Y < a.Min.Y || a.Max.Z < b.Min.Z || b.Max.Z < a.Min.Z)
        {
            return false;
        }
        if (a.IsBox && b.IsBox)
        {
            return BoxesOverlap(a, b);
        }
        if (a.IsBox)
        {
            return SegmentBoxDistanceSquared(b.SegmentStart, b.SegmentEnd, a) <= b.Radius * b.Radius;
        }
        if (b.IsBox)
        {
            return SegmentBoxDistanceSquared(a.SegmentStart, a.SegmentEnd, b) <= a.Radius * a.Radius;
        }
        float reach = a.Radius + b.Radius;
        return SegmentSegmentDistanceSquared(a.SegmentStart, a.SegmentEnd, b.SegmentStart, b.SegmentEnd) <= reach * reach;
    }

    /// <summary>Squared distance between the closest points of segments p1-q1 and p2-q2.</summary>
    public static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = Vector3.Dot(d1, d1);
        float e = Vector3.Dot(d2, d2);
        float f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= Epsilon && e <= Epsilon)
        {
            return r.LengthSquared();
        }
        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = (a * e) - (b * b);
                // Parallel segments: any s works as a start, the clamping below finds the closest pair.
                s = denom > Epsilon ? Math.Clamp(((b * f) - (c * e)) / denom, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return ((p1 + (d1 * s)) - (p2 + (d2 * t))).LengthSquared();
    }

    /// <summary>
    /// Squared distance from segment a-b to an oriented box (zero when they intersect). The
    /// distance to a box is piecewise quadratic along the segment, with pieces split where the
    /// segment crosses a face plane; each piece is minimised in closed form.
    /// </summary>
    public static float SegmentBoxDistanceSquared(Vector3 a, Vector3 b, in WorldShape box)
    {
        var p0 = ToBoxFrame(a, box);
        var d = ToBoxFrame(b, box) - p0;
        var h = box.HalfExtents;

        Span<float> cuts = stackalloc float[8];
        int count = 0;
        cuts[count++] = 0f;
        for (int i = 0; i < 3; i++)
        {
            float di = d[i];
            if (MathF.Abs(di) > Epsilon)
            {
                AddCut(cuts, ref count, (-h[i] - p0[i]) / di);
                AddCut(cuts, ref count, (h[i] - p0[i]) / di);
            }
        }
        cuts[count++] = 1f;
        Sort(cuts[..count]);

        float best = float.MaxValue;
        for (int k = 0; k + 1 < count; k++)
        {
            float t0 = cuts[k];
            float t1 = cuts[k + 1];
            var mid = p0 + (d * (0.5f * (t0 + t1)));
            float num = 0f;
            float den = 0f;
            for (int i = 0; i < 3; i++)
            {
                float face;
                if (mid[i] > h[i])
                {
                    face = h[i];
                }
                else if (mid[i] < -h[i])
                {
                    face = -h[i];
                }
                else
                {
                    continue;
                }
                num += (p0[i] - face) * d[i];
                den += d[i] * d[i];
            }
            float t = den > Epsilon ? Math.Clamp(-num / den, t0, t1) : t0;
            best = MathF.Min(best, PointBoxDistanceSquared(p0 + (d * t), h));
        }
        return best;
    }

    /// <summary>Separating-axis test of two oriented boxes (face normals of both, then the nine edge cross products).</summary>
    public static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> au = stackalloc Vector3[3];
        Span<Vector3> bu = stackalloc Vector3[3];
        au[0] = a.AxisX;
        au[1] = a.AxisY;
        au[2] = a.AxisZ;
        bu[0] = b.AxisX;
        bu[1] = b.AxisY;
        bu[2] = b.AxisZ;
        Span<float> r = stackalloc float[9];
        Span<float> ar = stackalloc float[9];
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                r[(i * 3) + j] = Vector3.Dot(au[i], bu[j]);
                ar[(i * 3) + j] = MathF.Abs(r[(i * 3) + j]) + ParallelSlack;
            }
        }
        var offset = b.Center - a.Center;
        Span<float> t = stackalloc float[3];
        for (int i = 0; i < 3; i++)
        {
            t[i] = Vector3.Dot(offset, au[i]);
        }
        var ea = a.HalfExtents;
        var eb = b.HalfExtents;

        for (int i = 0; i < 3; i++)
        {
            float rb = (eb.X * ar[(i * 3) + 0]) + (eb.Y * ar[(i * 3) + 1]) + (eb.Z * ar[(i * 3) + 2]);
            if (MathF.Abs(t[i]) > ea[i] + rb)
            {
                return false;
            }
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = (ea.X * ar[j]) + (ea.Y * ar[3 + j]) + (ea.Z * ar[6 + j]);
            float dist = (t[0] * r[j]) + (t[1] * r[3 + j]) + (t[2] * r[6 + j]);
            if (MathF.Abs(dist) > ra + eb[j])
            {
                return false;
            }
        }
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3;
            int i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3;
                int j2 = (j + 2) % 3;
                // Axis a_i x b_j.
                float ra = (ea[i1] * ar[(i2 * 3) + j]) + (ea[i2] * ar[(i1 * 3) + j]);
                float rb = (eb[j1] * ar[(i * 3) + j2]) + (eb[j2] * ar[(i * 3) + j1]);
                float dist = (t[i2] * r[(i1 * 3) + j]) - (t[i1] * r[(i2 * 3) + j]);
                if (MathF.Abs(dist) > ra + rb)
                {
                    return false;
                }
            }
        }
        return true;
    }

    private static Vector3 ToBoxFrame(Vector3 p, in WorldShape box)
    {
        var rel = p - box.Center;
        return new Vector3(Vector3.Dot(rel, box.AxisX), Vector3.Dot(rel, box.AxisY), Vector3.Dot(rel, box.AxisZ));
    }

    private static float PointBoxDistanceSquared(Vector3 local, Vector3 halfExtents) =>
        Vector3.Max(Vector3.Abs(local) - halfExtents, Vector3.Zero).LengthSquared();

    private static void AddCut(Span<float> cuts, ref int count, float t)
    {
        if (t > 0f && t < 1f)
        {
            cuts[count++] = t;
        }
    }

    private static void Sort(Span<float> values)
    {
        for (int i = 1; i < values.Length; i++)
        {
            float v = values[i];
            int j = i - 1;
            while (j >= 0 && values[j] > v)
            {
                values[j + 1] = values[j];
                j--;
            }
            values[j + 1] = v;
        }
    }
}
