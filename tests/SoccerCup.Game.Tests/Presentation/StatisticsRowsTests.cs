/*
 * Checks the texts and bar shares that StatisticsRows works out from a MatchStatistics recorder,
 * without any scene. TellScriptedMatch feeds the recorder a fixed run of events, and the expected
 * figures follow from that run. The order of events matters: a pass or a shot is only an attempt
 * when struck, and what is told next settles how it ended. StatisticsPanelTests tells the same
 * events to a running match, so a change to the script also changes the figures expected there.
 */
using System.Numerics;

namespace SoccerCup.Game.Tests.Presentation;

/// <summary>The statistics panel's lines as texts, worked out from a recorder told a scripted match.</summary>
public sealed class StatisticsRowsTests
{
    /// <summary>
    /// The user has the ball 30 s to 10 s, scores from a shot at 12:05 and unassisted in the
    /// second half's 10th minute, has another shot held; passes 3 of 4; the computer scores in the
    /// 40th minute without a shot, shoots once wide, misses its only pass, wins two tackles.
    /// </summary>
    public static MatchStatistics ScriptedMatch()
    {
        var statistics = new MatchStatistics();
        TellScriptedMatch(statistics);
        return statistics;
    }

    /// <summary>Tells <paramref name="statistics"/> the events of <see cref="ScriptedMatch"/>.</summary>
    internal static void TellScriptedMatch(MatchStatistics statistics)
    {
        // 30 of 40 seconds make the user's 75%, leaving 25% for the computer.
        statistics.AddPossession(Side.User, 30f);
        statistics.AddPossession(Side.Computer, 10f);
        for (int i = 0; i < 3; i++)
        {
            // A pass counts as completed when the same side takes the ball next, so the loop gives
            // three out of three.
            statistics.PassStruck(Side.User);
            statistics.BallTaken(Side.User, keeper: false);
        }
        statistics.PassStruck(Side.User);
        // The other side takes this one, so it adds an attempt only: 3/4.
        statistics.BallTaken(Side.Computer, keeper: false);
        statistics.ShotStruck(Side.User, new Vector3(40f, 0.1f, 5f));
        // The goal settles the shot before it as on target. 725 seconds is 12 full minutes, listed
        // as 12'.
        statistics.GoalScored(Side.User, (12 * 60) + 5, firstHalf: true);
        statistics.ShotStruck(Side.User, new Vector3(30f, 0.1f, -10f));
        // The opposing keeper takes the ball, so the shot is on target for the user and a save for
        // the computer.
        statistics.BallTaken(Side.Computer, keeper: true);
        statistics.PassStruck(Side.Computer);
        statistics.BallTaken(Side.User, keeper: false);
        statistics.TackleWon(Side.Computer);
        statistics.TackleWon(Side.Computer);
        statistics.ShotStruck(Side.Computer, new Vector3(-35f, 0.1f, 20f));
        // The goal kick ends the computer's shot as a miss: one shot, none on target, and one goal
        // kick for the user.
        statistics.GoalKickRaised(Side.User);
        statistics.CornerRaised(Side.User);
        statistics.CornerRaised(Side.User);
        for (int i = 0; i < 3; i++)
        {
            statistics.ThrowInRaised(Side.Computer);
        }
        // No shot is open here, so the goal leaves the computer's shots at one and none on target.
        // The 59 seconds are dropped, which gives 40' and not 41'.
        statistics.GoalScored(Side.Computer, (40 * 60) + 59, firstHalf: true);
        // Time starts again in the second half, so the 45 minutes of the first are added: 45 + 10
        // = 55'.
        statistics.GoalScored(Side.User, 10 * 60, firstHalf: false);
    }

