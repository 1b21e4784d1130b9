using System.Text;
using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// Breaks a screen text into lines at its spaces wherever it would be wider than
/// <see cref="MaxWidth"/> (screen heights, as <see cref="HeightScaledElement.Unit"/> counts them),
/// each line as full as it may be; a word wider than that on its own keeps a line to itself.
/// Wrapped again whenever the font size or the window changes, so a larger text size wraps
/// instead of running over the edge of its box.
/// </summary>
public sealed class WrappedText : Component
{
    public float MaxWidth { get; set; }

    /// <summary>The text on one line; the label shows it broken as needed.</summary>
    public string Text { get; set; } = "";

    private ScreenText? label;
    private int appliedSize = -1;
    private int appliedWidth = -1;
    private int appliedHeight = -1;
    private string? appliedText;

    protected override void OnStart()
    {
        label = GetComponent<ScreenText>();
        Apply();
    }

    protected override void OnFrame() => Apply();

    /// <summary>The text broken into lines no wider than <paramref name="maxPixels"/> where its spaces allow.</summary>
    public static string Wrap(Screen screen, string text, int fontSize, float maxPixels)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(text);
        if (screen.MeasureText(text, fontSize).X <= maxPixels)
        {
            return text;
        }
        var lines = new StringBuilder();
        var line = new StringBuilder();
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && screen.MeasureText(candidate, fontSize).X > maxPixels)
            {
                lines.Append(line).Append('\n');
                line.Clear().Append(word);
            }
            else
            {
                line.Clear().Append(candidate);
            }
        }
        return lines.Append(line).ToString();
    }

    private void Apply()
    {
        if (label is null || (label.FontSize == appliedSize && Screen.Width == appliedWidth && Screen.Height == appliedHeight
            && ReferenceEquals(Text, appliedText)))
        {
            return;
        }
        appliedSize = label.FontSize;
        appliedWidth = Screen.Width;
        appliedHeight = Screen.Height;
        appliedText = Text;
        label.Text = Wrap(Screen, Text, label.FontSize, MaxWidth * HeightScaledElement.Unit(Screen.Width, Screen.Height));
    }
}
