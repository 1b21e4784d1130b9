using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>The pause key, muting and freezing time.</summary>
public sealed class PauseController : Component
{
    public static bool isPaused;

    internal static void ResetStatics() => isPaused = false;
}
