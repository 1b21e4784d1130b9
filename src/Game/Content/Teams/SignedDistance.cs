using System.Numerics;

namespace SoccerCup.Game.Content.Teams;

/// <summary>Signed distances (negative inside) of the shapes the painters use, in pixels.</summary>
public static class SignedDistance
{
    public static float Circle(Vector2 p, Vector2 center, float radius) => Vector2.Distance(p, center) - radius;

    /// <summary>A box of half size <paramref name="half"/> with corners rounded by <paramref name="radius"/>.</summary>
    public static float Box(Vector2 p, Vector2 center, Vector2 half, float radius = 0f)
    {
        var d = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - radius;
    }

    /// <summary>A box turned by <paramref name="degrees"/> about its centre.</summary>
    public static float RotatedBox(Vector2 p, Vector2 center, Vector2 half, float degrees)
    {
        var local = Rotate(p - center, -degrees);
        return Box(local, Vector2.Zero, half);
    }

    /// <summary>A stroke of width <paramref name="width"/> from a to b with round ends.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(Vector2.Dot(ba, ba), 1e-6f), 0f, 1f);
        return (pa - ba * h).Length() - width / 2f;
    }

    /// <summary>A ring of the given radius and stroke width.</summary>
    public static float Ring(Vector2 p, Vector2 center, float radius, float width) => MathF.Abs(Circle(p, center, radius)) - width / 2f;

    /// <summary>A closed polygon (either winding).</summary>
    public static float Polygon(Vector2 p, IReadOnlyList<Vector2> v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Count - 1; i < v.Count; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= v[i].Y;
            bool c2 = p.Y < v[j].Y;
            bool c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                s = -s;
            }
        }
        return s * MathF.Sqrt(d);
    }

    /// <summary>The corners of a star with <paramref name="points"/> tips, the first pointing up (turned by <paramref name="degrees"/>).</summary>
    public static Vector2[] StarPoints(Vector2 center, float outer, float inner, int points = 5, float degrees = 0f)
    {
        var result = new Vector2[points * 2];
        for (int i = 0; i < result.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (degrees + i * 180f / points) * MathF.PI / 180f;
            result[i] = center + new Vector2(MathF.Sin(a) * r, -MathF.Cos(a) * r);
        }
        return result;
    }

    public static float Star(Vector2 p, Vector2 center, float outer, int points = 5, float degrees = 0f) =>
        Polygon(p, StarPoints(center, outer, outer * 0.382f, points, degrees));

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        float c = MathF.Cos(a);
        float s = MathF.Sin(a);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    public static float Union(float a, float b) => MathF.Min(a, b);

    public static float Subtract(float a, float b) => MathF.Max(a, -b);

    public static float Intersect(float a, float b) => MathF.Max(a, b);
}
