/*
 * Feeds the menus team indices and match numbers that no valid save would hold and checks that
 * each screen still opens and leads on. Bad values go in before the scene opens, either through
 * the store or directly into the selections, and the tests then look at the scene reached and the
 * teams chosen. Valid team indices run from 0 to 31.
 */
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Tests.Frontend;

public sealed class StoreRobustnessTests
{
    /// <summary>
    /// Rows one and two break the team index but keep match 3; rows three and four keep team 5 but
    /// put the match number below and above the seven matches.
    /// </summary>
    [Theory]
    [InlineData(77, 3, 3)]
    [InlineData(-5, 3, 3)]
    [InlineData(5, 0, 1)]
    [InlineData(5, 99, 1)]
    public void Schedule_WithBadStoredValues_OpensWithTeamsInRange(int storedTeam, int matchNumber, int expectedOpponent)
    {
        using var menus = new Menus();
        menus.Store.SetInt(SavedKeys.HasPendingCup, 1);
        menus.Store.SetInt(SavedKeys.PlayerTeamIndex, storedTeam);
        menus.Store.SetInt(SavedKeys.MatchNumber, matchNumber);
        for (int n = 1; n <= 7; n++)
        {
            // Only match 3 gets a usable opponent. With team 5 stored, the other six matches name
            // the user's own team, so the draw is bad there too.
            menus.Store.SetInt(SavedKeys.MatchTeamIndex(n), n == 3 ? 3 : storedTeam);
        }

        menus.Open(SceneNames.Matches);
        menus.Tap(ButtonKind.Next);

        Assert.Equal(expectedOpponent, menus.Manager.CurrentMatch);
        Assert.InRange(menus.Host.Selections().UserTeamIndex, 0, 31);
        Assert.Equal(SceneNames.KickOff, menus.Scene);
        Assert.NotNull(menus.Manager.PlayerTeamFlag);
        Assert.NotNull(menus.Manager.OpponentTeamFlag);
    }

    [Theory]
    [InlineData(SceneNames.TeamSelection, 77)]
    [InlineData(SceneNames.TeamSelection, -5)]
    [InlineData(SceneNames.GroupTeamSelection, 77)]
    [InlineData(SceneNames.Groups, -5)]
    [InlineData(SceneNames.KickOff, 77)]
    public void SelectionScreens_WithIndicesOutOfRange_WrapThemAndShowATeam(string scene, int index)
    {
        using var menus = new Menus();
        menus.Host.Selections().UserTeamIndex = index;
        menus.Host.Selections().OpponentTeamIndex = index;

        menus.Open(scene);

        Assert.Equal(scene, menus.Scene);
        // The kick-off and group screens are only checked for opening; the range and the name
        // label are checked on the two team choices.
        if (scene != SceneNames.KickOff && scene != SceneNames.Groups)
        {
            Assert.InRange(menus.Host.Selections().UserTeamIndex, 0, 31);
            Assert.Contains(menus.Get<ScreenText>(TeamNameLabels.UserLabelName).Text, TeamCatalog.Names);
        }
    }

    /// <summary>
    /// A number below the first match leads back to the schedule, and one beyond the last leads to
    /// the final celebration.
    /// </summary>
    [Theory]
    [InlineData(0, SceneNames.Matches)]
    [InlineData(99, SceneNames.FinalCelebration)]
    public void MainMenuButton_WithAMatchNumberOutOfRange_StillLeadsSomewhere(int matchNumber, string expected)
    {
        using var menus = new Menus();
        menus.Store.SetInt(SavedKeys.HasPendingCup, 1);
        menus.Store.SetInt(SavedKeys.MatchNumber, matchNumber);
        menus.Open(Menus.MatchStandIn);

        menus.Tap(ButtonKind.MainMenu);
        menus.Host.Step(3);

        Assert.Equal(expected, menus.Scene);
    }
}
