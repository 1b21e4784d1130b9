using SoccerCup.Engine;

namespace SoccerCup.Game.Presentation;

/// <summary>
/// Scales a screen text with the screen height and the chosen text size
/// (<see cref="GameOptions.TextScale"/>): <see cref="FontSize"/> is the size at 800 pixels and
/// 100%. Sized again whenever either changes, paused or not.
/// </summary>
public sealed class ScaledText : Component
{
    public int FontSize { get; set; } = 10;

    /// <summary>How far the text moves up, in screen heights, for each 100% of text size above 100%, to keep clear of its neighbours as it grows.</summary>
    public float Lift { get; set; }

    private ScreenText? text;
    private int appliedHeight = -1;
    private float appliedScale = -1f;

    protected override void OnStart()
    {
        text = GetComponent<ScreenText>();
        Apply();
    }

    protected override void OnFrame() => Apply();

    private void Apply()
    {
        float scale = GameOptions.TextScale(Store);
        if (text is not null && (Screen.Height != appliedHeight || scale != appliedScale))
        {
            appliedHeight = Screen.Height;
            appliedScale = scale;
            text.FontSize = (int)(FontSize * appliedHeight * scale / 800f);
            text.PixelOffset = new System.Numerics.Vector2(0f, Lift * (scale - 1f) * appliedHeight);
        }
    }
}
