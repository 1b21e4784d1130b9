using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>A button of the keys page: shows its action's keys, and a tap waits for a new key.</summary>
public sealed class KeyBindingButton : Component
{
    public KeyCapture? Capture { get; set; }

    public InputAction Action { get; set; }

    public ScreenText? Label { get; set; }

    protected override void OnTapped() => Capture?.Begin(Action);

    /// <summary>Shows the keys, or a prompt while this button's capture waits.</summary>
    public void Show(bool waiting)
    {
        if (Label is not null)
        {
            Label.Text = waiting ? "PRESS A KEY" : KeyNames.Of(Input.Map.KeysFor(Action));
        }
    }
}
