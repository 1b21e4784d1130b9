/*
 * Checks GroupTable.Compute directly and then through the Groups scene that displays its result.
 * StoreCup writes a cup in progress into the store, Compute reads it back as four standings, best
 * first, and Describe turns each into one string for comparison. Only the user's own group matches
 * are stored, so another team shows at most one match played. The later tests reach the scene by
 * menu, where it serves both as a step before the draw and as a view from the schedule that must
 * leave the cup unchanged.
 */
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Tests.Frontend;

/// <summary>The user's group table, worked out from the results a saved cup holds.</summary>
public sealed class GroupTableTests
{
    /// <summary>
    /// Team 13 belongs to the group of teams 12 to 15, so its valid opponents are 12, 14 and 15.
    /// </summary>
    private const int User = 13;
    /// <summary>
    /// Marks a key to be left unwritten; SetOrLeaveOut skips it, so the store really lacks the
    /// entry.
    /// </summary>
    private const int Missing = int.MinValue;

    // Lines read "team: played won drawn lost for against points", best first.
    [Theory]
    [InlineData(new[] { 12, 14, 15 }, new[] { 2, 1, 1, 1, 0, 3 }, 4,
        new[] { "13: 3 1 1 1 3 5 4", "15: 1 1 0 0 3 0 3", "14: 1 0 1 0 1 1 1", "12: 1 0 0 1 1 2 0" })]
    [InlineData(new[] { 12, 14, 15 }, new[] { -1, -1, -1, -1, -1, -1 }, 1,
        new[] { "12: 0 0 0 0 0 0 0", "13: 0 0 0 0 0 0 0", "14: 0 0 0 0 0 0 0", "15: 0 0 0 0 0 0 0" })]
    [InlineData(new[] { 12, 14, 15 }, new[] { 0, 1, 4, 4, Missing, Missing }, 3,
        new[] { "12: 1 1 0 0 1 0 3", "14: 1 0 1 0 4 4 1", "13: 2 0 1 1 4 5 1", "15: 0 0 0 0 0 0 0" })]
    // A damaged entry counts for nothing: an opponent from another group, a repeated opponent, a negative or missing count.
    [InlineData(new[] { 3, 14, 14 }, new[] { 5, 0, 2, 1, 9, 0 }, 4,
        new[] { "13: 1 1 0 0 2 1 3", "12: 0 0 0 0 0 0 0", "15: 0 0 0 0 0 0 0", "14: 1 0 0 1 1 2 0" })]
    [InlineData(new[] { 12, Missing, 15 }, new[] { 1, -2, 3, 3, Missing, 1 }, 4,
        new[] { "12: 0 0 0 0 0 0 0", "13: 0 0 0 0 0 0 0", "14: 0 0 0 0 0 0 0", "15: 0 0 0 0 0 0 0" })]
    [InlineData(new[] { 12, 14, 15 }, new[] { int.MaxValue, 0, int.MaxValue, 0, int.MaxValue, 0 }, 4,
        new[] { "13: 3 3 0 0 297 0 9", "12: 1 0 0 1 0 99 0", "14: 1 0 0 1 0 99 0", "15: 1 0 0 1 0 99 0" })]
    public void Compute_FromAStoredCup_CountsTheUsersGroupMatches(int[] opponents, int[] scores, int matchNumber, string[] expected)
    {
        using var menus = new Menus();
        StoreCup(menus.Store, opponents, scores, matchNumber);

        // In the first case 2 - 1, 1 - 1 and 0 - 3 give the user a win, a draw and a defeat: 3
        // goals for, 5 against and 3 + 1 points. A match counts only if its opponent is in the
        // group and not a repeat, and both scores are present and not negative. A count of
        // int.MaxValue is taken as 99, which is why three such wins total 297.
        var lines = GroupTable.Compute(menus.Store, User);

        // The order is part of the check. Points come first; in the third case 14 and 13 both have
        // 1 point, and 14 stands higher with a goal difference of 0 against -1. Teams with equal
        // figures appear in index order, and in the damaged case the beaten 14 falls below teams
        // that have not played.
        Assert.Equal(expected, lines.Select(Describe));
    }

    [Fact]
    public void Compute_WithNoCupPending_ShowsTheGroupUnplayedWhateverAnOldCupLeft()
    {
        using var menus = new Menus();
        StoreCup(menus.Store, [12, 14, 15], [3, 0, 3, 0, 3, 0], 4);
        // StoreCup sets this flag, so it is cleared afterwards; the three wins stay in the store
        // and must be ignored.
        menus.Store.SetInt(SavedKeys.HasPendingCup, 0);

        var lines = GroupTable.Compute(menus.Store, User);

        Assert.All(lines, line => Assert.Equal(0, line.Played));
        Assert.Equal([12, 13, 14, 15], lines.Select(line => line.Team));
    }

