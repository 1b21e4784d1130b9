using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// The table of the user's cup group. Only the user's own group matches are played in this game,
/// so each opponent's line holds its match against the user and nothing invented; the store is
/// only read, so a saved cup is never changed by showing it.
/// </summary>
public static class GroupTable
{
    /// <summary>
    /// The four teams of <paramref name="userTeam"/>'s group, best first (points, goal difference,
    /// goals scored, then team order). Results count only while a cup is pending, and only for a
    /// group match whose stored opponent really is one of the group.
    /// </summary>
    public static GroupStanding[] Compute(Store store, int userTeam)
    {
        ArgumentNullException.ThrowIfNull(store);
        userTeam = TeamIndexes.Wrap(userTeam);
        int first = userTeam / TeamIndexes.GroupSize * TeamIndexes.GroupSize;
        var lines = new GroupStanding[TeamIndexes.GroupSize];
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i] = new GroupStanding(first + i, 0, 0, 0, 0, 0, 0);
        }
        if (SavedKeys.CupIsPending(store))
        {
            var counted = new bool[TeamIndexes.GroupSize];
            for (int n = SavedKeys.FirstCupMatch; n < SavedKeys.FirstCupMatch + TeamIndexes.GroupSize - 1; n++)
            {
                int opponent = store.GetInt(SavedKeys.MatchTeamIndex(n));
                bool inGroup = store.HasKey(SavedKeys.MatchTeamIndex(n)) && opponent >= first && opponent < first + TeamIndexes.GroupSize
                    && opponent != userTeam && !counted[opponent - first];
                if (inGroup && CupResults.TryRead(store, n, out int ours, out int theirs))
                {
                    // A damaged count must not overflow the sums; no card shows more anyway.
                    ours = Math.Min(ours, MatchGoals.MaxShownGoals);
                    theirs = Math.Min(theirs, MatchGoals.MaxShownGoals);
                    counted[opponent - first] = true;
                    lines[userTeam - first] = lines[userTeam - first].With(ours, theirs);
                    lines[opponent - first] = lines[opponent - first].With(theirs, ours);
                }
            }
        }
        Array.Sort(lines, Compare);
        return lines;
    }

    private static int Compare(GroupStanding a, GroupStanding b)
    {
        int order = b.Points.CompareTo(a.Points);
        order = order != 0 ? order : b.GoalDifference.CompareTo(a.GoalDifference);
        order = order != 0 ? order : b.GoalsFor.CompareTo(a.GoalsFor);
        return order != 0 ? order : a.Team.CompareTo(b.Team);
    }
}
