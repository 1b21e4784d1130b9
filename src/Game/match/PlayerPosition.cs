using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>Keeps a user player's kick-off anchor in step with the side that kicks off next.</summary>
public sealed class PlayerPosition : Component
{
    /// <summary>The user's team kicks off next (false: the computer's).</summary>
    public static bool PlayerTurn = true;

    internal static void ResetStatics() => PlayerTurn = true;
}
