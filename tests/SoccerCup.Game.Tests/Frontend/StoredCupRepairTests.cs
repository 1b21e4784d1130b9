/*
 * Stores a cup in progress with a faulty draw, opens the schedule and checks the seven opponents
 * it settles on. Usable opponents must survive, the others must be replaced, and the repaired draw
 * must be written back to the store so that both agree. The seeded `Menus` makes the redraw
 * repeatable. The last test is separate and covers only how a goal count is padded.
 */
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Tests.Frontend;

/// <summary>A stored cup whose draw cannot be played is mended so that the cup always goes on.</summary>
public sealed class StoredCupRepairTests
{
    private const int User = 13;
    /// <summary>
    /// Marks a match whose key is not written at all, as opposed to one stored with a bad number.
    /// </summary>
    private const int Missing = int.MinValue;

    /// <summary>
    /// The faults are, in order: a repeated team, indices out of range, the user's own team, a
    /// missing key, one team throughout, and group mates met again after the group. Of a repeated
    /// team the first match is the one kept, as in row one, where match 1 keeps 12 and match 2 is
    /// redrawn.
    /// </summary>
    [Theory]
    [InlineData(new[] { 12, 12, 15, 8, 3, 20, 25 }, new[] { 2 })]
    [InlineData(new[] { 12, 14, 15, 77, 3, -5, 25 }, new[] { 4, 6 })]
    [InlineData(new[] { 12, 14, User, 8, 3, 20, 25 }, new[] { 3 })]
    [InlineData(new[] { 12, 14, 15, 8, Missing, 20, 25 }, new[] { 5 })]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0 }, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(new[] { 15, 14, 12, 15, 14, 12, 15 }, new[] { 4, 5, 6, 7 })]
    public void Schedule_ABrokenStoredDraw_KeepsTheGoodOpponentsAndDrawsTheRestAfresh(int[] stored, int[] broken)
    {
        using var menus = new Menus(seed: 5);
        menus.Store.SetInt(SavedKeys.HasPendingCup, 1);
        menus.Store.SetInt(SavedKeys.PlayerTeamIndex, User);
        menus.Store.SetInt(SavedKeys.MatchNumber, 2);
        for (int n = 1; n <= 7; n++)
        {
            if (stored[n - 1] != Missing)
            {
                menus.Store.SetInt(SavedKeys.MatchTeamIndex(n), stored[n - 1]);
            }
        }

        menus.Open(SceneNames.Matches);

        var schedule = menus.Get<CupSchedule>();
        var opponents = Enumerable.Range(1, 7).Select(schedule.OpponentOf).ToArray();
        for (int n = 1; n <= 7; n++)
        {
            // Being listed as broken only exempts a match from this comparison; the range, user
            // and distinctness checks below are what force a new opponent.
            if (!broken.Contains(n))
            {
                Assert.Equal(stored[n - 1], opponents[n - 1]);
            }
            Assert.Equal(opponents[n - 1], menus.Store.GetInt(SavedKeys.MatchTeamIndex(n)));
        }
        Assert.All(opponents, o => Assert.InRange(o, 0, TeamIndexes.Count - 1));
        Assert.DoesNotContain(User, opponents);
        Assert.Equal(7, opponents.Distinct().Count());
        // Match 2 is the one in progress, so the current opponent is the second entry, at index 1.
        Assert.Equal(opponents[1], menus.Manager.CurrentMatch);
    }

    /// <summary>
    /// Team 13 shares its group with 12, 14 and 15. Matches 1 and 3 already hold 12 and 15, so the
    /// repeated 12 in match 2 can only become 14, whatever the seed.
    /// </summary>
    [Fact]
    public void Schedule_AGroupMatchRepaired_DrawsTheFreeGroupMate()
    {
        using var menus = new Menus(seed: 9);
        menus.Store.SetInt(SavedKeys.HasPendingCup, 1);
        menus.Store.SetInt(SavedKeys.PlayerTeamIndex, User);
        int[] stored = [12, 12, 15, 8, 3, 20, 25];
        for (int n = 1; n <= 7; n++)
        {
            menus.Store.SetInt(SavedKeys.MatchTeamIndex(n), stored[n - 1]);
        }

        menus.Open(SceneNames.Matches);

        Assert.Equal(14, menus.Get<CupSchedule>().OpponentOf(2));
    }

    /// <summary>
    /// Goal counts are held within 0 to 99 and always shown with two digits, so 7 gives "07" and
    /// 100 gives "99".
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, "99")]
    [InlineData(100, "99")]
    [InlineData(99, "99")]
    [InlineData(7, "07")]
    [InlineData(int.MinValue, "00")]
    public void Padded_AnyGoalCount_FitsItsCard(int goals, string shown)
    {
        Assert.Equal(shown, MatchGoals.Padded(goals));
    }
}
