using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Tests.Frontend;

[Collection(GameCollection.Name)]
public sealed class TeamSelectionTests
{
    [Theory]
    [InlineData("UserNextTeam", 31, 0)]
    [InlineData("UserPrevTeam", 0, 31)]
    [InlineData("OpponentNextTeam", 31, 0)]
    [InlineData("OpponentPrevTeam", 0, 31)]
    public void Arrow_AtTheEndOfTheList_WrapsOnTheNextPhysicsStep(string arrow, int start, int expected)
    {
        using var menus = new Menus();
        bool user = arrow.StartsWith("User", StringComparison.Ordinal);
        TeamSelectionController.teamIndex = start;
        TeamSelectionController2.teamIndex = start;
        menus.Open(SceneNames.TeamSelection);

        menus.Tap(arrow);

        Assert.Equal(expected, user ? TeamSelectionController.teamIndex : TeamSelectionController2.teamIndex);
        Assert.Equal(user ? 1 : 0, TeamSelectionController.myTeam);
        var flag = menus.Get<ScreenTexture>(user ? "UserTeamFlag" : "OpponentTeamFlag");
        Assert.Same(TeamCatalog.Flags[expected], flag.Texture);
        var name = menus.Get<ScreenText>(user ? TeamNameController.UserLabelName : TeamNameController.OpponentLabelName);
        Assert.Equal(TeamCatalog.Names[expected], name.Text);
    }

    [Fact]
    public void Selection_BothSides_ReachTheMatchStateAndTheKickOffScreen()
    {
        using var menus = new Menus();
        menus.Manager.isQuickMatch = true;
        TeamSelectionController.teamIndex = 3;
        TeamSelectionController2.teamIndex = 29;
        menus.Open(SceneNames.TeamSelection);
        menus.Tap("OpponentNextTeam");
        menus.Tap("UserNextTeam");

        menus.Tap(Buttons.Next);

        var gm = menus.Manager;
        Assert.Equal((TeamCatalog.Names[4], TeamCatalog.Names[30]), (gm.playerTeamName, gm.opponentTeamName));
        Assert.Same(TeamCatalog.Flags[4], gm.playerTeamFlag);
        Assert.Same(TeamCatalog.Flags[30], gm.opponentTeamFlag);
        Assert.Same(TeamCatalog.Kits[4], gm.playerTeamTexture);
        Assert.Same(TeamCatalog.Kits[30], gm.opponentTeamTexture);
        Assert.Same(TeamCatalog.HDKits[4], gm.playerTeamHDTexture);
        Assert.Same(TeamCatalog.HDKits[30], gm.opponentTeamHDTexture);
        var kickOff = menus.Get<KickOffController>();
        Assert.Same(TeamCatalog.Flags[4], kickOff.Team1Flag!.Texture);
        Assert.Same(TeamCatalog.Flags[30], kickOff.Team2Flag!.Texture);
        Assert.Equal(TeamCatalog.Names[4], kickOff.Team1Name!.Text);
        Assert.Equal(TeamCatalog.Names[30], kickOff.Team2Name!.Text);
        Assert.Same(TeamCatalog.Kits[4], kickOff.Team1Material!.Texture);
        Assert.Same(TeamCatalog.HDKits[30], kickOff.Team2HDMaterial!.Texture);
    }

    [Fact]
    public void Selection_SameTeamForBothSides_IsAllowed()
    {
        using var menus = new Menus();
        menus.Manager.isQuickMatch = true;
        TeamSelectionController.teamIndex = 12;
        TeamSelectionController2.teamIndex = 11;
        menus.Open(SceneNames.TeamSelection);
        menus.Tap("OpponentNextTeam");

        menus.Tap(Buttons.Next);

        Assert.Equal(SceneNames.KickOff, menus.Scene);
        var kickOff = menus.Get<KickOffController>();
        Assert.Equal(TeamCatalog.Names[12], kickOff.Team1Name!.Text);
        Assert.Equal(TeamCatalog.Names[12], kickOff.Team2Name!.Text);
    }

    [Fact]
    public void OpponentLabel_WhenTheUsersArrowsWerePressedLast_StartsWithTheOpponentsName()
    {
        using var menus = new Menus();
        TeamSelectionController.myTeam = 1;
        TeamSelectionController.teamIndex = 2;
        TeamSelectionController2.teamIndex = 9;

        menus.Open(SceneNames.TeamSelection);

        Assert.Equal(TeamCatalog.Names[2], menus.Get<ScreenText>(TeamNameController.UserLabelName).Text);
        Assert.Equal(TeamCatalog.Names[9], menus.Get<ScreenText>(TeamNameController.OpponentLabelName).Text);
    }

    [Fact]
    public void TeamCatalog_FlagsAndKits_AreDistinctPictures()
    {
        var flags = TeamCatalog.Flags.Select(f => Convert.ToHexString(f.Pixels)).Distinct().Count();
        var kits = TeamCatalog.Kits.Select(f => Convert.ToHexString(f.Pixels)).Distinct().Count();

        Assert.Equal(TeamCatalog.Count, flags);
        Assert.Equal(TeamCatalog.Count, kits);
        Assert.Equal(TeamCatalog.Count, TeamCatalog.Names.Distinct().Count());
    }
}
