using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Match;

/// <summary>
/// The computer's outfield players in the positive-x half, facing -x: two defenders, four
/// midfielders (the throw-in and corner takers, with hands) and two strikers. They share the
/// name "Opponent", so they count each other as team-mates and never a user player.
/// </summary>
public static class MatchComputerTeamBuilder
{
    public const string PlayerName = "Opponent";

    private static readonly Vector3[] DefenderPlaces = { new(32f, 0f, 10f), new(32f, 0f, -10f) };

    private static readonly Vector3[] MidfielderPlaces = { new(16f, 0f, 14f), new(16f, 0f, -14f), new(20f, 0f, 5f), new(20f, 0f, -5f) };

    /// <summary>Outside the centre circle while the user kicks off.</summary>
    private static readonly Vector3[] StrikerPlaces = { new(10f, 0f, 4f), new(10f, 0f, -4f) };

    /// <summary>The strikers' places when the computer kicks off: the first one at the ball.</summary>
    private static readonly Vector3[] StrikerKickOffPlaces = { new(1f, 0f, 0f), new(3f, 0f, -7f) };

    public static void Build(Scene scene, MatchSceneParts parts)
    {
        var kit = MatchKits.ForCurrentMatch(scene.Engine.Services.Get<MatchState>(), scene.Engine.Store).Computer;
        int variant = 7;
        foreach (var place in DefenderPlaces)
        {
            parts.ComputerDefenders.Add(MatchPlayerBody.Create(scene, PlayerName, GameTags.AIDefender, place, 270f, kit, FigureKind.Outfield, variant++));
        }
        foreach (var place in MidfielderPlaces)
        {
            var midfielder = MatchPlayerBody.Create(scene, PlayerName, GameTags.AIMidfielder, place, 270f, kit, FigureKind.Outfield, variant++);
            MatchPlayerBody.AddHand(scene, parts, midfielder, MatchPlayerBody.ThrowerHand);
            parts.ComputerMidfielders.Add(midfielder);
        }
        for (int i = 0; i < StrikerPlaces.Length; i++)
        {
            var striker = MatchPlayerBody.Create(scene, PlayerName, GameTags.AIStriker, StrikerPlaces[i], 270f, kit, FigureKind.Outfield, variant++);
            MatchPlayerBody.AddSecondaryMarker(scene, parts, striker, $"Striker {i + 1} KickOff", StrikerKickOffPlaces[i]);
            parts.ComputerStrikers.Add(striker);
        }
    }
}
