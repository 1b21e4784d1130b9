/*
 * Puts one role component on each computer outfield player and points it at parts.PlayerGoal. The
 * goal and the three player lists must be filled before Build, since a player added later gets no
 * role here.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>The computer's role components on its outfield players, each attacking the user's goal.</summary>
public static class MatchComputerAiBuilder
{
    public static void Build(Scene scene, MatchSceneParts parts)
    {
        foreach (var defender in parts.ComputerDefenders)
        {
            defender.AddComponent<AI_DefenderScript>().goal = parts.PlayerGoal;
        }
        foreach (var midfielder in parts.ComputerMidfielders)
        {
            midfielder.AddComponent<AI_MidfielderScript>().goal = parts.PlayerGoal;
        }
        foreach (var striker in parts.ComputerStrikers)
        {
            striker.AddComponent<AI_Striker>().goal = parts.PlayerGoal;
        }
    }
}
