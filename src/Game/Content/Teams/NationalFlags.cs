/*
 * Draws national flags by layering bands, crosses and signed-distance shapes on a canvas, where a
 * later call covers what an earlier one left. The public methods have the Action<Canvas> form that
 * TeamCatalog stores per team; FlagPainter.Paint makes the canvas, runs the design and then adds
 * the cloth shading. Fixed coordinates come from the constants here while the FlagPainter helpers
 * read the canvas's own size, so the two agree only on a canvas of that size. The methods share
 * nothing but read-only colours and the centre point.
 */
using System.Numerics;
using SoccerCup.Engine;
using static SoccerCup.Game.Content.Teams.FlagPainter;

namespace SoccerCup.Game.Content.Teams;

/// <summary>The flag designs of the 32 nations, drawn on a 192 x 128 canvas.</summary>
public static class NationalFlags
{
    private const float W = FlagPainter.Width;
    private const float H = FlagPainter.Height;
    private static readonly Vector2 Middle = new(W / 2f, H / 2f);

    /// <summary>
    /// Changing a shared shade recolours each flag that names it: Gold serves both Cameroon and
    /// Ghana. Colombia writes the same 0xFCD116 inline, so it would not follow.
    /// </summary>
    private static readonly Color White = Hex(0xFFFFFF);
    private static readonly Color Red = Hex(0xD52B1E);
    private static readonly Color DarkRed = Hex(0xC8102E);
    private static readonly Color Green = Hex(0x009A44);
    private static readonly Color Navy = Hex(0x0A2A6B);
    private static readonly Color Blue = Hex(0x0055A4);
    private static readonly Color Gold = Hex(0xFCD116);
    private static readonly Color Black = Hex(0x111111);

    public static void Brazil(Canvas c)
    {
        c.Fill(Hex(0x009C3B));
        // The rhombus stops 0.085 * 192 = 16.3 px from the sides and 0.11 * 128 = 14.1 px from the
        // top and bottom.
        c.Polygon(Hex(0xFFDF00), new(W * 0.085f, H / 2f), new(W / 2f, H * 0.11f), new(W * 0.915f, H / 2f), new(W / 2f, H * 0.89f));
        float r = H * 0.25f;
        c.Disc(Middle, r, Hex(0x002776));
        // The white motto band curves across the globe.
        var arcCenter = Middle + new Vector2(-W * 0.08f, H * 0.55f);
        // The arc centre lies about 72 px below and slightly left of the middle. Adding 2 px to
        // that distance lifts the band just above the middle of the disc.
        float arcRadius = Vector2.Distance(arcCenter, Middle) + 2f;
        // Intersecting with a circle half a pixel smaller than the disc trims the ring to the
        // disc, so no white spills onto the rhombus.
        c.Shape(p => SignedDistance.Intersect(SignedDistance.Ring(p, arcCenter, arcRadius, H * 0.05f), SignedDistance.Circle(p, Middle, r - 0.5f)), White);
        c.Star(Middle + new Vector2(W * 0.04f, H * 0.12f), 2.6f, White);
        c.Star(Middle + new Vector2(-W * 0.05f, H * 0.14f), 2.2f, White);
        c.Star(Middle + new Vector2(W * 0.08f, H * 0.05f), 2.2f, White);
    }

    public static void Croatia(Canvas c)
    {
        Bands(c, DarkRed, White, Hex(0x171796));
        float size = H * 0.42f;
        float cell = size / 5f;
        var origin = new Vector2(W / 2f - size / 2f, H * 0.3f);
        // The rounded white box goes down first and is 2 px larger on each side, which leaves a
        // thin white rim around the checks.
        c.Shape(p => SignedDistance.Box(p, origin + new Vector2(size / 2f, size / 2f), new Vector2(size / 2f + 2f, size / 2f + 2f), 3f), White);
        for (int row = 0; row < 5; row++)
        {
            for (int col = 0; col < 5; col++)
            {
                var tl = origin + new Vector2(col * cell, row * cell);
                // An even row + col is red, so the four corner cells are red and the 25 cells
                // split into 13 red and 12 white.
                c.Rect(tl.X, tl.Y, tl.X + cell, tl.Y + cell, (row + col) % 2 == 0 ? DarkRed : White);
            }
        }
    }

