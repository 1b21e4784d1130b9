using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>Reads the stored results of the cup in progress, treating damaged entries as unplayed.</summary>
public static class CupResults
{
    /// <summary>
    /// The score of cup match <paramref name="match"/>, user's goals first; false while it is
    /// unplayed, and also when either count is missing or negative, so that a damaged save shows
    /// as a match still to come rather than as a goalless draw.
    /// </summary>
    public static bool TryRead(Store store, int match, out int ours, out int theirs)
    {
        ArgumentNullException.ThrowIfNull(store);
        string first = SavedKeys.MatchScore1(match);
        string second = SavedKeys.MatchScore2(match);
        ours = store.GetInt(first);
        theirs = store.GetInt(second);
        bool played = store.HasKey(first) && store.HasKey(second) && ours >= 0 && theirs >= 0;
        if (!played)
        {
            ours = 0;
            theirs = 0;
        }
        return played;
    }
}
