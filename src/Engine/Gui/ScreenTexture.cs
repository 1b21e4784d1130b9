using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>
/// A picture on the screen. Its rectangle is centred on its position with a size of
/// <see cref="SizeFraction"/> of the screen, then moved and grown by <see cref="PixelInset"/>
/// (x, y, width, height in pixels, y up). With a zero size fraction the inset alone places it,
/// its x and y being the offset of the lower-left corner from the position.
/// </summary>
public sealed class ScreenTexture : ScreenElement
{
    public Texture? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    public Rect PixelInset { get; set; }

    public Vector2 SizeFraction { get; set; }

    public override Rect ScreenRect
    {
        get
        {
            var p = ScreenPosition;
            float w = Screen.Width;
            float h = Screen.Height;
            return new Rect(
                p.X * w - SizeFraction.X * w / 2f + PixelInset.X,
                p.Y * h - SizeFraction.Y * h / 2f + PixelInset.Y,
                SizeFraction.X * w + PixelInset.Width,
                SizeFraction.Y * h + PixelInset.Height);
        }
    }

    public override bool IsVisible => Texture is not null && IsActiveAndEnabled && Color.A > 0f;
}
