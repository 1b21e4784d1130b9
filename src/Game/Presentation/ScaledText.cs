using SoccerCup.Engine;

namespace SoccerCup.Game.Presentation;

/// <summary>Scales a screen text with the screen height: <see cref="FontSize"/> is the size at 800 pixels. Sized again whenever the height changes, paused or not.</summary>
public sealed class ScaledText : Component
{
    public int FontSize { get; set; } = 10;

    private ScreenText? text;
    private int appliedHeight = -1;

    protected override void OnStart() => text = GetComponent<ScreenText>();

    protected override void OnFrame()
    {
        if (text is not null && Screen.Height != appliedHeight)
        {
            appliedHeight = Screen.Height;
            text.FontSize = FontSize * appliedHeight / 800;
        }
    }
}
