/*
 * Draws short labels with a small built-in stroke font. DrawCentred uses Measure to find the left
 * edge, then walks the text, painting each stroke segment as a thick line and moving on by one
 * fixed advance per character. Both rely on Advance and Gap, so measured and painted widths stay
 * in step.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Controls;

/// <summary>
/// The capital letters the match buttons are labelled with, as strokes on a 4 x 6 grid (x right,
/// y down), painted with round ends so they read at any button size.
/// </summary>
public static class ControlGlyphs
{
    private const float GridWidth = 4f;
    private const float GridHeight = 6f;

    /// <summary>
    /// Each inner array is one pen stroke, a run of x, y pairs joined in order. Only these capitals
    /// exist, so a label with another letter needs an entry here or it shows a blank.
    /// </summary>
    private static readonly Dictionary<char, float[][]> Strokes = new()
    {
        ['A'] = [[0, 6, 0, 2, 2, 0, 4, 2, 4, 6], [0, 3.6f, 4, 3.6f]],
        ['C'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 5, 1, 6, 3, 6, 4, 5]],
        ['E'] = [[4, 0, 0, 0, 0, 6, 4, 6], [0, 3, 3, 3]],
        ['F'] = [[4, 0, 0, 0, 0, 6], [0, 3, 3, 3]],
        ['H'] = [[0, 0, 0, 6], [4, 0, 4, 6], [0, 3, 4, 3]],
        ['I'] = [[1, 0, 3, 0], [2, 0, 2, 6], [1, 6, 3, 6]],
        ['K'] = [[0, 0, 0, 6], [4, 0, 0, 3.8f], [1.4f, 2.6f, 4, 6]],
        ['L'] = [[0, 0, 0, 6, 4, 6]],
        ['N'] = [[0, 6, 0, 0, 4, 6, 4, 0]],
        ['O'] = [[1, 0, 3, 0, 4, 1, 4, 5, 3, 6, 1, 6, 0, 5, 0, 1, 1, 0]],
        ['P'] = [[0, 6, 0, 0, 3, 0, 4, 1, 4, 2, 3, 3, 0, 3]],
        ['R'] = [[0, 6, 0, 0, 3, 0, 4, 1, 4, 2, 3, 3, 0, 3], [2, 3, 4, 6]],
        ['S'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 2, 1, 3, 3, 3, 4, 4, 4, 5, 3, 6, 1, 6, 0, 5]],
        ['T'] = [[0, 0, 4, 0], [2, 0, 2, 6]],
    };

    /// <summary>Width of a text <paramref name="height"/> pixels high, spacing included.</summary>
    public static float Measure(string text, float height)
    {
        ArgumentNullException.ThrowIfNull(text);
        // The gap after the last letter is taken off. At height 60 a letter advances 40 + 18 = 58,
        // so two letters measure 98. Stroke thickness beyond the grid isn't counted.
        return text.Length == 0 ? 0f : text.Length * Advance(height) - Gap(height);
    }

    /// <summary>Paints a text centred on <paramref name="centre"/> (pixels, y down).</summary>
    public static void DrawCentred(Canvas canvas, string text, Vector2 centre, float height, Color color)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        float scale = height / GridHeight;
        // About one grid unit.
        float width = height * 0.17f;
        var origin = new Vector2(centre.X - Measure(text, height) / 2f, centre.Y - height / 2f);
        foreach (char ch in text)
        {
            if (Strokes.TryGetValue(ch, out var strokes))
            {
                foreach (var stroke in strokes)
                {
                    // Neighbouring points share an end: L has three points and gives two segments.
                    for (int i = 0; i + 3 < stroke.Length; i += 2)
                    {
                        var a = origin + new Vector2(stroke[i], stroke[i + 1]) * scale;
                        var b = origin + new Vector2(stroke[i + 2], stroke[i + 3]) * scale;
                        // Reaches one stroke width past the segment on every side, so the round
                        // ends fit.
                        var bounds = new Rect(MathF.Min(a.X, b.X) - width, MathF.Min(a.Y, b.Y) - width, MathF.Abs(a.X - b.X) + width * 2f, MathF.Abs(a.Y - b.Y) + width * 2f);
                        canvas.Shape(p => SignedDistance.Segment(p, a, b, width), color, bounds);
                    }
                }
            }
            // Characters without strokes advance too, as Measure counts them; this makes the space
            // in KICK OFF.
            origin.X += Advance(height);
        }
    }

    private static float Advance(float height) => height / GridHeight * GridWidth + Gap(height);

    private static float Gap(float height) => height * 0.3f;
}
