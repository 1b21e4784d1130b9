using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Teams;

/// <summary>
/// Paints anti-aliased shapes into a new texture. Shapes are signed distances in pixels
/// (negative inside), measured at pixel centres with y down, so edges get a one-pixel soft ramp.
/// </summary>
public sealed class Canvas
{
    private const int Block = 8;

    public Canvas(string name, int width, int height)
    {
        Texture = new Texture(name, width, height);
    }

    public Texture Texture { get; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    public void Fill(Color color) => Texture.Fill(color);

    /// <summary>Blends a colour inside a shape.</summary>
    public void Shape(Func<Vector2, float> distance, Color color) => Shape(distance, _ => color);

    /// <summary>Blends a per-pixel colour inside a shape.</summary>
    public void Shape(Func<Vector2, float> distance, Func<Vector2, Color> paint) => Shape(distance, paint, new Rect(0, 0, Width, Height));

    /// <summary>Blends a colour inside a shape that lies within <paramref name="bounds"/> (pixels, y down), touching only those pixels.</summary>
    public void Shape(Func<Vector2, float> distance, Color color, Rect bounds) => Shape(distance, _ => color, bounds);

    public void Shape(Func<Vector2, float> distance, Func<Vector2, Color> paint, Rect bounds)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(bounds.X) - 1);
        int y0 = Math.Max(0, (int)MathF.Floor(bounds.Y) - 1);
        int x1 = Math.Min(Width, (int)MathF.Ceiling(bounds.XMax) + 1);
        int y1 = Math.Min(Height, (int)MathF.Ceiling(bounds.YMax) + 1);
        for (int by = y0; by < y1; by += Block)
        {
            for (int bx = x0; bx < x1; bx += Block)
            {
                // A block whose centre lies far outside the shape holds none of it: distances here
                // change by at most twice the distance moved, so one test clears the whole block.
                var centre = new Vector2(bx + Block / 2f, by + Block / 2f);
                if (distance(centre) > 0.5f + 2f * Block * 0.7072f)
                {
                    continue;
                }
                ShapeBlock(distance, paint, bx, by, Math.Min(bx + Block, x1), Math.Min(by + Block, y1));
            }
        }
    }

    private void ShapeBlock(Func<Vector2, float> distance, Func<Vector2, Color> paint, int x0, int y0, int x1, int y1)
    {
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float coverage = Math.Clamp(0.5f - distance(p), 0f, 1f);
                if (coverage <= 0f)
                {
                    continue;
                }
                var c = paint(p);
                Texture.BlendPixel(x, y, c.WithAlpha(c.A * coverage));
            }
        }
    }

    /// <summary>Replaces every pixel's colour by a function of its position and old colour (shading, tints).</summary>
    public void Remap(Func<Vector2, Color, Color> map)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                Texture.SetPixel(x, y, map(new Vector2(x + 0.5f, y + 0.5f), Texture.GetPixel(x, y)));
            }
        }
    }

    /// <summary>A solid axis-aligned rectangle given by its corners in pixels.</summary>
    public void Rect(float x0, float y0, float x1, float y1, Color color) =>
        Shape(p => SignedDistance.Box(p, new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f), new Vector2((x1 - x0) / 2f, (y1 - y0) / 2f)), color, new Rect(x0, y0, x1 - x0, y1 - y0));

    /// <summary>A filled circle, touching only the pixels around it.</summary>
    public void Disc(Vector2 center, float radius, Color color) =>
        Shape(p => SignedDistance.Circle(p, center, radius), color, new Rect(center.X - radius, center.Y - radius, radius * 2f, radius * 2f));

    /// <summary>A filled star whose first tip points up.</summary>
    public void Star(Vector2 center, float radius, Color color, int points = 5, float degrees = 0f)
    {
        var corners = SignedDistance.StarPoints(center, radius, radius * 0.382f, points, degrees);
        Shape(p => SignedDistance.Polygon(p, corners), color, new Rect(center.X - radius, center.Y - radius, radius * 2f, radius * 2f));
    }

    /// <summary>A filled polygon.</summary>
    public void Polygon(Color color, params Vector2[] corners)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in corners)
        {
            x0 = MathF.Min(x0, c.X);
            y0 = MathF.Min(y0, c.Y);
            x1 = MathF.Max(x1, c.X);
            y1 = MathF.Max(y1, c.Y);
        }
        Shape(p => SignedDistance.Polygon(p, corners), color, new Rect(x0, y0, x1 - x0, y1 - y0));
    }

    public Texture Finish()
    {
        Texture.MarkChanged();
        return Texture;
    }
}
