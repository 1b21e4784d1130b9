/*
 * Covers giving up a cup in progress from the game selection screen: when the button shows, what
 * confirming and declining do to the saved cup, and how Back and the keyboard act in the dialog.
 * CupInProgress sets up the starting state, and the tests then read the store and the current
 * scene. The saved match number tells a kept cup (4) from a newly drawn one (1).
 */
using SoccerCup.Engine;
using SoccerCup.Game.Tests.Presentation;

namespace SoccerCup.Game.Tests.Frontend;

public sealed class CupAbandonmentTests
{
    /// <summary>
    /// Opening the matches screen is what puts a cup in progress, so the match number is
    /// overwritten only after it. The game selection screen opens last, with that state already
    /// saved.
    /// </summary>
    private static Menus CupInProgress(string? folder = null)
    {
        var menus = new Menus(folder);
        menus.Host.Selections().UserTeamIndex = 21;
        menus.Manager.IsQuickMatch = false;
        menus.Open(SceneNames.Matches);
        menus.Store.SetInt(SavedKeys.MatchNumber, 4);
        menus.Open(SceneNames.GameSelection);
        return menus;
    }

    /// <summary>
    /// A missing object gives null, which is not true, so absent and hidden both count as not
    /// shown.
    /// </summary>
    private static bool Shown(Menus menus, string name) => menus.Host.Engine.Scenes.Find(name)?.ActiveInHierarchy == true;

    [Fact]
    public void NewCupButton_WithoutACupInProgress_IsNotShown()
    {
        using var menus = new Menus();
        menus.Open(SceneNames.GameSelection);

        Assert.False(Shown(menus, CupAbandonment.NewCupButtonName));
        Assert.False(Shown(menus, CupAbandonment.DialogName));
    }

    [Fact]
    public void Abandon_Confirmed_ForgetsTheCupOnDiskAndOpensTheChoiceOfNation_ThenADrawFromTheFirstMatch()
    {
        // Declared before the menus and therefore disposed after them, so the folder outlives the
        // store that uses it.
        using var folder = new TempFolder();
        using var menus = CupInProgress(folder.Path);
        Assert.True(Shown(menus, CupAbandonment.NewCupButtonName));

        menus.Tap(CupAbandonment.NewCupButtonName);
        Assert.True(Shown(menus, CupAbandonment.DialogName));
        menus.Tap("AbandonCup");

        Assert.Equal(SceneNames.GroupTeamSelection, menus.Scene);
        Assert.False(SavedKeys.CupIsPending(menus.Store));
        // A second store opened on the same file shows that the cup is gone from disk, not just
        // from the running game's memory.
        Assert.False(SavedKeys.CupIsPending(new Store(Path.Combine(folder.Path, Store.FileName), new Log(null, false))));
        menus.Tap(ButtonKind.Next);
        menus.Tap(ButtonKind.Next);
        Assert.Equal(SceneNames.Matches, menus.Scene);
        Assert.Equal(1, menus.Store.GetInt(SavedKeys.MatchNumber));
        Assert.True(SavedKeys.CupIsPending(menus.Store));
    }

    [Fact]
    public void Abandon_Declined_KeepsTheCup()
    {
        using var menus = CupInProgress();
        menus.Tap(CupAbandonment.NewCupButtonName);

        menus.Tap("KeepCup");

        Assert.False(Shown(menus, CupAbandonment.DialogName));
        Assert.True(SavedKeys.CupIsPending(menus.Store));
        Assert.Equal(4, menus.Store.GetInt(SavedKeys.MatchNumber));
        // The kept cup carries on: the cup button leads straight to the matches, not to the choice
        // of nation.
        menus.Tap(ButtonKind.InternationalCup);
        Assert.Equal(SceneNames.Matches, menus.Scene);
    }

    [Fact]
    public void BackKey_WithTheConfirmationOpen_ClosesItAndStaysOnTheScreen()
    {
        using var menus = CupInProgress();
        menus.Tap(CupAbandonment.NewCupButtonName);

        // Back acts on the dialog first; with it closed, the same key leaves for the main menu.
        menus.PressBack();

        Assert.Equal(SceneNames.GameSelection, menus.Scene);
        Assert.False(Shown(menus, CupAbandonment.DialogName));
        Assert.True(SavedKeys.CupIsPending(menus.Store));
        menus.PressBack();
        Assert.Equal(SceneNames.MainMenu, menus.Scene);
    }

    [Fact]
    public void Keyboard_InTheConfirmation_StartsOnKeepAndReachesAbandon()
    {
        using var menus = CupInProgress();
        menus.Tap(CupAbandonment.NewCupButtonName);

        // A press to the right ends on KeepCup, and one step left from there puts Confirm on the
        // button that abandons the cup.
        menus.Press(InputAction.NavigateRight);
        Assert.Equal("KeepCup", menus.Get<MenuFocus>().Focused!.SceneObject.Name);
        menus.Press(InputAction.NavigateLeft);
        menus.Press(InputAction.Confirm);

        Assert.Equal(SceneNames.GroupTeamSelection, menus.Scene);
        Assert.False(SavedKeys.CupIsPending(menus.Store));
    }
}
