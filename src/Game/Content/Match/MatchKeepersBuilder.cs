/*
 * Creates both keepers in the kits chosen for the current match and records them in
 * MatchSceneParts, where the restart and replay builders later look them up.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Match;

/// <summary>Both keepers in front of their goals, each with the hand he holds a caught ball in.</summary>
public static class MatchKeepersBuilder
{
    public static void Build(Scene scene, MatchSceneParts parts)
    {
        var kits = MatchKits.ForCurrentMatch(scene.Engine.Services.Get<MatchState>(), scene.Engine.Store);
        // Each stands 2 units in front of his goal line at x = ±55, turned half a circle from the
        // other.
        parts.PlayerKeeper = Keeper(scene, parts, "PlayerKeeper", new Vector3(-53f, 0f, 0f), 90f, kits.UserKeeper, 2);
        parts.OpponentKeeper = Keeper(scene, parts, "OpponentKeeper", new Vector3(53f, 0f, 0f), 270f, kits.ComputerKeeper, 5);
    }

    private static SceneObject Keeper(Scene scene, MatchSceneParts parts, string name, Vector3 position, float heading, Texture kit, int variant)
    {
        var keeper = MatchPlayerBody.Create(scene, name, "", position, heading, kit, FigureKind.Keeper, variant);
        // MatchRestartLogicBuilder later gets the keeper's LeftHand through parts.HandOf, which
        // depends on this record.
        MatchPlayerBody.AddHand(scene, parts, keeper, MatchPlayerBody.KeeperHand);
        return keeper;
    }
}
