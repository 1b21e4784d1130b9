using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Teams;

/// <summary>Building blocks of flags (bands, crosses, stripes) on a 3:2 canvas, and the cloth finish.</summary>
public static class FlagPainter
{
    public const int Width = 192;
    public const int Height = 128;

    public static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Paints a flag and gives it a light cloth shading and a fine edge.</summary>
    public static Texture Paint(string name, Action<Canvas> design)
    {
        var c = new Canvas(name, Width, Height);
        design(c);
        c.Remap((p, col) =>
        {
            // A soft diagonal fold so flags read as cloth rather than flat swatches.
            float fold = 0.94f + 0.06f * MathF.Sin((p.X * 1.3f + p.Y * 0.6f) / Width * MathF.PI * 2.2f);
            float edge = p.X < 1.5f || p.Y < 1.5f || p.X > Width - 1.5f || p.Y > Height - 1.5f ? 0.7f : 1f;
            float k = fold * edge;
            return new Color(col.R * k, col.G * k, col.B * k, 1f);
        });
        return c.Finish();
    }

    /// <summary>Horizontal bands from the top, with relative heights.</summary>
    public static void Bands(Canvas c, params (Color Color, float Weight)[] bands)
    {
        float total = bands.Sum(b => b.Weight);
        float y = 0f;
        foreach (var (color, weight) in bands)
        {
            float h = c.Height * weight / total;
            c.Rect(0, y, c.Width, y + h, color);
            y += h;
        }
    }

    public static void Bands(Canvas c, params Color[] colors) => Bands(c, colors.Select(k => (k, 1f)).ToArray());

    /// <summary>Vertical bands from the hoist, with relative widths.</summary>
    public static void Columns(Canvas c, params (Color Color, float Weight)[] columns)
    {
        float total = columns.Sum(b => b.Weight);
        float x = 0f;
        foreach (var (color, weight) in columns)
        {
            float w = c.Width * weight / total;
            c.Rect(x, 0, x + w, c.Height, color);
            x += w;
        }
    }

    public static void Columns(Canvas c, params Color[] colors) => Columns(c, colors.Select(k => (k, 1f)).ToArray());

    /// <summary>A cross whose upright stands toward the hoist, as on the Nordic flags; width in flag heights.</summary>
    public static void NordicCross(Canvas c, Color color, float width)
    {
        float w = c.Height * width;
        float cx = c.Width * 0.36f;
        c.Rect(cx - w / 2f, 0, cx + w / 2f, c.Height, color);
        c.Rect(0, c.Height / 2f - w / 2f, c.Width, c.Height / 2f + w / 2f, color);
    }

    /// <summary>An upright centred cross; width in flag heights.</summary>
    public static void CentredCross(Canvas c, Color color, float width)
    {
        float w = c.Height * width;
        c.Rect(c.Width / 2f - w / 2f, 0, c.Width / 2f + w / 2f, c.Height, color);
        c.Rect(0, c.Height / 2f - w / 2f, c.Width, c.Height / 2f + w / 2f, color);
    }

    /// <summary>A diagonal cross from corner to corner; width in flag heights.</summary>
    public static void Saltire(Canvas c, Color color, float width)
    {
        float w = c.Height * width;
        var a = new Vector2(0, 0);
        var b = new Vector2(c.Width, c.Height);
        var d = new Vector2(0, c.Height);
        var e = new Vector2(c.Width, 0);
        c.Shape(p => MathF.Min(SegmentLine(p, a, b, w), SegmentLine(p, d, e, w)), color);
    }

    /// <summary>Equal horizontal stripes alternating two colours, starting with the first at the top.</summary>
    public static void Stripes(Canvas c, int count, Color first, Color second)
    {
        float h = (float)c.Height / count;
        for (int i = 0; i < count; i++)
        {
            c.Rect(0, i * h, c.Width, (i + 1) * h, i % 2 == 0 ? first : second);
        }
    }

    /// <summary>A sun: a disc with straight and wavy rays.</summary>
    public static void Sun(Canvas c, Vector2 center, float radius, Color color)
    {
        c.Star(center, radius * 2f, color, 16);
        c.Disc(center, radius, color);
    }

    private static float SegmentLine(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        // An infinite band along a-b (the ends are clipped by the canvas).
        var n = Vector2.Normalize(new Vector2(-(b - a).Y, (b - a).X));
        return MathF.Abs(Vector2.Dot(p - a, n)) - width / 2f;
    }
}
