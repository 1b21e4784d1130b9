using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>A user outfield player.</summary>
public sealed class Player : Component
{
    /// <summary>The half is over: user players stop and idle.</summary>
    public static bool noControls;

    /// <summary>A user pass has just been played: the controlled player cannot be steered unless it holds the ball.</summary>
    public static bool waitForPass;

    /// <summary>Radius, in scene units, within which a user field player picks up a free ball.</summary>
    public static float ballGetableDistance = 0.5f;

    /// <summary>The player moved this frame; the ball rolls while it is dribbled by a moving player.</summary>
    public bool isMoving;

    internal static void ResetStatics()
    {
        noControls = false;
        waitForPass = false;
        ballGetableDistance = 0.5f;
    }
}
