/*
 * Exercises the grid of team flags on the quick match and cup screens, by tap, by arrow and by
 * keyboard. A pick goes from the cell into the shared selections, and from there to the name
 * labels and the card pictures that mark the chosen cells; NEXT then carries it to the match
 * state. In a quick match successive taps alternate between the user's team and the opponent,
 * while in the cup each tap sets the user's team. Card pictures are compared by reference, so the
 * tests rely on `MenuArt.Card` returning one shared picture for the same arguments.
 */
using SoccerCup.Engine;
using SoccerCup.Game.Content;
using SoccerCup.Game.Content.Frontend;

namespace SoccerCup.Game.Tests.Frontend;

public sealed class TeamGridTests
{
    private static string Cell(int team) => TeamGrids.CellName(team);

    [Theory]
    [InlineData(SceneNames.TeamSelection)]
    [InlineData(SceneNames.GroupTeamSelection)]
    public void Grid_ShowsEveryTeamsFlagAndName(string scene)
    {
        using var menus = new Menus();
        menus.Open(scene);

        // Cells are numbered by team index, so a cell showing another team's flag or name fails
        // here.
        for (int team = 0; team < TeamIndexes.Count; team++)
        {
            Assert.Same(TeamCatalog.Flags[team], menus.Get<ScreenTexture>(Cell(team) + "Flag").Texture);
            Assert.Equal(TeamCatalog.Names[team], menus.Get<ScreenText>(Cell(team) + "Name").Text);
        }
    }

    [Fact]
    public void QuickMatchGrid_TapsSetTheUsersTeamThenTheOpponent_AndBothReachTheMatch()
    {
        using var menus = new Menus();
        menus.Manager.IsQuickMatch = true;
        menus.Host.Selections().UserTeamIndex = 0;
        menus.Host.Selections().OpponentTeamIndex = 1;
        menus.Open(SceneNames.TeamSelection);

        // The first tap sets the user's team and turns the prompt to the opponent; the second sets
        // the opponent and turns it back, as the prompt check further down shows.
        menus.Tap(Cell(17));
        Assert.Equal("PICK A FLAG FOR THE OPPONENT", menus.Get<ScreenText>("TeamGridPrompt").Text);
        menus.Tap(Cell(28));
        menus.Host.Step(2);

        Assert.Equal((17, 28), (menus.Host.Selections().UserTeamIndex, menus.Host.Selections().OpponentTeamIndex));
        Assert.Equal(TeamCatalog.Names[17], menus.Get<ScreenText>(TeamNameLabels.UserLabelName).Text);
        Assert.Equal(TeamCatalog.Names[28], menus.Get<ScreenText>(TeamNameLabels.OpponentLabelName).Text);
        Assert.Same(MenuArt.Card(ButtonTone.Primary, false), menus.Get<ScreenTexture>(Cell(17)).Texture);
        Assert.Same(MenuArt.Card(ButtonTone.Danger, false), menus.Get<ScreenTexture>(Cell(28)).Texture);
        // Team 0 was the user's team before the taps. Its card must have lost the highlight and
        // match that of team 5, which was never chosen.
        Assert.Same(menus.Get<ScreenTexture>(Cell(5)).Texture, menus.Get<ScreenTexture>(Cell(0)).Texture);
        Assert.Equal("PICK A FLAG FOR YOUR TEAM", menus.Get<ScreenText>("TeamGridPrompt").Text);

        menus.Tap(ButtonKind.Next);

        Assert.Equal((TeamCatalog.Names[17], TeamCatalog.Names[28]), (menus.Manager.PlayerTeamName, menus.Manager.OpponentTeamName));
        Assert.Same(TeamCatalog.Kits[28], menus.Manager.OpponentTeamTexture);
    }

    [Fact]
    public void CupGrid_EveryTapSetsTheUsersNation_AndHighlightsOnlyIt()
    {
        using var menus = new Menus();
        menus.Host.Selections().UserTeamIndex = 0;
        // An opponent is set although the cup screen does not choose one, to show that taps leave
        // it at 3 and that its cell gets no mark.
        menus.Host.Selections().OpponentTeamIndex = 3;
        menus.Open(SceneNames.GroupTeamSelection);

        menus.Tap(Cell(9));
        // A second tap replaces the first pick instead of moving on to the opponent, so 22 wins
        // and cell 9 goes back to the plain card.
        menus.Tap(Cell(22));
        menus.Host.Step(2);

        Assert.Equal((22, 3), (menus.Host.Selections().UserTeamIndex, menus.Host.Selections().OpponentTeamIndex));
        Assert.Equal(TeamCatalog.Names[22], menus.Get<ScreenText>(TeamNameLabels.UserLabelName).Text);
        Assert.Same(MenuArt.Card(ButtonTone.Primary, false), menus.Get<ScreenTexture>(Cell(22)).Texture);
        Assert.Same(menus.Get<ScreenTexture>(Cell(9)).Texture, menus.Get<ScreenTexture>(Cell(3)).Texture);
        Assert.NotSame(MenuArt.Card(ButtonTone.Danger, false), menus.Get<ScreenTexture>(Cell(3)).Texture);
    }

    [Fact]
    public void Arrows_AfterAGridPick_StillStepOneByOne()
    {
        using var menus = new Menus();
        menus.Host.Selections().UserTeamIndex = 0;
        menus.Open(SceneNames.GroupTeamSelection);

        menus.Tap(Cell(31));
        // The arrow continues from the grid's pick, not from the team the screen opened with: one
        // step past 31 wraps to 0, whereas a step from the initial 0 would give 1.
        menus.Tap("UserNextTeam");

        Assert.Equal(0, menus.Host.Selections().UserTeamIndex);
        Assert.Same(MenuArt.Card(ButtonTone.Primary, false), menus.Get<ScreenTexture>(Cell(0)).Texture);
    }

    [Fact]
    public void Keyboard_ConfirmOnAFocusedFlag_PicksIt()
    {
        using var menus = new Menus();
        menus.Host.Selections().UserTeamIndex = 0;
        menus.Open(SceneNames.GroupTeamSelection);
        var focus = menus.Get<MenuFocus>();
        // The focus starts on NEXT at the bottom right; up reaches the flag above it, Greece.
        menus.Press(InputAction.NavigateUp);
        menus.Press(InputAction.NavigateUp);
        // Checked before confirming, so that a change in the focus path fails here and not as a
        // wrong pick below.
        Assert.Equal(Cell(31), focus.Focused!.SceneObject.Name);

        menus.Press(InputAction.Confirm);
        menus.Host.Step(2);

        Assert.Equal(31, menus.Host.Selections().UserTeamIndex);
        // Confirm must act on the focused flag only; had it also triggered NEXT, the scene would
        // have changed.
        Assert.Equal(SceneNames.GroupTeamSelection, menus.Scene);
    }
}
