using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>A text on the screen, anchored at its position by <see cref="Anchor"/>.</summary>
public sealed class ScreenText : ScreenElement
{
    public string Text { get; set; } = "";

    /// <summary>Font size in pixels.</summary>
    public int FontSize { get; set; } = 16;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Pixel offset from the position (y up).</summary>
    public Vector2 PixelOffset { get; set; }

    /// <summary>Draws a soft dark outline so the text reads over any background.</summary>
    public bool Shadow { get; set; } = true;

    public override Rect ScreenRect
    {
        get
        {
            var size = Screen.MeasureText(Text, FontSize);
            var p = ScreenPosition;
            float x = p.X * Screen.Width + PixelOffset.X;
            float y = p.Y * Screen.Height + PixelOffset.Y;
            int col = (int)Anchor % 3;
            int row = (int)Anchor / 3;
            float left = x - size.X * col / 2f;
            // Rows count from the top: upper anchors hang the text below the point.
            float bottom = y - size.Y * (2 - row) / 2f;
            return new Rect(left, bottom, size.X, size.Y);
        }
    }

    public override bool IsVisible => IsActiveAndEnabled && !string.IsNullOrEmpty(Text) && Color.A > 0f;
}
