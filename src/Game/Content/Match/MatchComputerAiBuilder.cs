using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Match;

/// <summary>
/// The computer's role components on its outfield players, each attacking the user's goal. The
/// line-up stays two defenders, four midfielders and two strikers: the computer sends one player
/// per role at the ball while the rest hold their slots, strikers pass only to strikers, and the
/// four midfielders take the throw-ins and corners.
/// </summary>
public static class MatchComputerAiBuilder
{
    public static void Build(Scene scene, MatchSceneParts parts)
    {
        foreach (var defender in parts.ComputerDefenders)
        {
            defender.AddComponent<DefenderAi>().Goal = parts.PlayerGoal;
        }
        foreach (var midfielder in parts.ComputerMidfielders)
        {
            midfielder.AddComponent<MidfielderAi>().Goal = parts.PlayerGoal;
        }
        foreach (var striker in parts.ComputerStrikers)
        {
            striker.AddComponent<StrikerAi>().Goal = parts.PlayerGoal;
        }
        StartOnTheSideOfTheirSlots(parts.ComputerMidfielders);
    }

    /// <summary>
    /// Midfielders take slots in start order, and slots 3 and 4 work the -z and +z sides; the
    /// third and fourth swap places so that neither crosses the pitch to reach his slot.
    /// </summary>
    private static void StartOnTheSideOfTheirSlots(List<SceneObject> midfielders)
    {
        if (midfielders.Count < 4)
        {
            return;
        }
        var third = midfielders[2].Transform;
        var fourth = midfielders[3].Transform;
        if (third.Position.Z > fourth.Position.Z)
        {
            (third.Position, fourth.Position) = (fourth.Position, third.Position);
        }
    }
}
