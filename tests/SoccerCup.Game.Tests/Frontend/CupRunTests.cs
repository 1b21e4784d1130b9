/*
 * Plays International Cups from the mode choice to the final message, checking the store, the
 * schedule and the celebration screen along the way. StartCup goes through the team and group
 * screens to the schedule, and PlayMatch goes from the schedule into the match and records a
 * score. The caller then taps MainMenu to return to the schedule before the next match, or opens
 * the celebration scene once the cup is decided. Both helpers assert the scene as they go, so a
 * wrong turn in the flow fails there.
 */
using SoccerCup.Engine;
using SoccerCup.Game.Content;
using SoccerCup.Game.Tests.Presentation;

namespace SoccerCup.Game.Tests.Frontend;

/// <summary>Whole cups through the screens; each match's result is written as the match clock records it.</summary>
public sealed class CupRunTests
{
    [Fact]
    public void Cup_SevenMatchesWon_EndsGreenAndTheNextCupIsANewDraw()
    {
        using var menus = new Menus(seed: 11);
        StartCup(menus, userTeam: 13);
        var opponents = Enumerable.Range(1, 7).Select(menus.Get<CupSchedule>().OpponentOf).ToArray();

        for (int n = 1; n <= 7; n++)
        {
            Assert.Equal(SceneNames.Matches, menus.Scene);
            Assert.Equal(opponents[n - 1], menus.Manager.CurrentMatch);
            // Match 2 is drawn 3 - 3, which a group match allows without ending the cup; the other
            // six are won 3 - 1.
            PlayMatch(menus, n, ours: 3, theirs: n == 2 ? 3 : 1);
            // The match number moves on when the result is recorded, so it reads 8 after the
            // seventh match.
            Assert.Equal(n + 1, menus.Store.GetInt(SavedKeys.MatchNumber));
            if (n < 7)
            {
                menus.Tap(ButtonKind.MainMenu);
                Assert.Equal(SceneNames.Matches, menus.Scene);
                Assert.Equal(n == 2 ? "03 - 03" : "03 - 01", menus.Get<ScreenText>("MatchGoals" + n).Text);
            }
        }
        menus.Open(SceneNames.FinalCelebration);

        var message = menus.Get<ScreenText>("FinalMessage");
        Assert.Equal("Congratulations!\nYou won the International Cup.", message.Text);
        Assert.Equal(FinalMessage.WonColor, message.Color);
        Assert.False(SavedKeys.CupIsPending(menus.Store));
        menus.Tap(ButtonKind.MainMenu);
        Assert.Equal(SceneNames.MainMenu, menus.Scene);
        // StartCup expects the team selection screen, so it also shows that no cup is pending; a
        // pending one would lead straight to the schedule.
        StartCup(menus, userTeam: 0);
        Assert.Equal(1, menus.Store.GetInt(SavedKeys.MatchNumber));
        Assert.Equal([1, 2, 3], Enumerable.Range(1, 3).Select(menus.Get<CupSchedule>().OpponentOf));
        // The finished cup left 3 in these keys, so -1 shows that the new draw cleared them.
        Assert.All(Enumerable.Range(1, 7), n => Assert.Equal(-1, menus.Store.GetInt(SavedKeys.MatchScore1(n))));
    }

    [Theory]
    [InlineData(4, 0, 1)]
    [InlineData(5, 2, 2)]
    [InlineData(7, 1, 3)]
    public void Cup_AKnockOutMatchNotWon_EndsRedAndClosesTheCup(int lostMatch, int ours, int theirs)
    {
        using var menus = new Menus(seed: 5);
        StartCup(menus, userTeam: 30);
        // The earlier matches are won so that the cup reaches the one under test.
        for (int n = 1; n < lostMatch; n++)
        {
            PlayMatch(menus, n, ours: 1, theirs: 0);
            menus.Tap(ButtonKind.MainMenu);
        }

        // In the 2 - 2 case the score is level: a knock-out draw counts as not won and ends the
        // cup like a defeat.
        PlayMatch(menus, lostMatch, ours, theirs);
        menus.Open(SceneNames.FinalCelebration);

        var message = menus.Get<ScreenText>("FinalMessage");
        Assert.StartsWith("Sorry!", message.Text, StringComparison.Ordinal);
        Assert.Equal(FinalMessage.LostColor, message.Color);
        Assert.Equal(1, menus.Store.GetInt(SavedKeys.Lost));
        Assert.False(SavedKeys.CupIsPending(menus.Store));
    }

    [Fact]
    public void Cup_InterruptedBetweenMatches_ResumesInANewRunOnTheSameData()
    {
        using var folder = new TempFolder();
        int[] opponents;
        using (var first = new Menus(folder.Path, seed: 2))
        {
            StartCup(first, userTeam: 6);
            opponents = Enumerable.Range(1, 7).Select(first.Get<CupSchedule>().OpponentOf).ToArray();
            PlayMatch(first, 1, ours: 2, theirs: 0);
            first.Tap(ButtonKind.MainMenu);
            // A lost group match does not end the cup, and the run stops here without returning to
            // the schedule.
            PlayMatch(first, 2, ours: 1, theirs: 4);
        }

        // The different seed makes it unlikely that a new draw would match the old one, so equal
        // opponents mean they were loaded.
        using var second = new Menus(folder.Path, seed: 99);
        second.Open(SceneNames.GameSelection);
        second.Tap(ButtonKind.InternationalCup);

        Assert.Equal(SceneNames.Matches, second.Scene);
        Assert.Equal(opponents, Enumerable.Range(1, 7).Select(second.Get<CupSchedule>().OpponentOf));
        Assert.Equal(opponents[2], second.Manager.CurrentMatch);
        Assert.Equal(6, second.Host.Selections().UserTeamIndex);
        Assert.Equal("02 - 00", second.Get<ScreenText>("MatchGoals1").Text);
        Assert.Equal("01 - 04", second.Get<ScreenText>("MatchGoals2").Text);
        Assert.Equal(MatchGoals.NotPlayedText, second.Get<ScreenText>("MatchGoals3").Text);
    }

    private static void StartCup(Menus menus, int userTeam)
    {
        menus.Open(SceneNames.GameSelection);
        menus.Tap(ButtonKind.InternationalCup);
        Assert.Equal(SceneNames.GroupTeamSelection, menus.Scene);
        menus.Host.Selections().UserTeamIndex = userTeam;
        menus.Tap(ButtonKind.Next);
        Assert.Equal(SceneNames.Groups, menus.Scene);
        menus.Tap(ButtonKind.Next);
        Assert.Equal(SceneNames.Matches, menus.Scene);
        Assert.Equal(userTeam, menus.Store.GetInt(SavedKeys.PlayerTeamIndex));
    }

    /// <summary>From the schedule through the kick-off screen into the match, whose result is then recorded.</summary>
    private static void PlayMatch(Menus menus, int match, int ours, int theirs)
    {
        // Needs the schedule on screen with this match as the next one to play, and leaves the
        // match scene open.
        menus.Tap(ButtonKind.Next);
        Assert.Equal(SceneNames.KickOff, menus.Scene);
        Assert.Equal(TeamCatalog.Names[menus.Store.GetInt(SavedKeys.MatchTeamIndex(match))], menus.Get<KickOffScreen>().Team2Name!.Text);
        menus.Tap(ButtonKind.KickOff);
        Assert.Equal(SceneNames.Match, menus.Scene);
        menus.Manager.PlayerTeamGoals = ours;
        menus.Manager.OpponentTeamGoals = theirs;
        menus.RecordCupMatch(match, ours, theirs);
    }
}
