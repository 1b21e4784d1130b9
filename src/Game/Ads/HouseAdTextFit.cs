using SoccerCup.Engine;

namespace SoccerCup.Game.Ads;

/// <summary>
/// The font size of one text of a house card: the size wanted (which follows the text size
/// option), shrunk until every line fits its place. Measured again only when the text, its
/// place or the size wanted change, so drawing the card every frame measures nothing.
/// </summary>
internal sealed class HouseAdTextFit
{
    /// <summary>The smallest size a text is shrunk to, still legible.</summary>
    public const int SmallestSize = 9;

    private string? fittedText;
    private float fittedWidth;
    private float fittedHeight;
    private int fittedWanted;
    private int fittedSize;

    public int Size(Screen screen, string text, Rect room, int wanted)
    {
        if (!ReferenceEquals(text, fittedText) || room.Width != fittedWidth || room.Height != fittedHeight || wanted != fittedWanted)
        {
            fittedText = text;
            fittedWidth = room.Width;
            fittedHeight = room.Height;
            fittedWanted = wanted;
            var measured = screen.MeasureText(text, wanted);
            float shrink = MathF.Min(1f, MathF.Min(room.Width / MathF.Max(1f, measured.X), room.Height / MathF.Max(1f, measured.Y)));
            fittedSize = shrink < 1f ? Math.Max(SmallestSize, (int)(wanted * shrink)) : wanted;
        }
        return fittedSize;
    }
}
