/*
 * Follows a team choice from the arrows and letter keys through the shared selections to the
 * labels, the flags, the match state and the kick-off screen. Most tests set both selections
 * before opening the scene, because opening it reads them and may move the opponent off the user's
 * team. Team indices form a ring of 32, so a step past either end comes out at the other. The
 * catalogue's own pictures and names are also checked for duplicates.
 */
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Tests.Frontend;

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
        // The arrow's name tells which side it moves, and with that which selection, flag and
        // label to check.
        bool user = arrow.StartsWith("User", StringComparison.Ordinal);
        // The other side on another team, so the screen opens with both as set.
        menus.Host.Selections().UserTeamIndex = user ? start : 7;
        // Team 7 differs from both 0 and 31, so opening the screen does not shift the opponent.
        menus.Host.Selections().OpponentTeamIndex = user ? 7 : start;
        menus.Open(SceneNames.TeamSelection);

        menus.Tap(arrow);

        Assert.Equal(expected, user ? menus.Host.Selections().UserTeamIndex : menus.Host.Selections().OpponentTeamIndex);
        // The screen also records which side was stepped last, and the arrow has to update that
        // along with the index.
        Assert.Equal(user ? Side.User : Side.Computer, menus.Host.Selections().LastStepped);
        var flag = menus.Get<ScreenTexture>(user ? "UserTeamFlag" : "OpponentTeamFlag");
        Assert.Same(TeamCatalog.Flags[expected], flag.Texture);
        var name = menus.Get<ScreenText>(user ? TeamNameLabels.UserLabelName : TeamNameLabels.OpponentLabelName);
        Assert.Equal(TeamCatalog.Names[expected], name.Text);
    }

    [Fact]
    public void Selection_BothSides_ReachTheMatchStateAndTheKickOffScreen()
    {
        using var menus = new Menus();
        menus.Manager.IsQuickMatch = true;
        menus.Host.Selections().UserTeamIndex = 3;
        menus.Host.Selections().OpponentTeamIndex = 29;
        menus.Open(SceneNames.TeamSelection);
        // Each side moves one step, the opponent from 29 to 30 and the user from 3 to 4. Different
        // numbers for the two sides make a swap between them show up below.
        menus.Tap("OpponentNextTeam");
        menus.Tap("UserNextTeam");

        menus.Tap(ButtonKind.Next);

        var gm = menus.Manager;
        Assert.Equal((TeamCatalog.Names[4], TeamCatalog.Names[30]), (gm.PlayerTeamName, gm.OpponentTeamName));
        // Flags and kits are compared by reference: the match state must hold the catalogue's own
        // textures.
        Assert.Same(TeamCatalog.Flags[4], gm.PlayerTeamFlag);
        Assert.Same(TeamCatalog.Flags[30], gm.OpponentTeamFlag);
        Assert.Same(TeamCatalog.Kits[4], gm.PlayerTeamTexture);
        Assert.Same(TeamCatalog.Kits[30], gm.OpponentTeamTexture);
        Assert.Same(TeamCatalog.HdKits[4], gm.PlayerTeamHdTexture);
        Assert.Same(TeamCatalog.HdKits[30], gm.OpponentTeamHdTexture);
        // NEXT has opened the kick-off screen by now; team 1 is the user's side and team 2 the
        // opponent's.
        var kickOff = menus.Get<KickOffScreen>();
        Assert.Same(TeamCatalog.Flags[4], kickOff.Team1Flag!.Texture);
        Assert.Same(TeamCatalog.Flags[30], kickOff.Team2Flag!.Texture);
        Assert.Equal(TeamCatalog.Names[4], kickOff.Team1Name!.Text);
        Assert.Equal(TeamCatalog.Names[30], kickOff.Team2Name!.Text);
        Assert.Same(TeamCatalog.Kits[4], kickOff.Team1Material!.Texture);
        Assert.Same(TeamCatalog.HdKits[30], kickOff.Team2HdMaterial!.Texture);
    }

    [Fact]
    public void Selection_SameTeamForBothSides_IsAllowed()
    {
        using var menus = new Menus();
        menus.Manager.IsQuickMatch = true;
        menus.Host.Selections().UserTeamIndex = 12;
        // The match of equal teams has to be made with the arrow, from 11 to 12. Had both started
        // on 12, opening the screen would have moved the opponent on to 13.
        menus.Host.Selections().OpponentTeamIndex = 11;
        menus.Open(SceneNames.TeamSelection);
        menus.Tap("OpponentNextTeam");

        menus.Tap(ButtonKind.Next);

        Assert.Equal(SceneNames.KickOff, menus.Scene);
        var kickOff = menus.Get<KickOffScreen>();
        Assert.Equal(TeamCatalog.Names[12], kickOff.Team1Name!.Text);
        Assert.Equal(TeamCatalog.Names[12], kickOff.Team2Name!.Text);
    }

    [Fact]
    public void OpponentLabel_WhenTheUsersArrowsWerePressedLast_StartsWithTheOpponentsName()
    {
        using var menus = new Menus();
        // Set before opening, so that the opponent's label is tested on a screen where the last
        // recorded step belongs to the user.
        menus.Host.Selections().LastStepped = Side.User;
        menus.Host.Selections().UserTeamIndex = 2;
        menus.Host.Selections().OpponentTeamIndex = 9;

        menus.Open(SceneNames.TeamSelection);

        Assert.Equal(TeamCatalog.Names[2], menus.Get<ScreenText>(TeamNameLabels.UserLabelName).Text);
        Assert.Equal(TeamCatalog.Names[9], menus.Get<ScreenText>(TeamNameLabels.OpponentLabelName).Text);
    }

    [Fact]
    public void TeamCatalog_FlagsAndKits_AreDistinctPictures()
    {
        // Byte arrays compare by reference, so the pixels are turned into hex strings to make
        // `Distinct` compare the contents. Two teams with identical pictures would lower the count
        // below the catalogue's.
        var flags = TeamCatalog.Flags.Select(f => Convert.ToHexString(f.Pixels)).Distinct().Count();
        var kits = TeamCatalog.Kits.Select(f => Convert.ToHexString(f.Pixels)).Distinct().Count();

        Assert.Equal(TeamCatalog.Count, flags);
        Assert.Equal(TeamCatalog.Count, kits);
        Assert.Equal(TeamCatalog.Count, TeamCatalog.Names.Distinct().Count());
    }

    /// <summary>
    /// An opponent equal to the user's team moves on by one, wrapping from 31 to 0. Teams that
    /// already differ, such as 4 and 9, are left alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(31, 31, 0)]
    [InlineData(12, 12, 13)]
    [InlineData(4, 9, 9)]
    public void QuickMatchChoice_OpensWithAnOpponentOtherThanTheUsersTeam(int userTeam, int opponentTeam, int expected)
    {
        using var menus = new Menus();
        menus.Host.Selections().UserTeamIndex = userTeam;
        menus.Host.Selections().OpponentTeamIndex = opponentTeam;

        menus.Open(SceneNames.TeamSelection);

        Assert.Equal(userTeam, menus.Host.Selections().UserTeamIndex);
        Assert.Equal(expected, menus.Host.Selections().OpponentTeamIndex);
        Assert.Equal(TeamCatalog.Names[expected], menus.Get<ScreenText>(TeamNameLabels.OpponentLabelName).Text);
        Assert.Same(TeamCatalog.Flags[expected], menus.Get<ScreenTexture>("OpponentTeamFlag").Texture);
    }

    [Theory]
    [InlineData(SceneNames.TeamSelection, new[] { Key.S })]
    [InlineData(SceneNames.TeamSelection, new[] { Key.S, Key.S, Key.S })]
    [InlineData(SceneNames.GroupTeamSelection, new[] { Key.C, Key.C })]
    [InlineData(SceneNames.GroupTeamSelection, new[] { Key.Q })]
    [InlineData(SceneNames.TeamSelection, new[] { Key.U, Key.U, Key.U })]
    public void Letter_OnATeamChoice_JumpsToTheNextTeamStartingWithIt(string scene, Key[] letters)
    {
        using var menus = new Menus();
        menus.Host.Selections().UserTeamIndex = 5;
        menus.Host.Selections().OpponentTeamIndex = 9;
        menus.Open(scene);
        // Follows the selection as the keys are pressed, starting from the user's team set above,
        // so a repeated letter searches on from the last hit.
        int expected = 5;
        foreach (var letter in letters)
        {
            // Counts the letter's distance from A, which relies on the letter keys having
            // consecutive values: S is 18 after A and gives 'S'.
            char initial = (char)('A' + (letter - Key.A));
            // Searches forward from the team after the current one and round the ring; the last
            // offset, 32, comes back to the current team, so a sole match stays selected. The cast
            // to `int?` makes "no match" null, which would otherwise be 0, a real team.
            var next = Enumerable.Range(1, TeamIndexes.Count).Select(i => (expected + i) % TeamIndexes.Count)
                .Where(i => TeamCatalog.Names[i].StartsWith(initial)).Cast<int?>().FirstOrDefault();
            // A letter that starts no team's name leaves the selection where it was.
            expected = next ?? expected;
            menus.Host.Input.PressKey(letter);
            menus.Host.Step();
            // Released between presses, so that the same letter twice in a row counts as two
            // presses.
            menus.Host.Input.ReleaseKey(letter);
            menus.Host.Step(2);
        }

        Assert.Equal(expected, menus.Host.Selections().UserTeamIndex);
        Assert.Equal(TeamCatalog.Names[expected], menus.Get<ScreenText>(TeamNameLabels.UserLabelName).Text);
        // Letters move only the user's side, also on the screen that has both.
        Assert.Equal(9, menus.Host.Selections().OpponentTeamIndex);
    }
}
