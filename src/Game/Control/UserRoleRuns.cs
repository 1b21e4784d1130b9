using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Control;

/// <summary>
/// Where a user player off the ball runs next, by role. A new spot is chosen only once the last
/// one is reached: attackers go 10 ahead of the ball, midfielders 10 behind it, defenders 20
/// behind it, each at a random depth in its own half of the width. Defenders whose spot drifted
/// more than <see cref="DefenderCalledHome"/> from their anchor are called home.
/// </summary>
internal static class UserRoleRuns
{
    private const float SpotReached = 1f;
    private const float BallAway = 15f;
    private const float BallAwayForDefenders = 25f;
    private const float DefenderLeash = 40f;
    private const float DefenderCalledHome = 42f;

    /// <summary>The next spot, or null to keep running to the current one.</summary>
    public static Vector3? NextSpot(UserRole role, Vector3 position, Vector3 ball, Vector3 spot, Vector3 anchor, RandomSource random)
    {
        bool atSpot = Vector3.Distance(position, spot) < SpotReached;
        float ballToSpot = Vector3.Distance(ball, spot);
        switch (role)
        {
            case UserRole.AttackerLeft:
            case UserRole.AttackerRight:
                if ((ball.X > position.X || ballToSpot > BallAway) && atSpot)
                {
                    return new Vector3(ball.X + 10f, position.Y, Depth(role, random));
                }
                return null;
            case UserRole.MidfielderLeft:
            case UserRole.MidfielderRight:
                if ((ball.X < position.X || ballToSpot > BallAway) && atSpot)
                {
                    return new Vector3(ball.X - 10f, position.Y, Depth(role, random));
                }
                return null;
            default:
                float drift = Vector3.Distance(spot, anchor);
                if ((ball.X < position.X || ballToSpot > BallAwayForDefenders) && atSpot && drift < DefenderLeash)
                {
                    return new Vector3(ball.X - 20f, position.Y, Depth(role, random));
                }
                return drift > DefenderCalledHome ? anchor : null;
        }
    }

    /// <summary>A z in the role's half of the width: 5 to 36 for the left roles, -36 to -5 for the right ones.</summary>
    private static float Depth(UserRole role, RandomSource random) =>
        role is UserRole.AttackerLeft or UserRole.DefenderLeft or UserRole.MidfielderLeft
            ? random.Float(5f, 36f)
            : random.Float(-36f, -5f);
}
