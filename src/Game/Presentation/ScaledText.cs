using SoccerCup.Engine;

namespace SoccerCup.Game.Presentation;

/// <summary>Scales a screen text with the screen height: <see cref="FontSize"/> is the size at 800 pixels.</summary>
public sealed class ScaledText : Component
{
    public int FontSize { get; set; } = 10;

    private ScreenText? text;

    protected override void OnStart() => text = GetComponent<ScreenText>();

    protected override void OnPhysicsStep()
    {
        if (text is not null)
        {
            text.FontSize = FontSize * Screen.Height / 800;
        }
    }
}
