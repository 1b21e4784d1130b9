/*
 * Computes the splash picture pixel by pixel instead of loading an image. Background first has At
 * colour the whole canvas, working in fractions of the width and height with v growing downward,
 * then blends the pitch markings on top and hands over the finished texture. At picks sky, stand
 * or grass by height, calling Stand for the middle band, and then lays floodlight glow and edge
 * darkening over all three. No randomness or stored state is involved, so every call paints the
 * same picture.
 */
using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Content.Startup;

/// <summary>The start-up splash backdrop, painted by code: a floodlit pitch at night seen from above the halfway line.</summary>
public static class SplashArt
{
    public const int Width = 640;
    public const int Height = 360;

    private const float StandTop = 0.27f;
    private const float Horizon = 0.42f;

    public static Texture Background()
    {
        var c = new Canvas("SplashBackground", Width, Height);
        // Has to come before the shapes, since it replaces every pixel and would wipe out markings
        // already drawn.
        c.Remap((p, _) => At(p.X / Width, p.Y / Height));
        // The centre circle and halfway line, squashed by the view from the stands.
        var spot = new Vector2(Width * 0.5f, Height * 0.74f);
        // Stretching the vertical distance by 3.2 before measuring flattens the circle: 150 pixels
        // of radius sideways become about 47 up and down.
        c.Shape(p => SignedDistance.Ring(new Vector2(p.X, spot.Y + (p.Y - spot.Y) * 3.2f), spot, 150f, 6f), new Color(1f, 1f, 1f, 0.45f));
        // Centre and half height both follow from Horizon, so the line runs from the pitch's far
        // edge (y = 151.2) to the bottom (y = 360).
        c.Shape(p => SignedDistance.Box(p, new Vector2(Width * 0.5f, Height * (1f + Horizon) / 2f), new Vector2(1.6f, Height * (1f - Horizon) / 2f)), new Color(1f, 1f, 1f, 0.4f));
        c.Disc(spot, 4f, new Color(1f, 1f, 1f, 0.6f));
        return c.Finish();
    }

    /// <summary>The far stand: rows of spectators as lit specks, with a bright advertising board along the pitch.</summary>
    private static Color Stand(float u, float t)
    {
        if (t > 0.86f)
        {
            // The lowest 14% of the stand is the board: 24 panels across, the odd ones blended 60%
            // toward white.
            return Color.Lerp(new Color(0.2f, 0.45f, 0.9f), new Color(0.95f, 0.95f, 1f), ((int)(u * 24f) & 1) * 0.6f);
        }
        int row = (int)(t * 9f);
        int seat = (int)(u * 220f);
        // Position alone seeds the hash, so a seat looks the same at each of its pixels. From seat
        // 30 on the product exceeds int and must wrap, which needs unchecked arithmetic.
        uint hash = (uint)(seat * 73856093) ^ (uint)(row * 19349663);
        hash ^= hash >> 13;
        hash *= 0x5bd1e995u;
        float lit = (hash & 0xFF) / 255f;
        var concrete = new Color(0.05f, 0.07f, 0.13f);
        var shirt = ((hash >> 8) % 3u) switch
        {
            0 => new Color(0.75f, 0.2f, 0.2f),
            1 => new Color(0.85f, 0.85f, 0.9f),
            _ => new Color(0.95f, 0.75f, 0.2f),
        };
        // Squaring keeps most specks dim (0.5 becomes 0.25), and the last factor brightens the
        // rows nearer the pitch.
        return Color.Lerp(concrete, shirt, lit * lit * (0.3f + 0.5f * t));
    }

    private static Color At(float u, float v)
    {
        Color color;
        if (v < StandTop)
        {
            color = Color.Lerp(new Color(0.01f, 0.02f, 0.08f), new Color(0.05f, 0.12f, 0.28f), v / StandTop);
        }
        else if (v < Horizon)
        {
            color = Stand(u, (v - StandTop) / (Horizon - StandTop));
        }
        else
        {
            float depth = (v - Horizon) / (1f - Horizon);
            // Mown stripes that widen toward the viewer.
            float across = (u - 0.5f) / (0.35f + 0.65f * depth);
            bool light = ((int)MathF.Floor(across * 6f + 100f) & 1) == 0;
            color = light ? new Color(0.13f, 0.45f, 0.19f) : new Color(0.1f, 0.38f, 0.16f);
            color = Color.Lerp(new Color(0.04f, 0.14f, 0.07f), color, 0.35f + 0.65f * depth);
        }
        float glow = 0f;
        foreach (float x in new[] { 0.12f, 0.88f })
        {
            // 1.78 is about the 640 to 360 aspect, which keeps the glow round in pixels.
            float dx = (u - x) * 1.78f;
            float dy = v - 0.1f;
            // A tight bright core plus a wide faint halo; at a lamp's centre they add up to about
            // 0.75.
            glow += 0.6f * MathF.Exp(-(dx * dx + dy * dy) * 60f) + 0.15f * MathF.Exp(-(dx * dx + dy * dy) * 4f);
        }
        color = Color.Lerp(color, new Color(0.85f, 0.92f, 1f), Math.Min(glow, 1f));
        float vx = (u - 0.5f) * 1.2f;
        float vy = (v - 0.5f) * 1.2f;
        // The middle stays at full brightness, while a corner works out at 0.33 and is held at
        // 0.4.
        float shade = Math.Clamp(1.05f - (vx * vx + vy * vy), 0.4f, 1f);
        return new Color(color.R * shade, color.G * shade, color.B * shade);
    }
}
