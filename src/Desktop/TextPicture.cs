using System.Numerics;
using Raylib_cs;

namespace SoccerCup.Desktop;

/// <summary>
/// A line of text with its shadow drawn once into a picture of premultiplied colour, placed
/// <see cref="Offset"/> (whole pixels) from where the line is drawn, so that copying it texel
/// for pixel puts the same glyph pixels on the screen.
/// </summary>
internal sealed class TextPicture(Texture2D texture, Vector2 offset)
{
    public Texture2D Texture { get; } = texture;

    public Vector2 Offset { get; } = offset;
}
