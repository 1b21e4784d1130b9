namespace SoccerCup.Engine;

/// <summary>Desktop buttons from the keyboard and gamepad, on top of the touch path.</summary>
public enum InputAction
{
    Sprint,
    Pass,
    ShootOrTackle,
    Pause,
    /// <summary>Activates the focused menu button (Enter, Space, gamepad A).</summary>
    Confirm,
    NavigateUp,
    NavigateDown,
    NavigateLeft,
    NavigateRight,
}
