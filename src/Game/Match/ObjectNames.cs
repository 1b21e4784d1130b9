namespace SoccerCup.Game.Match;

/// <summary>Names of the match scene's objects that components look up.</summary>
public static class ObjectNames
{
    /// <summary>What the ball's object is called once its component has started.</summary>
    public const string Ball = "Ball";

    public const string MainCamera = "Main Camera";
    public const string SingleJoystick = "Single Joystick";
    public const string Highlight = "Highlight";
    public const string GameGui = "GameGUI";
}
