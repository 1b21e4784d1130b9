using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Desktop;

/// <summary>
/// One drawing step of the overlay with everything its pixels depend on: two equal steps draw the
/// same pixels. A picture carries its texture's version and sampling as they were when recorded,
/// since the texture object itself is edited in place.
/// </summary>
internal readonly record struct OverlayStep(
    OverlayStepKind Kind,
    Engine.Rect Rect,
    Engine.Rect? Clip,
    Engine.Texture? Texture,
    int TextureVersion,
    bool TextureSmooth,
    bool TextureRepeat,
    string? Text,
    Engine.Color Color,
    int FontSize,
    TextAlignment Alignment,
    bool Shadow)
{
    public static OverlayStep Picture(Engine.Texture texture, Engine.Rect rect, Engine.Rect? clip, Engine.Color tint) =>
        new(OverlayStepKind.Picture, rect, clip, texture, texture.Version, texture.Smooth, texture.Repeat, null, tint, 0, default, false);

    public static OverlayStep Rectangle(Engine.Rect rect, Engine.Rect? clip, Engine.Color color) =>
        new(OverlayStepKind.Rectangle, rect, clip, null, 0, false, false, null, color, 0, default, false);

    public static OverlayStep Words(OverlayStepKind kind, string text, int fontSize, Engine.Rect box, Engine.Rect? clip, TextAlignment alignment, Engine.Color color, bool shadow) =>
        new(kind, box, clip, null, 0, false, false, text, color, fontSize, alignment, shadow);

    /// <summary>
    /// Whether the step can put a pixel on a screen of that size: not fully transparent, and what
    /// it covers, clipped, overlapping the screen. A text covers its block of the given size
    /// (<see cref="FontSet.Measure"/>) placed in its box as it is drawn, with a margin for the
    /// rounding, the shadow and glyphs that reach past their advance, so only texts that surely
    /// miss the screen are left out.
    /// </summary>
    public bool Shows(int width, int height, Vector2 textSize)
    {
        if (RaylibColor.From(Color).A == 0)
        {
            return false;
        }
        var (x0, y0, x1, y1) = Kind is OverlayStepKind.Text or OverlayStepKind.CentredText ? TextReach(textSize) : Span(Rect);
        if (Clip is { } clip)
        {
            x0 = MathF.Max(x0, clip.X);
            y0 = MathF.Max(y0, clip.Y);
            x1 = MathF.Min(x1, clip.XMax);
            y1 = MathF.Min(y1, clip.YMax);
        }
        return MathF.Max(x0, 0f) < MathF.Min(x1, width) && MathF.Max(y0, 0f) < MathF.Min(y1, height);
    }

    private (float X0, float Y0, float X1, float Y1) TextReach(Vector2 size)
    {
        float x0 = Alignment switch
        {
            TextAlignment.Left => Rect.X,
            TextAlignment.Right => Rect.XMax - size.X,
            _ => Rect.X + (Rect.Width - size.X) / 2f,
        };
        float y0 = Kind == OverlayStepKind.CentredText ? Rect.Y + (Rect.Height - size.Y) / 2f : Rect.Y;
        float margin = 2f * MathF.Max(1, FontSize) + 2f;
        return (x0 - margin, y0 - margin, x0 + size.X + margin, y0 + size.Y + margin);
    }

    /// <summary>The rectangle's edges, in order even when its size is negative.</summary>
    private static (float X0, float Y0, float X1, float Y1) Span(Engine.Rect r) =>
        (MathF.Min(r.X, r.XMax), MathF.Min(r.Y, r.YMax), MathF.Max(r.X, r.XMax), MathF.Max(r.Y, r.YMax));
}
