namespace SoccerCup.Desktop;

/// <summary>What a line's pixels depend on besides its characters and the font file: its pixel size, colour (RGBA bytes) and shadow.</summary>
internal readonly record struct TextLook(int FontSize, uint Color, bool Shadow)
{
    public static TextLook Of(int fontSize, Raylib_cs.Color color, bool shadow) =>
        new(fontSize, (uint)color.R << 24 | (uint)color.G << 16 | (uint)color.B << 8 | color.A, shadow);
}
