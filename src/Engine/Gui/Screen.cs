namespace SoccerCup.Engine;

/// <summary>The window's drawable size in pixels, and the text measure of the host's font.</summary>
public sealed class Screen
{
    private Func<string, int, System.Numerics.Vector2>? measure;

    internal Screen(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Hosts report the drawable size here when the window changes.</summary>
    public void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Installs the host's text measure (pixels for a text at a font size).</summary>
    public void SetTextMeasure(Func<string, int, System.Numerics.Vector2> measureText) => measure = measureText;

    /// <summary>Size of a text in pixels; without a host font, an estimate from a typical bold sans face.</summary>
    public System.Numerics.Vector2 MeasureText(string text, int fontSize)
    {
        if (measure is not null)
        {
            return measure(text, fontSize);
        }
        int lines = 1;
        int longest = 0;
        int current = 0;
        foreach (char ch in text)
        {
            if (ch == '\n')
            {
                lines++;
                current = 0;
            }
            else
            {
                current++;
                longest = Math.Max(longest, current);
            }
        }
        return new System.Numerics.Vector2(longest * fontSize * 0.58f, lines * fontSize * 1.15f);
    }
}
