/*
 * Checks the draw of a 32-team cup and how the schedule screen stores, reloads and reveals it.
 * Opening the Matches scene with no cup pending makes a new draw and writes it to the store;
 * opening it with one pending reads the stored opponents back. The tests steer this through the
 * HasPendingCup and MatchNumber keys, then compare what CupSchedule reports with the store, the
 * selections and the screen. Teams are numbered 0 to 31, four to a group, and matches 1 to 7, the
 * first three being group matches.
 */
using SoccerCup.Engine;
using SoccerCup.Game.Content;
using SoccerCup.Game.Tests.Presentation;

namespace SoccerCup.Game.Tests.Frontend;

public sealed class CupDrawTests
{
    /// <summary>
    /// Enough draws for each of the four possible opponents in match 4 to turn up at least once,
    /// which the count after the loop checks.
    /// </summary>
    private const int Draws = 250;

    [Theory]
    [InlineData(0, new[] { 1, 2, 3 })]
    [InlineData(13, new[] { 12, 14, 15 })]
    [InlineData(31, new[] { 28, 29, 30 })]
    public void Draw_ForAUserTeam_FollowsTheGroupsPairsAndHalves(int user, int[] groupOpponents)
    {
        using var menus = new Menus(seed: user + 7);
        menus.Manager.IsQuickMatch = false;
        int group = user / 4;
        // Neighbouring groups meet in match 4, and flipping the lowest bit finds the neighbour:
        // team 13 is in group 3, 3 ^ 1 is 2, so its fourth opponent is one of 8 to 11.
        int pairedFirst = (group ^ 1) * 4;
        int halfFirst = user < 16 ? 0 : 16;
        var lastSixteen = new HashSet<int>();
        for (int draw = 0; draw < Draws; draw++)
        {
            menus.Host.Selections().UserTeamIndex = user;
            // Clearing the flag forces a fresh draw; otherwise the pending cup would be loaded and
            // the opponents would repeat.
            menus.Store.SetInt(SavedKeys.HasPendingCup, 0);
            menus.Open(SceneNames.Matches);
            var c = menus.Get<CupSchedule>();
            var opponents = Enumerable.Range(1, 7).Select(c.OpponentOf).ToArray();

            Assert.Equal(groupOpponents, opponents[..3]);
            Assert.InRange(opponents[3], pairedFirst, pairedFirst + 3);
            Assert.InRange(opponents[4], halfFirst, halfFirst + 15);
            Assert.All(opponents, o => Assert.InRange(o, 0, 31));
            Assert.DoesNotContain(user, opponents);
            Assert.Equal(7, opponents.Distinct().Count());
            lastSixteen.Add(opponents[3]);
        }
        Assert.Equal(4, lastSixteen.Count);
    }

    [Fact]
    public void Draw_WritesTheCupToTheStoreWithoutFlushing()
    {
        using var folder = new TempFolder();
        using var menus = new Menus(folder.Path);
        menus.Host.Selections().UserTeamIndex = 21;

        menus.Open(SceneNames.Matches);

        var c = menus.Get<CupSchedule>();
        var store = menus.Store;
        Assert.Equal(1, store.GetInt(SavedKeys.HasPendingCup));
        Assert.Equal(21, store.GetInt(SavedKeys.PlayerTeamIndex));
        Assert.Equal(1, store.GetInt(SavedKeys.MatchNumber));
        for (int n = 1; n <= 7; n++)
        {
            Assert.Equal(c.OpponentOf(n), store.GetInt(SavedKeys.MatchTeamIndex(n)));
            Assert.Equal((-1, -1), (store.GetInt(SavedKeys.MatchScore1(n)), store.GetInt(SavedKeys.MatchScore2(n))));
        }
        Assert.Equal(c.OpponentOf(1), menus.Manager.CurrentMatch);
        // 21 / 4 is 5, the sixth group, hence F.
        Assert.Equal("F", c.TeamGroup);
        // A second host on the same folder sees only what has reached the disk, so finding no
        // pending cup there shows the draw is still unsaved.
        using var onDisk = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        Assert.False(SavedKeys.CupIsPending(onDisk.Engine.Store));
    }

    [Fact]
    public void Schedule_LeftAndOpenedAgain_ShowsTheSameOpponentsAndResults()
    {
        using var menus = new Menus(seed: 3);
        menus.Open(SceneNames.GameSelection);
        menus.Tap(ButtonKind.InternationalCup);
        menus.Tap(ButtonKind.Next);
        menus.Tap(ButtonKind.Next);
        var first = Enumerable.Range(1, 7).Select(menus.Get<CupSchedule>().OpponentOf).ToArray();
        menus.RecordCupMatch(1, 2, 1);
        menus.RecordCupMatch(2, 0, 0);

        menus.PressBack();
        Assert.Equal(SceneNames.GameSelection, menus.Scene);
        menus.Tap(ButtonKind.InternationalCup);

        Assert.Equal(SceneNames.Matches, menus.Scene);
        Assert.Equal(first, Enumerable.Range(1, 7).Select(menus.Get<CupSchedule>().OpponentOf).ToArray());
        Assert.Equal("02 - 01", menus.Get<ScreenText>("MatchGoals1").Text);
        Assert.Equal("00 - 00", menus.Get<ScreenText>("MatchGoals2").Text);
        Assert.Equal(first[2], menus.Manager.CurrentMatch);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(5, 5)]
    [InlineData(7, 7)]
    public void Schedule_KnockOutFlags_AreRevealedStageByStage(int matchNumber, int flagsShown)
    {
        using var menus = new Menus();
        menus.Open(SceneNames.Matches);
        var opponents = Enumerable.Range(1, 7).Select(menus.Get<CupSchedule>().OpponentOf).ToArray();
        // The first opening made the draw; only the match number changes, so the second opening
        // reveals flags for the same opponents. At match 5, slots 1 to 5 show flags and 6 and 7
        // the mystery picture, while at match 1 the three group opponents already show.
        menus.Store.SetInt(SavedKeys.MatchNumber, matchNumber);

        menus.Open(SceneNames.Matches);

        for (int n = 1; n <= 7; n++)
        {
            var expected = n <= flagsShown ? TeamCatalog.Flags[opponents[n - 1]] : MenuArt.MysterySlot;
            Assert.Same(expected, menus.Get<ScreenTexture>("MatchFlag" + n).Texture);
        }
        Assert.Equal(opponents[matchNumber - 1], menus.Host.Selections().OpponentTeamIndex);
    }
}
