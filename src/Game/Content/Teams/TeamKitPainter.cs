/*
 * Paints a kit as stacked horizontal zones on a square canvas, from the shirt at the top to the
 * socks at the bottom. Kit lays down the shirt colour, lets Pattern draw over it in the accent
 * colour, then adds trim, shorts and socks, so the order of calls decides what stays visible.
 * Positions are fractions of the size, which keeps both detail levels laid out alike.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Teams;

/// <summary>
/// Paints a kit texture: the shirt with its pattern in the upper <see cref="ShirtEnd"/> of the
/// picture, the shorts below it down to <see cref="ShortsEnd"/>, the socks in the rest. The
/// high-detail version adds fabric grain, seams and a crest.
/// </summary>
public static class TeamKitPainter
{
    /// <summary>
    /// Both fractions count from the top: at 64 px the shirt ends at 38.4 and the shorts at 54.4.
    /// </summary>
    public const float ShirtEnd = 0.6f;
    public const float ShortsEnd = 0.85f;

    public static Texture Kit(string name, KitDesign kit, bool highDetail)
    {
        int size = highDetail ? 256 : 64;
        var c = new Canvas(name, size, size);
        float shirtBottom = size * ShirtEnd;
        float shortsBottom = size * ShortsEnd;
        c.Rect(0, 0, size, shirtBottom, kit.Shirt);
        // Must come before the collar and hem, which would otherwise be painted over.
        Pattern(c, kit, shirtBottom);
        // Collar and hem in the trim colour.
        c.Rect(0, 0, size, size * 0.04f, kit.Accent);
        c.Rect(0, shirtBottom - size * 0.025f, size, shirtBottom, kit.Accent);
        c.Rect(0, shirtBottom, size, shortsBottom, kit.Shorts);
        c.Rect(0, shortsBottom, size, size, kit.Socks);
        c.Rect(0, shortsBottom + size * 0.02f, size, shortsBottom + size * 0.045f, kit.Accent);
        if (highDetail)
        {
            var crest = new Vector2(size * 0.68f, size * 0.16f);
            c.Shape(p => SignedDistance.Box(p, crest, new Vector2(size * 0.045f, size * 0.055f), size * 0.02f), kit.Accent);
            // The smaller box in shirt colour leaves an accent rim of about 4 px.
            c.Shape(p => SignedDistance.Box(p, crest, new Vector2(size * 0.028f, size * 0.036f), size * 0.012f), kit.Shirt);
            c.Rect(size * 0.495f, shirtBottom, size * 0.505f, shortsBottom, Color.Lerp(kit.Shorts, Color.Black, 0.25f));
            // Runs last so the grain covers everything; it scales brightness between 0.92 and 1.
            c.Remap((p, col) =>
            {
                // A fine woven grain so close-ups do not look flat.
                float grain = 0.96f + 0.04f * MathF.Sin(p.X * 1.9f) * MathF.Sin(p.Y * 1.9f);
                return new Color(col.R * grain, col.G * grain, col.B * grain, 1f);
            });
        }
        return c.Finish();
    }

    /// <summary>
    /// Draws only the accent parts; Plain matches no case and leaves the shirt as it is.
    /// </summary>
    private static void Pattern(Canvas c, KitDesign kit, float bottom)
    {
        float w = c.Width;
        switch (kit.Pattern)
        {
            case KitPattern.Stripes:
                for (int i = 0; i < 5; i++)
                {
                    float x = (i + 0.25f) * w / 5f;
                    c.Rect(x, 0, x + w / 10f, bottom, kit.Accent);
                }
                break;
            case KitPattern.Hoops:
                for (int i = 0; i < 4; i++)
                {
                    float y = (i + 0.3f) * bottom / 4f;
                    c.Rect(0, y, w, y + bottom / 10f, kit.Accent);
                }
                break;
            case KitPattern.Halves:
                c.Rect(w / 2f, 0, w, bottom, kit.Accent);
                break;
            case KitPattern.Sash:
                // The centre line runs from the shirt's top left to its bottom right corner.
                c.Shape(p => MathF.Abs(p.X - p.Y * w / bottom) * 0.7f - w * 0.08f, kit.Accent, new Engine.Rect(0, 0, w, bottom));
                break;
            case KitPattern.Checks:
                float cell = w / 8f;
                // At 64 px, cells are 8 px and the fifth row is cut at 38.4 by the Min below.
                for (int row = 0; row * cell < bottom; row++)
                {
                    for (int col = 0; col < 8; col++)
                    {
                        if ((row + col) % 2 == 1)
                        {
                            c.Rect(col * cell, row * cell, (col + 1) * cell, MathF.Min(bottom, (row + 1) * cell), kit.Accent);
                        }
                    }
                }
                break;
        }
    }
}
