using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>Scales a screen text with the screen height: <see cref="fontSize"/> is the size at 800 pixels.</summary>
public sealed class TextScaling : Component
{
    public int fontSize = 10;

    private ScreenText? text;

    protected override void OnStart() => text = GetComponent<ScreenText>();

    protected override void OnPhysicsStep()
    {
        if (text is not null)
        {
            text.FontSize = fontSize * Screen.Height / 800;
        }
    }
}
