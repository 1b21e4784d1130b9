using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Match;

/// <summary>
/// The user's six outfield players in the negative-x half, facing +x, in their kick-off places.
/// They share the name "Player" (the computer's players compare team-mates by name) and each has
/// a hand for throw-ins.
/// </summary>
public static class MatchUserTeamBuilder
{
    public const string PlayerName = "Player";

    /// <summary>
    /// Kick-off places, in the order of <see cref="UserRole"/>. The left attacker stands at the ball:
    /// less than half a unit from it, because walking back after a goal he stops up to a unit short of
    /// his place and the kick-off button needs him within 1.5; and behind it as the kick-off pass
    /// leaves, so he does not pick his own pass up.
    /// </summary>
    private static readonly Vector3[] Places =
    {
        new(-0.1f, 0f, 0.45f),
        new(-3f, 0f, -9.5f),
        new(-32f, 0f, 10f),
        new(-32f, 0f, -10f),
        new(-16f, 0f, 13f),
        new(-16f, 0f, -13f),
    };

    /// <summary>The attackers' places when the computer kicks off: outside the centre circle.</summary>
    private static readonly Vector3 AttackerLeftAway = new(-10f, 0f, 3f);
    private static readonly Vector3 AttackerRightAway = new(-10f, 0f, -9f);

    public static void Build(Scene scene, MatchSceneParts parts)
    {
        var kit = MatchKits.ForCurrentMatch(scene.Engine.Services.Get<MatchState>(), scene.Engine.Store).User;
        foreach (var role in Enum.GetValues<UserRole>())
        {
            var player = MatchPlayerBody.Create(scene, PlayerName, GameTags.Player, Places[(int)role], 90f, kit, FigureKind.Outfield, (int)role);
            MatchPlayerBody.AddHand(scene, parts, player, MatchPlayerBody.ThrowerHand);
            parts.UserPlayers.Add(player);
        }
        MatchPlayerBody.AddSecondaryMarker(scene, parts, parts.UserPlayer(UserRole.AttackerLeft), "AttackerLeft Away", AttackerLeftAway);
        MatchPlayerBody.AddSecondaryMarker(scene, parts, parts.UserPlayer(UserRole.AttackerRight), "AttackerRight Away", AttackerRightAway);
    }
}
