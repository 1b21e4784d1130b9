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
        menus.Open(SceneNames.Matches);
        menus.RecordCupMatch(1, ours, theirs);

        menus.Open(SceneNames.Matches);

        Assert.Equal(expected, menus.Get<ScreenText>("MatchGoals1").Text);
    }

    [Fact]
    public void MatchGoals_AnUnplayedMatch_RemovesItsLabel()
    {
        using var menus = new Menus();

        menus.Open(SceneNames.Matches);

        Assert.Null(menus.Host.Engine.Scenes.Find("MatchGoals1"));
    }

    [Fact]
    public void MatchGoals_ScoresMissingFromTheStore_ShowNoGoals()
    {
        using var menus = new Menus();
        menus.Store.SetInt(SavedKeys.HasPendingCup, 1);

        menus.Open(SceneNames.Matches);

        Assert.Equal("00 - 00", menus.Get<ScreenText>("MatchGoals4").Text);
    }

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
