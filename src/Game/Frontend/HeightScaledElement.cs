using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// Sizes a menu element by the screen's height, so pictures keep their shape and texts their
/// proportion in any window: the picture on this object gets <see cref="Width"/> by
/// <see cref="Height"/> screen heights, centred on its position; the text gets a font of
/// <see cref="FontSize"/> screen heights. A zero leaves that part alone.
/// </summary>
public sealed class HeightScaledElement : Component
{
    public float Width { get; set; }
    public float Height { get; set; }
    public float FontSize { get; set; }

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
        if (Width > 0f && Height > 0f && GetComponent<ScreenTexture>() is { } picture)
        {
            picture.SizeFraction = default;
            picture.PixelInset = new Rect(-Width * h / 2f, -Height * h / 2f, Width * h, Height * h);
        }
        if (FontSize > 0f && GetComponent<ScreenText>() is { } text)
        {
            text.FontSize = Math.Max(8, (int)MathF.Round(FontSize * h));
        }
    }
}
