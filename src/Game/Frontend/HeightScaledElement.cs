using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// Sizes a menu element by the screen's height, so pictures keep their shape and texts their
/// proportion in any window: the picture on this object gets <see cref="Width"/> by
/// <see cref="Height"/> screen heights, centred on its position; the text gets a font of
/// <see cref="FontSize"/> screen heights, times the chosen text size
/// (<see cref="GameOptions.TextScale"/>). A zero leaves that part alone. In a window narrower
/// than <see cref="DesignAspect"/> the height of the widest such screen that fits stands in
/// for the height, so the screens drawn for it are never cut off at the sides. Sized again on
/// every change of the window's size or the text size.
/// </summary>
public sealed class HeightScaledElement : Component
{
    public float Width { get; set; }
    public float Height { get; set; }
    public float FontSize { get; set; }

    /// <summary>The width over the height of the screen the menus are drawn for.</summary>
    public const float DesignAspect = 16f / 9f;

    private int appliedWidth = -1;
    private int appliedHeight = -1;
    private float appliedTextScale = -1f;

    /// <summary>The pixels one unit of size stands for in a window of the given size.</summary>
    public static float Unit(float width, float height) => MathF.Min(height, width / DesignAspect);

    protected override void OnCreate() => Apply();

    protected override void OnFrame()
    {
        if (Screen.Width != appliedWidth || Screen.Height != appliedHeight || (FontSize > 0f && GameOptions.TextScale(Store) != appliedTextScale))
        {
            Apply();
        }
    }

    private void Apply()
    {
        appliedWidth = Screen.Width;
        appliedHeight = Screen.Height;
        float h = Unit(appliedWidth, appliedHeight);
        if (Width > 0f && Height > 0f && GetComponent<ScreenTexture>() is { } picture)
        {
            picture.SizeFraction = default;
            picture.PixelInset = new Rect(-Width * h / 2f, -Height * h / 2f, Width * h, Height * h);
        }
        if (FontSize > 0f && GetComponent<ScreenText>() is { } text)
        {
            appliedTextScale = GameOptions.TextScale(Store);
            text.FontSize = Math.Max(8, (int)MathF.Round(FontSize * h * appliedTextScale));
        }
    }
}
