/*
 * Paints the menu background in two passes over one canvas: a remap computes each pixel from its
 * position, then the floodlight towers are drawn over the result. The first pass works in
 * fractions of the width and height, with v growing downward, and splits the height into sky,
 * stand and pitch. Glow and then vignette are applied to whichever band was chosen, so the towers,
 * drawn later, are not darkened. The crowd comes from an integer hash instead of a random
 * generator, so repeated calls compute the same picture.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>
/// The menus' backdrop: a stadium at night seen from the stands, with a deep sky, floodlight
/// glows, the far stand full of crowd and a striped pitch under the lights.
/// </summary>
public static class StadiumBackdrop
{
    private const int W = 960;
    private const int H = 540;
    private const float StandTop = 0.36f;
    private const float PitchTop = 0.62f;
    /// <summary>
    /// Used twice, for the glows in At and the lamps in Paint. The height 0.16 is written out in
    /// both places, so it must change in both or the light leaves its lamps.
    /// </summary>
    private static readonly float[] Towers = [0.1f, 0.34f, 0.66f, 0.9f];

    public static Texture Paint()
    {
        var c = new Canvas("MenuBackground", W, H);
        c.Remap((p, _) => At(p.X / W, p.Y / H));
        foreach (float x in Towers)
        {
            Tower(c, x * W, 0.16f * H);
        }
        return c.Finish();
    }

    private static Color At(float u, float v)
    {
        Color color;
        if (v < StandTop)
        {
            color = Color.Lerp(new Color(0.01f, 0.02f, 0.07f), new Color(0.05f, 0.11f, 0.26f), v / StandTop);
        }
        else if (v < PitchTop)
        {
            color = Stand(u, (v - StandTop) / (PitchTop - StandTop));
        }
        else
        {
            color = Pitch(u, (v - PitchTop) / (1f - PitchTop));
        }
        float glow = 0f;
        foreach (float x in Towers)
        {
            // 1.78 is about 960 / 540, which puts dx in screen heights like dy and keeps the glow
            // round.
            float dx = (u - x) * 1.78f;
            float dy = v - 0.16f;
            // A tight bright core plus a wide faint halo: at a tower's centre they add 0.5 + 0.12
            // = 0.62.
            glow += 0.5f * MathF.Exp(-(dx * dx + dy * dy) * 38f) + 0.12f * MathF.Exp(-(dx * dx + dy * dy) * 5f);
        }
        color = Add(color, new Color(0.75f, 0.85f, 1f), glow);
        // Vignette, and a darker band low down so buttons stand out.
        float vx = (u - 0.5f) * 1.3f;
        float vy = (v - 0.45f) * 1.1f;
        // The floor of 0.35 keeps the corners visible: at u = 0, v = 1 the formula gives about
        // 0.29, which is raised to 0.35.
        float shade = Math.Clamp(1f - (vx * vx + vy * vy) * 0.9f, 0.35f, 1f);
        return new Color(color.R * shade, color.G * shade, color.B * shade);
    }

    private static Color Stand(float u, float t)
    {
        // t stays below 1 here, so rows run from 0 to 17, each 0.26 * 540 / 18 = 7.8 pixels high.
        int row = (int)(t * 18f);
        float rowFrac = t * 18f - row;
        var concrete = Color.Lerp(new Color(0.08f, 0.1f, 0.17f), new Color(0.11f, 0.13f, 0.2f), t);
        if (rowFrac < 0.12f)
        {
            return Color.Lerp(concrete, Color.Black, 0.4f);
        }
        // The crowd: specks of shirts and faces, denser and brighter toward the pitch.
        int seat = (int)(u * 340f);
        uint hash = Hash((uint)seat, (uint)row);
        // The low byte decides whether the seat is taken and how bright it is, and the bits above
        // it choose the shirt, so the two choices use separate bits.
        float pick = (hash & 0xFF) / 255f;
        var shirt = ((hash >> 8) % 5u) switch
        {
            0 => new Color(0.8f, 0.15f, 0.15f),
            1 => new Color(0.95f, 0.95f, 0.95f),
            2 => new Color(0.15f, 0.3f, 0.8f),
            3 => new Color(0.95f, 0.8f, 0.2f),
            _ => new Color(0.2f, 0.55f, 0.3f),
        };
        float lit = 0.12f + 0.3f * t;
        // 192 of the 256 byte values fall under 0.75, so about three seats in four are filled.
        return pick < 0.75f ? Color.Lerp(concrete, shirt, lit * (0.4f + 0.6f * pick)) : concrete;
    }

    private static Color Pitch(float u, float t)
    {
        // Perspective: stripes run toward the viewer and widen as they come closer.
        float depth = 0.18f + t;
        float x = (u - 0.5f) / depth;
        // Floor, not a plain cast, which would round -0.5 and 0.5 both to 0 and make the middle
        // stripe twice as wide.
        int stripe = (int)MathF.Floor(x * 6f);
        bool light = (stripe & 1) == 0;
        var grass = light ? new Color(0.16f, 0.5f, 0.2f) : new Color(0.12f, 0.42f, 0.17f);
        grass = Color.Lerp(grass, new Color(0.22f, 0.6f, 0.26f), 0.4f * (1f - t));
        float line = MathF.Abs(t - 0.06f) < 0.006f ? 1f : 0f;
        // Dividing the tolerance by depth cancels the perspective in x, so the circle's sides keep
        // their width on screen, while the halfway line below widens toward the viewer.
        float centreCircle = MathF.Abs(MathF.Sqrt(x * x * 0.55f + MathF.Pow((t - 0.62f) * 2.3f, 2f)) - 0.5f) < 0.012f / depth ? 1f : 0f;
        float halfway = MathF.Abs(x) < 0.008f ? 1f : 0f;
        float marks = MathF.Max(line, MathF.Max(centreCircle, halfway));
        return Color.Lerp(grass, new Color(0.85f, 0.9f, 0.85f), marks * 0.75f);
    }

    private static void Tower(Canvas c, float x, float y)
    {
        // The mast goes first so the lamp head covers its top; it runs 4 pixels past the stand's
        // upper edge to leave no gap.
        c.Rect(x - 2f, y, x + 2f, H * StandTop + 4f, new Color(0.06f, 0.07f, 0.1f));
        c.Shape(p => SignedDistance.Box(p, new Vector2(x, y), new Vector2(26f, 11f), 3f), new Color(0.1f, 0.12f, 0.16f));
        for (int row = 0; row < 2; row++)
        {
            for (int i = 0; i < 5; i++)
            {
                c.Disc(new Vector2(x - 20f + i * 10f, y - 5f + row * 10f), 3.4f, new Color(1f, 0.98f, 0.9f));
            }
        }
    }

    private static Color Add(Color a, Color b, float amount) =>
        new(MathF.Min(1f, a.R + b.R * amount), MathF.Min(1f, a.G + b.G * amount), MathF.Min(1f, a.B + b.B * amount));

    private static uint Hash(uint a, uint b)
    {
        // Relies on unsigned multiplication wrapping around. The shifts fold high bits into the
        // low ones, which Stand reads.
        uint h = a * 374761393u + b * 668265263u;
        h = (h ^ (h >> 13)) * 1274126177u;
        return h ^ (h >> 16);
    }
}
