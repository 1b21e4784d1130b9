/*
 * Draws text by looking up each upper-cased character's strokes, scaling their grid points to
 * pixels and painting each pair of neighbouring points as a segment on the canvas. A pen moves
 * right by the same advance for each character, so the measured width depends on the text's length
 * and not on its letters. Measuring and drawing share that advance and must keep doing so, or
 * texts placed by their measured width will shift.
 */
using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// Capital letters, digits and a few marks as strokes on a 4 x 6 grid (x right, y down), for
/// painting texts such as advertising slogans into textures.
/// </summary>
public static class StrokeFont
{
    /// <summary>
    /// Each string is one unbroken stroke: two-digit points, x then y, separated by exactly one
    /// space. "06 02 20" runs from the bottom left up to (0,2), then to (2,0). A dot repeats its
    /// point, as in "26 26", because a lone point forms no segment and would paint nothing.
    /// </summary>
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = ["06 02 20 42 46", "03 43"],
        ['B'] = ["00 06 36 45 44 33 03", "00 30 41 42 33"],
        ['C'] = ["41 30 10 01 05 16 36 45"],
        ['D'] = ["00 06 26 45 41 20 00"],
        ['E'] = ["40 00 06 46", "03 33"],
        ['F'] = ["40 00 06", "03 33"],
        ['G'] = ["41 30 10 01 05 16 36 45 43 23"],
        ['H'] = ["00 06", "40 46", "03 43"],
        ['I'] = ["10 30", "20 26", "16 36"],
        ['J'] = ["10 40", "30 35 26 16 05"],
        ['K'] = ["00 06", "40 03 46"],
        ['L'] = ["00 06 46"],
        ['M'] = ["06 00 23 40 46"],
        ['N'] = ["06 00 46 40"],
        ['O'] = ["10 30 41 45 36 16 05 01 10"],
        ['P'] = ["06 00 30 41 42 33 03"],
        ['Q'] = ["10 30 41 45 36 16 05 01 10", "24 46"],
        ['R'] = ["06 00 30 41 42 33 03", "23 46"],
        ['S'] = ["41 30 10 01 02 13 33 44 45 36 16 05"],
        ['T'] = ["00 40", "20 26"],
        ['U'] = ["00 05 16 36 45 40"],
        ['V'] = ["00 26 40"],
        ['W'] = ["00 16 23 36 40"],
        ['X'] = ["00 46", "40 06"],
        ['Y'] = ["00 23 40", "23 26"],
        ['Z'] = ["00 40 06 46"],
        ['0'] = ["10 30 41 45 36 16 05 01 10", "05 41"],
        ['1'] = ["11 20 26", "16 36"],
        ['2'] = ["01 10 30 41 42 06 46"],
        ['3'] = ["01 10 30 41 42 33 13", "33 44 45 36 16 05"],
        ['4'] = ["36 30 03 43"],
        ['5'] = ["40 00 03 33 44 45 36 06"],
        ['6'] = ["41 30 10 01 05 16 36 45 44 33 03"],
        ['7'] = ["00 40 26"],
        ['8'] = ["10 30 41 42 33 13 02 01 10", "13 04 05 16 36 45 44 33"],
        ['9'] = ["43 13 02 01 10 30 41 45 36 16"],
        ['-'] = ["13 33"],
        ['.'] = ["26 26"],
        ['!'] = ["20 24", "26 26"],
    };

    /// <summary>Width of a text of <paramref name="height"/> pixels, letter spacing included.</summary>
    public static float Measure(string text, float height) => text.Length * Advance(height) - Gap(height);

    /// <summary>Paints <paramref name="text"/> with its top-left corner at <paramref name="origin"/> (pixels, y down).</summary>
    public static void Draw(Canvas canvas, string text, Vector2 origin, float height, Color color)
    {
        float unit = height / 6f;
        float width = unit * 0.9f;
        var pen = origin;
        foreach (char ch in text.ToUpperInvariant())
        {
            // A character without a glyph, such as a space, paints nothing but still moves the
            // pen, leaving a blank cell.
            if (Glyphs.TryGetValue(ch, out var strokes))
            {
                foreach (var stroke in strokes)
                {
                    var points = stroke.Split(' ');
                    for (int i = 0; i + 1 < points.Length; i++)
                    {
                        var a = pen + Point(points[i]) * unit;
                        var b = pen + Point(points[i + 1]) * unit;
                        // The box is padded by the stroke width on every side, so a horizontal,
                        // vertical or zero-length segment still has an area to paint.
                        var bounds = new Rect(MathF.Min(a.X, b.X) - width, MathF.Min(a.Y, b.Y) - width, MathF.Abs(a.X - b.X) + width * 2f, MathF.Abs(a.Y - b.Y) + width * 2f);
                        canvas.Shape(p => SignedDistance.Segment(p, a, b, width), color, bounds);
                    }
                }
            }
            pen.X += Advance(height);
        }
    }

    /// <summary>
    /// Subtracting '0' turns each digit into its number, so "46" becomes (4, 6), the cell's bottom
    /// right.
    /// </summary>
    private static Vector2 Point(string grid) => new(grid[0] - '0', grid[1] - '0');

    /// <summary>
    /// Four grid units of glyph plus the gap: a height of 60 gives 40 + 16 = 56 pixels.
    /// </summary>
    private static float Advance(float height) => height / 6f * 4f + Gap(height);

    private static float Gap(float height) => height / 6f * 1.6f;
}
