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
}
