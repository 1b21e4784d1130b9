using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// Opens the quick match's team choice with an opponent other than the user's team: when the two
/// are the same, the opponent moves on to the next team. It stands first in the scene, so the
/// selectors and labels start from the teams it leaves.
/// </summary>
public sealed class DistinctOpponent : Component
{
    protected override void OnStart()
    {
        var selections = Services.Get<Selections>();
        int user = TeamIndexes.Wrap(selections.UserTeamIndex);
        if (TeamIndexes.Wrap(selections.OpponentTeamIndex) == user)
        {
            selections.OpponentTeamIndex = TeamIndexes.Wrap(user + 1);
        }
    }
}
