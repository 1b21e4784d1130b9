namespace SoccerCup.Engine;

/// <summary>The kinds of device a player drives the game with.</summary>
public enum InputDevice
{
    /// <summary>A finger or the mouse.</summary>
    Pointer,
    Keyboard,
    Gamepad,
}
