namespace SoccerCup.Game.Content.Frontend;

/// <summary>The colour family of a menu button.</summary>
public enum ButtonTone
{
    /// <summary>The main way on: green.</summary>
    Primary,

    /// <summary>Side ways: blue.</summary>
    Secondary,

    /// <summary>Leaving or destructive: red.</summary>
    Danger,

    /// <summary>Quiet: slate grey.</summary>
    Neutral,
}
