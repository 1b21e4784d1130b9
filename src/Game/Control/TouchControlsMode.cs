namespace SoccerCup.Game.Control;

/// <summary>When the on-screen stick and buttons are shown, in the order of the options screen.</summary>
public enum TouchControlsMode
{
    Always,

    /// <summary>Hidden while the keyboard or a gamepad is in use, back after a touch or a mouse press.</summary>
    Automatic,

    /// <summary>Keyboard and gamepad only; the pause button and the menus stay.</summary>
    Never,
}
