namespace SoccerCup.Game.Match;

/// <summary>The tags the game's components look objects up by.</summary>
public static class GameTags
{
    public const string Ball = "TheSoccerBall";

    /// <summary>User outfield players.</summary>
    public const string Player = "Player";

    public const string AIDefender = "AIDefender";
    public const string AIMidfielder = "AIMidfiielder";
    public const string AIStriker = "AIStriker";

    /// <summary>A keeper's or thrower's hand holding the ball.</summary>
    public const string Hand = "Hand";
}