    public static void Japan(Canvas c)
    {
        c.Fill(White);
        c.Disc(Middle, H * 0.3f, Hex(0xBC002D));
    }

    public static void Cameroon(Canvas c)
    {
        Columns(c, Hex(0x007A5E), Hex(0xCE1126), Gold);
        c.Star(Middle, H * 0.17f, Gold);
    }

    public static void Germany(Canvas c) => Bands(c, Black, Hex(0xDD0000), Hex(0xFFCE00));

    /// <summary>
    /// Weights 2, 1 and 1 give bands of 64, 32 and 32 px.
    /// </summary>
    public static void Colombia(Canvas c) => Bands(c, (Hex(0xFCD116), 2f), (Hex(0x003893), 1f), (Hex(0xCE1126), 1f));

    public static void SouthKorea(Canvas c)
    {
        c.Fill(White);
        float r = H * 0.25f;
        // Close to the slope of the canvas diagonal, atan(128 / 192) = 33.69 degrees. Y grows
        // downward, so a positive angle turns clockwise on screen.
        const float tilt = 33.7f;
        var axis = SignedDistance.Rotate(new Vector2(1f, 0f), tilt);
        var red = Hex(0xCD2E3A);
        var blue = Hex(0x0047A0);
        // Upper half red, lower half blue, with the two small discs that make the swirl.
        c.Shape(p => SignedDistance.Circle(p, Middle, r), p => Vector2.Dot(p - Middle, new Vector2(-axis.Y, axis.X)) < 0f ? red : blue);
        // These must follow the two-colour circle. Each has half its radius and sits half a radius
        // along the dividing line, so red bulges into the blue half at the left and blue into the
        // red half at the right.
        c.Disc(Middle - axis * r / 2f, r / 2f, red);
        c.Disc(Middle + axis * r / 2f, r / 2f, blue);
        Trigram(c, new Vector2(W * 0.2f, H * 0.24f), -tilt + 90f, [false, false, false]);
        Trigram(c, new Vector2(W * 0.8f, H * 0.76f), -tilt + 90f, [true, true, true]);
        Trigram(c, new Vector2(W * 0.8f, H * 0.24f), tilt + 90f, [true, false, true]);
        Trigram(c, new Vector2(W * 0.2f, H * 0.76f), tilt + 90f, [false, true, false]);
    }

    public static void Ghana(Canvas c)
    {
        Bands(c, Hex(0xCE1126), Gold, Hex(0x006B3F));
        // The gold band starts at 42.67 px. One pixel of downward shift puts an upright tip at 65
        // - 21.76 = 43.24, still on gold.
        c.Star(Middle + new Vector2(0, 1f), H * 0.17f, Black);
    }

    public static void Argentina(Canvas c)
    {
        var sky = Hex(0x74ACDF);
        Bands(c, sky, White, sky);
        // Sun draws rays to twice the radius, here 19.2 px, which stays inside the white band's
        // half height of 21.3 px.
        Sun(c, Middle, H * 0.075f, Hex(0xF6B40E));
    }

    public static void Denmark(Canvas c)
    {
        c.Fill(Hex(0xC60C30));
        NordicCross(c, White, 0.14f);
    }

    public static void Poland(Canvas c) => Bands(c, White, Hex(0xDC143C));

    public static void Nigeria(Canvas c) => Columns(c, Hex(0x008751), White, Hex(0x008751));

    public static void France(Canvas c) => Columns(c, Hex(0x002395), White, Hex(0xED2939));

    public static void Uruguay(Canvas c)
    {
        Stripes(c, 9, White, Hex(0x0038A8));
        // Five of the nine stripes, about 71 px, so the square ends exactly on a stripe edge.
        float side = H * 5f / 9f;
        c.Rect(0, 0, side, side, White);
        Sun(c, new Vector2(side / 2f, side / 2f), side * 0.16f, Hex(0xFCD116));
    }

