using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>The clock of one half.</summary>
public sealed class InitGame : Component
{
    /// <summary>A half has ended and its dialog is up; read together with <see cref="matchcomplete"/>.</summary>
    public static bool halfComplete;

    public static bool matchcomplete;

    internal static void ResetStatics()
    {
        halfComplete = false;
        matchcomplete = false;
    }
}
