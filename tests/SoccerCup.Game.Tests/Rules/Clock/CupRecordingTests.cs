/*
 * Checks what the end of a half writes to the saved cup. SetUpCup fills the store before the scene
 * opens, the test sets the goals, and Reach(2701) ends the half. At full time a cup match stores
 * its score, then either moves to the next match or ends the cup with a message and the
 * celebration scene. A quick match leaves the cup alone, and half time only stores the lost flag
 * as zero.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Clock;

public sealed class CupRecordingTests
{
    /// <summary>Cup match n is against team n + 10.</summary>
    private const int TeamOffset = 10;

    /// <summary>
    /// Matches 1 to 3 lead on to the next whatever the result, even a 0-2 defeat. From match 4 only
    /// a win counts: a 1-1 draw keeps the number at 4, sets lost to 1 and ends the cup. Winning
    /// match 7 also ends it, with the number at 8 and lost at 0.
    /// </summary>
    [Theory]
    // Played match, goals for and against: "matchNumber" afterwards, "lost", whether the cup's end opens.
    [InlineData(1, 0, 2, 2, 0, false)]
    [InlineData(2, 1, 1, 3, 0, false)]
    [InlineData(3, 3, 0, 4, 0, false)]
    [InlineData(4, 2, 1, 5, 0, false)]
    [InlineData(4, 1, 1, 4, 1, true)]
    [InlineData(5, 0, 3, 5, 1, true)]
    [InlineData(6, 2, 2, 6, 1, true)]
    [InlineData(7, 0, 1, 7, 1, true)]
    [InlineData(7, 1, 0, 8, 0, true)]
    public void FullTime_InACupMatch_RecordsTheScoreAndGoesOnWinsOrEndsTheCup(int match, int goalsFor, int goalsAgainst, int matchNumber, int lost, bool cupEnds)
    {
        using var stage = ClockStage.Create(firstHalf: false, setUp: (m, host) => SetUpCup(m, host.Engine.Store, match));
        stage.Host.Step();

        stage.Match.PlayerTeamGoals = goalsFor;
        stage.Match.OpponentTeamGoals = goalsAgainst;
        stage.Reach(2701);

        // A second store is read from the data directory, so the values must have reached the disk
        // and not only the running game's memory.
        var onDisk = new Store(Path.Combine(stage.Host.DataDirectory, Store.FileName), new Log(null, false));
        Assert.Equal(goalsFor, onDisk.GetInt(SavedKeys.MatchScore1(match)));
        Assert.Equal(goalsAgainst, onDisk.GetInt(SavedKeys.MatchScore2(match)));
        Assert.Equal(matchNumber, onDisk.GetInt(SavedKeys.MatchNumber));
        Assert.Equal(lost, onDisk.GetInt(SavedKeys.Lost));
        string expectedMessage = !cupEnds ? "" : lost == 1 ? "Sorry!\nYou lost the International Cup." : "Congratulations!\nYou won the International Cup.";
        Assert.Equal(expectedMessage, onDisk.GetString(SavedKeys.Message));
        Assert.Equal(cupEnds ? SceneNames.FinalCelebration : GameFixture.SceneName, stage.Host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void FullTime_OpponentOnNoCupMatch_CountsAsTheFirst()
    {
        using var stage = ClockStage.Create(firstHalf: false, setUp: (m, host) =>
        {
            SetUpCup(m, host.Engine.Store, 1);
            // The stored opponents are numbered n + 10, so 99 matches none of them. The result
            // then goes to match 1 and the match number moves from 1 to 2.
            m.CurrentMatch = 99;
        });
        stage.Host.Step();

        stage.Match.PlayerTeamGoals = 4;
        stage.Reach(2701);

        Assert.Equal(4, stage.Store.GetInt(SavedKeys.MatchScore1(1)));
        Assert.Equal(2, stage.Store.GetInt(SavedKeys.MatchNumber));
    }

    [Fact]
    public void FullTime_InAQuickMatch_RecordsNothing()
    {
        using var stage = ClockStage.Create(firstHalf: false, setUp: (m, host) =>
        {
            SetUpCup(m, host.Engine.Store, 2);
            m.IsQuickMatch = true;
        });
        stage.Host.Step();

        stage.Match.PlayerTeamGoals = 1;
        stage.Reach(2701);
        stage.Host.Step(10);

        Assert.Equal(SavedKeys.NotPlayed, stage.Store.GetInt(SavedKeys.MatchScore1(2)));
        Assert.Equal(2, stage.Store.GetInt(SavedKeys.MatchNumber));
        // No file at all may appear: the quick match must not save the store, even with unchanged
        // cup values.
        Assert.False(File.Exists(Path.Combine(stage.Host.DataDirectory, Store.FileName)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HalfTime_AnyMatch_StoresLostAsZero(bool quickMatch)
    {
        using var stage = ClockStage.Create(setUp: (m, host) =>
        {
            m.IsQuickMatch = quickMatch;
            // Lost starts at 1, so the zero below must have been written at half time.
            host.Engine.Store.SetInt(SavedKeys.Lost, 1);
        });
        stage.Host.Step();

        stage.Reach(2701);

        var onDisk = new Store(Path.Combine(stage.Host.DataDirectory, Store.FileName), new Log(null, false));
        // This shows that the zero is a stored entry and not the result of a missing key.
        Assert.True(onDisk.HasKey(SavedKeys.Lost));
        Assert.Equal(0, onDisk.GetInt(SavedKeys.Lost));
    }

    /// <summary>
    /// Puts a cup into the store just before the given match is played, with every score marked as
    /// not played. CurrentMatch takes the opponent's team index and not the match number, so match
    /// 4 gives 14. It has to run before the scene opens.
    /// </summary>
    private static void SetUpCup(MatchState match, Store store, int played)
    {
        match.IsQuickMatch = false;
        for (int n = SavedKeys.FirstCupMatch; n <= SavedKeys.LastCupMatch; n++)
        {
            store.SetInt(SavedKeys.MatchTeamIndex(n), n + TeamOffset);
            store.SetInt(SavedKeys.MatchScore1(n), SavedKeys.NotPlayed);
            store.SetInt(SavedKeys.MatchScore2(n), SavedKeys.NotPlayed);
        }
        store.SetInt(SavedKeys.MatchNumber, played);
        match.CurrentMatch = played + TeamOffset;
    }
}