    public static void Norway(Canvas c)
    {
        c.Fill(Hex(0xBA0C2F));
        NordicCross(c, White, 0.25f);
        // The narrower cross must come second: 16 px of blue over 32 px of white leaves an 8 px
        // white border on either side.
        NordicCross(c, Hex(0x00205B), 0.125f);
    }

    public static void Jamaica(Canvas c)
    {
        c.Fill(Black);
        var green = Hex(0x009B3A);
        // The green triangles fill top and bottom and meet at the centre; the black fill stays
        // visible at left and right. The saltire comes last to cover their joins.
        c.Polygon(green, new(0, 0), new(W, 0), Middle);
        c.Polygon(green, new(0, H), new(W, H), Middle);
        Saltire(c, Hex(0xFED100), 0.13f);
    }

    public static void Spain(Canvas c) => Bands(c, (Hex(0xAA151B), 1f), (Hex(0xF1BF00), 2f), (Hex(0xAA151B), 1f));

    public static void Switzerland(Canvas c)
    {
        c.Fill(Hex(0xDA291C));
        // Both values are half sizes measured from the centre, so the bars are about 31 px thick
        // and 92 px long.
        float arm = H * 0.12f;
        float length = H * 0.36f;
        c.Rect(Middle.X - arm, Middle.Y - length, Middle.X + arm, Middle.Y + length, White);
        c.Rect(Middle.X - length, Middle.Y - arm, Middle.X + length, Middle.Y + arm, White);
    }

    public static void UnitedStates(Canvas c)
    {
        Stripes(c, 13, Hex(0xB22234), White);
        float cantonW = W * 0.4f;
        // Seven of the thirteen stripes, so the canton's lower edge meets a stripe edge.
        float cantonH = H * 7f / 13f;
        c.Rect(0, 0, cantonW, cantonH, Hex(0x3C3B6E));
        for (int row = 0; row < 9; row++)
        {
            // Five rows of six and four rows of five make 50 stars. The odd rows shift by half a
            // column: they start at x = 12.8 instead of 6.4, and both kinds stay centred in the
            // canton.
            int count = row % 2 == 0 ? 6 : 5;
            float offset = row % 2 == 0 ? 0f : 0.5f;
            for (int i = 0; i < count; i++)
            {
                var at = new Vector2((i + offset + 0.5f) * cantonW / 6f, (row + 0.5f) * cantonH / 9f);
                c.Star(at, 2.6f, White);
            }
        }
    }

    public static void Senegal(Canvas c)
    {
        Columns(c, Hex(0x00853F), Hex(0xFDEF42), Hex(0xE31B23));
        c.Star(Middle, H * 0.16f, Hex(0x00853F));
    }

    public static void England(Canvas c)
    {
        c.Fill(White);
        CentredCross(c, Hex(0xCE1124), 0.2f);
    }

    public static void Sweden(Canvas c)
    {
        c.Fill(Hex(0x006AA7));
        NordicCross(c, Hex(0xFECC00), 0.2f);
    }

    public static void Chile(Canvas c)
    {
        Bands(c, White, Hex(0xD52B1E));
        // The square's side equals the height of the upper band, 64 px, so it ends where the red
        // begins.
        c.Rect(0, 0, H / 2f, H / 2f, Hex(0x0039A6));
        c.Star(new Vector2(H / 4f, H / 4f), H * 0.14f, White);
    }

    public static void Turkey(Canvas c)
    {
        c.Fill(Hex(0xE30A17));
        var outer = new Vector2(W * 0.37f, H / 2f);
        var inner = outer + new Vector2(H * 0.07f, 0);
        // The cut-out circle is smaller but shifted 9 px right, so its right edge passes the outer
        // one (9 + 25.6 > 32). That opens the crescent on the right and leaves it about 15 px
        // thick on the left.
        c.Shape(p => SignedDistance.Subtract(SignedDistance.Circle(p, outer, H * 0.25f), SignedDistance.Circle(p, inner, H * 0.2f)), White);
        c.Star(new Vector2(W * 0.55f, H / 2f), H * 0.125f, White, 5, -90f);
    }