    /// <summary>
    /// The share is the user's part of both sides' figures, as in 2 / (2 + 1) for shots. Completed
    /// passes are compared by the completed count, 3 against 0, so the share is 1 although one pass
    /// failed.
    /// </summary>
    [Theory]
    [InlineData(StatisticsRows.Possession, "75%", "25%", 0.75f)]
    [InlineData(StatisticsRows.Shots, "2", "1", 2f / 3f)]
    [InlineData(StatisticsRows.ShotsOnTarget, "2", "0", 1f)]
    [InlineData(StatisticsRows.Saves, "0", "1", 0f)]
    [InlineData(StatisticsRows.PassesCompleted, "3/4", "0/1", 1f)]
    [InlineData(StatisticsRows.PassAccuracy, "75%", "0%", 1f)]
    [InlineData(StatisticsRows.TacklesWon, "0", "2", 0f)]
    [InlineData(StatisticsRows.Corners, "2", "0", 1f)]
    [InlineData(StatisticsRows.ThrowIns, "0", "3", 0f)]
    [InlineData(StatisticsRows.GoalKicks, "1", "0", 1f)]
    public void Line_OfAScriptedMatch_ShowsEachSidesFigureAndTheUsersShare(int row, string user, string computer, float share)
    {
        var statistics = ScriptedMatch();

        Assert.Equal((user, computer), (StatisticsRows.Figure(statistics, Side.User, row), StatisticsRows.Figure(statistics, Side.Computer, row)));
        Assert.Equal(share, StatisticsRows.UserShare(statistics, row)!.Value, 3);
    }

    [Fact]
    public void GoalMinutes_OfAScriptedMatch_ListEachSidesGoalsInOrder()
    {
        var statistics = ScriptedMatch();

        Assert.Equal("12' 55'", StatisticsRows.GoalMinutes(statistics.Goals, Side.User));
        Assert.Equal("40'", StatisticsRows.GoalMinutes(statistics.Goals, Side.Computer));
    }

    // Before anything happened: no share of the ball yet, no accuracy to work out, empty bars.
    [Fact]
    public void Lines_OfANewMatch_ShowNoughtsADashForAccuracyAndEmptyBars()
    {
        var statistics = new MatchStatistics();

        for (int row = 0; row < StatisticsRows.LineCount; row++)
        {
            // Accuracy has nothing to divide by before the first pass, so it shows NoFigure, while
            // possession reads 0%.
            string expected = row switch
            {
                StatisticsRows.Possession => "0%",
                StatisticsRows.PassAccuracy => StatisticsRows.NoFigure,
                StatisticsRows.PassesCompleted => "0/0",
                _ => "0",
            };
            Assert.Equal(expected, StatisticsRows.Figure(statistics, Side.User, row));
            Assert.Equal(expected, StatisticsRows.Figure(statistics, Side.Computer, row));
            // Null means there is nothing to share out, unlike 0, which means that the computer
            // has it all.
            Assert.Null(StatisticsRows.UserShare(statistics, row));
        }
        Assert.Equal("", StatisticsRows.GoalMinutes(statistics.Goals, Side.User));
    }

    // Shares that round to halves still add up to 100.
    [Theory]
    [InlineData(1f, 1f, 50, 50)]
    [InlineData(2f, 1f, 67, 33)]
    [InlineData(1f, 7f, 13, 87)]
    [InlineData(0.5f, 0f, 100, 0)]
    public void Possession_InWholePercent_AddsUpTo100(float user, float computer, int userPercent, int computerPercent)
    {
        var statistics = new MatchStatistics();
        statistics.AddPossession(Side.User, user);
        statistics.AddPossession(Side.Computer, computer);

        Assert.Equal((userPercent, computerPercent),
            (StatisticsRows.PossessionPercent(statistics, Side.User), StatisticsRows.PossessionPercent(statistics, Side.Computer)));
    }

    /// <summary>
    /// The list names the first six goals and sums up the rest: nine goals end in +3.
    /// </summary>
    [Theory]
    [InlineData(StatisticsRows.ListedGoals, "1' 2' 3' 4' 5' 6'")]
    [InlineData(StatisticsRows.ListedGoals + 3, "1' 2' 3' 4' 5' 6' +3")]
    public void GoalMinutes_PastTheListed_AreCounted(int goals, string expected)
    {
        var statistics = new MatchStatistics();
        for (int i = 1; i <= goals; i++)
        {
            statistics.GoalScored(Side.Computer, i * 60, firstHalf: true);
        }

        Assert.Equal(expected, StatisticsRows.GoalMinutes(statistics.Goals, Side.Computer));
        // The computer's goals must not appear in the user's list, which stays empty.
        Assert.Equal("", StatisticsRows.GoalMinutes(statistics.Goals, Side.User));
    }
}
