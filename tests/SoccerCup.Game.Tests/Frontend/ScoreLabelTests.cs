/*
 * Checks the text of the two score labels: the goals beside each match on the cup schedule and the
 * last match's score on the celebration screen. The tests write results to the store or goals to
 * the match state, then open the scene, because the labels are checked on a newly loaded screen.
 */
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Tests.Frontend;

public sealed class ScoreLabelTests
{
    [Theory]
    [InlineData(2, 1, "02 - 01")]
    [InlineData(10, 0, "10 - 00")]
    [InlineData(0, 12, "00 - 12")]
    public void MatchGoals_APlayedMatch_ShowsBothScoresWithLeadingZeros(int ours, int theirs, string expected)
    {
        using var menus = new Menus();
        // Opening the schedule first gets the set-up of a new cup out of the way. The result is
        // then written into that cup, and the scene is loaded again to show it.
        menus.Open(SceneNames.Matches);
        menus.RecordCupMatch(1, ours, theirs);

        menus.Open(SceneNames.Matches);

        Assert.Equal(expected, menus.Get<ScreenText>("MatchGoals1").Text);
    }

    [Fact]
    public void MatchGoals_AnUnplayedMatch_ShowsADash()
    {
        using var menus = new Menus();

        menus.Open(SceneNames.Matches);

        Assert.Equal(MatchGoals.NotPlayedText, menus.Get<ScreenText>("MatchGoals1").Text);
    }

    [Fact]
    public void MatchGoals_ScoresMissingFromTheStore_ShowADashNotAGoallessDraw()
    {
        using var menus = new Menus();
        // The cup is marked as pending but no scores are stored, so a missing score must not be
        // read as 0 and shown as "00 - 00".
        menus.Store.SetInt(SavedKeys.HasPendingCup, 1);

        menus.Open(SceneNames.Matches);

        Assert.Equal(MatchGoals.NotPlayedText, menus.Get<ScreenText>("MatchGoals4").Text);
    }

    /// <summary>
    /// One negative score is enough to void the result, on either side, even though the other
    /// number is valid.
    /// </summary>
    [Theory]
    [InlineData(3, -1)]
    [InlineData(-5, 2)]
    public void MatchGoals_ADamagedResult_ShowsADash(int ours, int theirs)
    {
        using var menus = new Menus();
        menus.Open(SceneNames.Matches);
        menus.Store.SetInt(SavedKeys.MatchScore1(2), ours);
        menus.Store.SetInt(SavedKeys.MatchScore2(2), theirs);

        menus.Open(SceneNames.Matches);

        Assert.Equal(MatchGoals.NotPlayedText, menus.Get<ScreenText>("MatchGoals2").Text);
    }

    /// <summary>
    /// Our goals are not padded here but theirs are, so 2 and 1 read "2 - 01" where the schedule
    /// shows "02 - 01". Red needs fewer goals than the opponent, so a 10 - 10 draw keeps the normal
    /// colour.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "2 - 01", false)]
    [InlineData(1, 2, "1 - 02", true)]
    [InlineData(10, 10, "10 - 10", false)]
    public void MatchResult_TheCurrentScore_ReadsOursThenTheirsAndRedWhenBehind(int ours, int theirs, string expected, bool red)
    {
        using var menus = new Menus();
        menus.Manager.PlayerTeamGoals = ours;
        menus.Manager.OpponentTeamGoals = theirs;

        menus.Open(SceneNames.FinalCelebration);

        var label = menus.Get<ScreenText>("LastMatchScore");
        Assert.Equal(expected, label.Text);
        Assert.Equal(red, label.Color == MatchResult.BehindColor);
    }
}
