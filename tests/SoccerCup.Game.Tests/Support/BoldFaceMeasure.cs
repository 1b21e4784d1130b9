using System.Numerics;

namespace SoccerCup.Game.Tests.Support;

/// <summary>
/// The text measure of the bold sans face the desktop host draws with (DejaVu Sans Bold): each
/// character's advance width in font sizes, and lines as high as the font size with the host's
/// gap between them. Headless layout tests install it so a text's box is as wide as on screen;
/// the engine's own estimate is narrower than this face's capitals.
/// </summary>
internal static class BoldFaceMeasure
{
    private const string Characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789 %:.,!?'-()/&+";

    private static readonly float[] Advances =
    [
        0.77f, 0.76f, 0.73f, 0.83f, 0.68f, 0.68f, 0.82f, 0.84f, 0.37f, 0.37f, 0.77f, 0.64f, 1.00f, 0.84f, 0.85f, 0.73f, 0.85f, 0.77f,
        0.72f, 0.68f, 0.81f, 0.77f, 1.10f, 0.77f, 0.72f, 0.73f, 0.67f, 0.72f, 0.59f, 0.72f, 0.68f, 0.44f, 0.72f, 0.71f, 0.34f, 0.34f,
        0.67f, 0.34f, 1.04f, 0.71f, 0.69f, 0.72f, 0.72f, 0.49f, 0.60f, 0.48f, 0.71f, 0.65f, 0.92f, 0.65f, 0.65f, 0.58f, 0.70f, 0.70f,
        0.70f, 0.70f, 0.70f, 0.70f, 0.70f, 0.70f, 0.70f, 0.70f, 0.35f, 1.00f, 0.40f, 0.38f, 0.38f, 0.46f, 0.58f, 0.31f, 0.42f, 0.46f,
        0.46f, 0.37f, 0.87f, 0.84f,
    ];

    /// <summary>Letters outside the table (accented team names) take the width of the widest plain capital but two.</summary>
    private const float OtherAdvance = 0.85f;

    private const float LineGap = 0.15f;

    public static Vector2 Measure(string text, int fontSize)
    {
        float widest = 0f;
        float line = 0f;
        int lines = 1;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                lines++;
                line = 0f;
                continue;
            }
            int i = Characters.IndexOf(c, StringComparison.Ordinal);
            line += (i >= 0 ? Advances[i] : OtherAdvance) * fontSize;
            widest = MathF.Max(widest, line);
        }
        return new Vector2(widest, lines * fontSize + (lines - 1) * fontSize * LineGap);
    }
}
