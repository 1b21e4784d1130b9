namespace SoccerCup.Game.Autopilot;

/// <summary>What the autopilot plays.</summary>
public enum AutopilotMode
{
    /// <summary>Only the match scene: it plays whatever half is on and leaves the dialogs alone.</summary>
    Match,

    /// <summary>From the main menu through a quick match and back to the main menu.</summary>
    QuickMatch,

    /// <summary>From the main menu through a whole International Cup, its final screen and back to the main menu.</summary>
    Cup,
}
