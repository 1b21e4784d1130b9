namespace SoccerCup.Engine;

public enum WrapMode
{
    /// <summary>Plays to the end, then stops (its state disables itself).</summary>
    Once,

    /// <summary>Starts again at the end, forever.</summary>
    Loop,

    /// <summary>Holds the last pose and keeps playing (its normalized time grows past 1).</summary>
    ClampForever,
}