    [Fact]
    public void GroupsScreen_DuringACup_ShowsTheTableWithTheUserInGold()
    {
        using var menus = new Menus();
        StoreCup(menus.Store, [12, 14, 15], [2, 1, 1, 1, 0, 3], 4);

        menus.Open(SceneNames.Groups);

        // Team 15 has 3 points and the user 4, so the screen's lines follow the standings, not the
        // team numbers.
        Assert.Equal(TeamCatalog.Names[15], menus.Get<ScreenText>("GroupTableTeam1").Text);
        var user = menus.Get<ScreenText>("GroupTableTeam0");
        Assert.Equal(TeamCatalog.Names[User], user.Text);
        Assert.Equal(Content.Frontend.MenuPalette.Gold, user.Color);
        string[] userFigures = Enumerable.Range(0, GroupTableView.Figures).Select(c => menus.Get<ScreenText>("GroupTableFigure0_" + c).Text).ToArray();
        Assert.Equal(["3", "1", "1", "1", "3", "5", "4"], userFigures);
        // Opening the table must not overwrite the stored results.
        Assert.Equal(2, menus.Store.GetInt(SavedKeys.MatchScore1(1)));
    }

    // Reached from the schedule of a cup in progress, the table shows the results so far; back returns to the same schedule.
    [Fact]
    public void ScheduleOfACupInProgress_TableButton_ShowsTheTableAndBackReturnsToTheSameSchedule()
    {
        using var menus = new Menus();
        StoreCup(menus.Store, [12, 14, 15], [2, 1, 1, 1, 0, 3], 4);
        menus.Open(SceneNames.GameSelection);
        menus.Tap(ButtonKind.InternationalCup);
        Assert.Equal(SceneNames.Matches, menus.Scene);
        int[] drawn = Enumerable.Range(1, CupSchedule.Matches).Select(menus.Get<CupSchedule>().OpponentOf).ToArray();

        menus.Tap(Content.Frontend.MatchesScene.TableButtonName);

        Assert.Equal(SceneNames.Groups, menus.Scene);
        Assert.Equal(TeamCatalog.Names[User], menus.Get<ScreenText>("GroupTableTeam0").Text);
        string[] userFigures = Enumerable.Range(0, GroupTableView.Figures).Select(c => menus.Get<ScreenText>("GroupTableFigure0_" + c).Text).ToArray();
        Assert.Equal(["3", "1", "1", "1", "3", "5", "4"], userFigures);

        menus.PressBack();

        Assert.Equal(SceneNames.Matches, menus.Scene);
        Assert.Equal(drawn, Enumerable.Range(1, CupSchedule.Matches).Select(menus.Get<CupSchedule>().OpponentOf));
        Assert.Equal(4, menus.Get<CupSchedule>().MatchNumber);
        // Next still leads to the kick-off, so the detour left the cup playable.
        menus.Tap(ButtonKind.Next);
        Assert.Equal(SceneNames.KickOff, menus.Scene);
    }

    // The groups screen's button leads on in the written flow and back to the schedule once the cup is under way.
    [Fact]
    public void GroupsScreenButton_ReadsNextBeforeTheDraw_AndBackFromTheSchedule()
    {
        using var menus = new Menus();
        menus.Open(SceneNames.GameSelection);
        menus.Tap(ButtonKind.InternationalCup);
        menus.Tap(ButtonKind.Next);
        Assert.Equal(SceneNames.Groups, menus.Scene);
        Assert.Equal("NEXT", ButtonLabel(menus));
        // Moving on to the schedule makes the draw, and from then on the same button leads back.
        menus.Tap(ButtonKind.Next);
        Assert.Equal(SceneNames.Matches, menus.Scene);

        menus.Tap(Content.Frontend.MatchesScene.TableButtonName);

        Assert.Equal(SceneNames.Groups, menus.Scene);
        Assert.Equal("BACK", ButtonLabel(menus));
        menus.Tap(Content.Frontend.GroupsScene.NextButtonName);
        Assert.Equal(SceneNames.Matches, menus.Scene);
        Assert.Equal(SavedKeys.FirstCupMatch, menus.Get<CupSchedule>().MatchNumber);
    }

    private static string ButtonLabel(Menus menus) =>
        menus.Get<ScreenText>(Content.Frontend.GroupsScene.NextButtonName + "Label").Text;

    /// <summary>
    /// Expects three opponents and six scores, the user's goals first in each pair: match 3 uses
    /// scores[4] and scores[5]. Matches 4 to 7 are not written, and the store is not saved to disk.
    /// </summary>
    private static void StoreCup(Store store, int[] opponents, int[] scores, int matchNumber)
    {
        store.SetInt(SavedKeys.HasPendingCup, 1);
        store.SetInt(SavedKeys.PlayerTeamIndex, User);
        store.SetInt(SavedKeys.MatchNumber, matchNumber);
        for (int n = 1; n <= 3; n++)
        {
            SetOrLeaveOut(store, SavedKeys.MatchTeamIndex(n), opponents[n - 1]);
            SetOrLeaveOut(store, SavedKeys.MatchScore1(n), scores[2 * n - 2]);
            SetOrLeaveOut(store, SavedKeys.MatchScore2(n), scores[2 * n - 1]);
        }
    }

    private static void SetOrLeaveOut(Store store, string key, int value)
    {
        if (value != Missing)
        {
            store.SetInt(key, value);
        }
    }

    private static string Describe(GroupStanding line) =>
        $"{line.Team}: {line.Played} {line.Won} {line.Drawn} {line.Lost} {line.GoalsFor} {line.GoalsAgainst} {line.Points}";
}
