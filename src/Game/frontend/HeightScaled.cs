using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>
/// Sizes a menu element by the screen's height, so pictures keep their shape and texts their
/// proportion in any window: the picture on this object gets <see cref="width"/> by
/// <see cref="height"/> screen heights, centred on its position; the text gets a font of
/// <see cref="fontSize"/> screen heights. A zero leaves that part alone.
/// </summary>
public sealed class HeightScaled : Component
{
    public float width;
    public float height;
    public float fontSize;

    private int appliedHeight = -1;

    protected override void OnCreate() => Apply();

    protected override void OnFrame()
    {
        if (Screen.Height != appliedHeight)
        {
            Apply();
        }
    }

    private void Apply()
    {
        appliedHeight = Screen.Height;
        float h = Screen.Height;
        if (width > 0f && height > 0f && GetComponent<ScreenTexture>() is { } picture)
        {
            picture.SizeFraction = default;
            picture.PixelInset = new Rect(-width * h / 2f, -height * h / 2f, width * h, height * h);
        }
        if (fontSize > 0f && GetComponent<ScreenText>() is { } text)
        {
            text.FontSize = Math.Max(8, (int)MathF.Round(fontSize * h));
        }
    }
}
