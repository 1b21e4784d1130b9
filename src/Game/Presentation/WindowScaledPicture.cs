using SoccerCup.Engine;

namespace SoccerCup.Game.Presentation;

/// <summary>
/// Grows a screen texture's pixel rectangle with the window, keeping its offsets and aspect: the
/// rectangle it starts with is for a <see cref="BaseWidth"/> by <see cref="BaseHeight"/> window,
/// and it is scaled by the smaller of the two ratios, so a wide or a tall window never pushes it
/// off the screen. Placed again whenever the window's size changes.
/// </summary>
public sealed class WindowScaledPicture : Component
{
    public const float BaseWidth = 480f;
    public const float BaseHeight = 270f;

    private ScreenTexture? texture;
    private Rect baseInset;
    private int placedWidth = -1;
    private int placedHeight = -1;

    protected override void OnStart()
    {
        texture = GetComponent<ScreenTexture>();
        if (texture is not null)
        {
            baseInset = texture.PixelInset;
            Place();
        }
    }

    protected override void OnFrame()
    {
        if (texture is not null && (Screen.Width != placedWidth || Screen.Height != placedHeight))
        {
            Place();
        }
    }

    private void Place()
    {
        placedWidth = Screen.Width;
        placedHeight = Screen.Height;
        float ratio = MathF.Min(placedWidth / BaseWidth, placedHeight / BaseHeight);
        texture!.PixelInset = new Rect(baseInset.X, baseInset.Y, baseInset.Width * ratio, baseInset.Height * ratio);
    }
}
