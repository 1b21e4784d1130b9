/*
 * Creates the two keepers, gives each a hand and stores them in the shared parts. They mirror each
 * other across the halfway line: the user's stands at x = -53 with heading 90, facing +x, the
 * computer's at x = 53 with heading 270, facing -x, so both look up the pitch.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>Both keepers in front of their goals, each with the hand he holds a caught ball in.</summary>
public static class MatchKeepersBuilder
{
    public static void Build(Scene scene, MatchSceneParts parts)
    {
        var userKit = new Material("UserKeeperKit") { Color = new Color(0.95f, 0.85f, 0.1f) };
        var computerKit = new Material("ComputerKeeperKit") { Color = new Color(0.15f, 0.7f, 0.25f) };
        parts.PlayerKeeper = Keeper(scene, parts, "PlayerKeeper", new Vector3(-53f, 0f, 0f), 90f, userKit);
        parts.OpponentKeeper = Keeper(scene, parts, "OpponentKeeper", new Vector3(53f, 0f, 0f), 270f, computerKit);
    }

    private static SceneObject Keeper(Scene scene, MatchSceneParts parts, string name, Vector3 position, float heading, Material kit)
    {
        var keeper = MatchPlayerBody.Create(scene, name, "", position, heading, kit);
        MatchPlayerBody.AddHand(scene, parts, keeper, MatchPlayerBody.KeeperHand);
        return keeper;
    }
}
