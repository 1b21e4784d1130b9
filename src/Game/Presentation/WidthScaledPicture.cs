using SoccerCup.Engine;

namespace SoccerCup.Game.Presentation;

/// <summary>Grows a screen texture's pixel rectangle with the screen width (480 pixels is the base), keeping its offsets and aspect.</summary>
public sealed class WidthScaledPicture : Component
{
    protected override void OnStart()
    {
        var texture = GetComponent<ScreenTexture>();
        if (texture is null)
        {
            return;
        }
        float ratio = Screen.Width / 480f;
        var inset = texture.PixelInset;
        texture.PixelInset = new Rect(inset.X, inset.Y, inset.Width * ratio, inset.Height * ratio);
    }
}
