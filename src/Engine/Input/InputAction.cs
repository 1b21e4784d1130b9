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
    /// <summary>The stick pushed up by the keyboard (the stick's keys are actions like any other, so they can be rebound).</summary>
    MoveUp,
    MoveDown,
    MoveLeft,
    MoveRight,
    /// <summary>Goes back or pauses; its keys raise <see cref="Input.BackKeyDown"/>.</summary>
    Back,
    /// <summary>Steps a screen of pages or tabs back or on (gamepad shoulder buttons).</summary>
    PreviousPage,
    NextPage,
}