    public static void Italy(Canvas c) => Columns(c, Hex(0x009246), White, Hex(0xCE2B37));

    public static void Belgium(Canvas c) => Columns(c, Black, Hex(0xFDDA24), Hex(0xEF3340));

    public static void Austria(Canvas c) => Bands(c, Hex(0xED2939), White, Hex(0xED2939));

    public static void Scotland(Canvas c)
    {
        c.Fill(Hex(0x005EB8));
        Saltire(c, White, 0.17f);
    }

    public static void Netherlands(Canvas c) => Bands(c, Hex(0xAE1C28), White, Hex(0x21468B));

    public static void Portugal(Canvas c)
    {
        Columns(c, (Hex(0x006600), 2f), (Hex(0xFF0000), 3f));
        // The 2:3 columns meet at 0.4 of the width, so the emblem is centred on that seam. Ring,
        // red shield and white shield are then painted from the outside in.
        var center = new Vector2(W * 0.4f, H / 2f);
        c.Shape(p => SignedDistance.Ring(p, center, H * 0.2f, H * 0.06f), Hex(0xFFE900));
        c.Shape(p => SignedDistance.Box(p, center, new Vector2(H * 0.1f, H * 0.12f), H * 0.04f), Red);
        c.Shape(p => SignedDistance.Box(p, center, new Vector2(H * 0.055f, H * 0.07f), H * 0.02f), White);
    }

    public static void Czechia(Canvas c)
    {
        Bands(c, White, Hex(0xD7141A));
        c.Polygon(Hex(0x11457E), new(0, 0), new(W / 2f, H / 2f), new(0, H));
    }

    public static void Greece(Canvas c)
    {
        var blue = Hex(0x0D5EAF);
        Stripes(c, 9, blue, White);
        float side = H * 5f / 9f;
        c.Rect(0, 0, side, side, blue);
        // Half a stripe, making the cross bars one stripe thick. The horizontal bar runs from 28.4
        // to 42.7 px, exactly the third stripe's place.
        float arm = H / 9f / 2f;
        c.Rect(side / 2f - arm, 0, side / 2f + arm, side, White);
        c.Rect(0, side / 2f - arm, side, side / 2f + arm, White);
    }

    /// <summary>
    /// Draws three parallel bars about a centre, all turned by the same angle; broken needs at
    /// least three entries, and true splits that bar in two.
    /// </summary>
    private static void Trigram(Canvas c, Vector2 center, float degrees, bool[] broken)
    {
        float bar = H * 0.028f;
        // Half the length of a bar, since RotatedBox takes half sizes: a solid bar is about 33 px
        // long.
        float length = H * 0.13f;
        for (int i = 0; i < 3; i++)
        {
            // Despite its name, this offset runs across the bars: a vertical step of -1, 0 or 1
            // spacings, turned with them.
            var along = SignedDistance.Rotate(new Vector2(0, (i - 1) * bar * 1.7f), degrees);
            var at = center + along;
            if (broken[i])
            {
                var gapShift = SignedDistance.Rotate(new Vector2(length * 0.55f, 0), degrees);
                // The smaller of two distances joins both halves into one shape. They reach from
                // 0.13 to 0.97 of the half length, leaving a gap of about 4.3 px.
                c.Shape(p => MathF.Min(
                    SignedDistance.RotatedBox(p, at - gapShift, new Vector2(length * 0.42f, bar / 2f), degrees),
                    SignedDistance.RotatedBox(p, at + gapShift, new Vector2(length * 0.42f, bar / 2f), degrees)), Black);
            }
            else
            {
                c.Shape(p => SignedDistance.RotatedBox(p, at, new Vector2(length, bar / 2f), degrees), Black);
            }
        }
    }
}
