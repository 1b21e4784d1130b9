namespace SoccerCup.Engine;

public enum GuiCommandKind
{
    Texture,
    Text,
    Rectangle,
}

/// <summary>One drawing step of the immediate-mode GUI, in pixels with a top-left origin, clipped to <see cref="Clip"/>.</summary>
public readonly record struct GuiCommand(
    GuiCommandKind Kind,
    Rect Rect,
    Rect Clip,
    Texture? Texture,
    string? Text,
    Color Color,
    int FontSize,
    TextAlignment Alignment);
