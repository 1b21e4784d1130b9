/*
 * Checks that the menus can be worked without a pointer: arrows and Tab move a focus held by
 * MenuFocus, and Confirm activates the focused button. The focus rests on a default button as soon
 * as a scene opens, and the first arrow or Tab only makes it show; later presses move it. Actions
 * go through menus.Press, while Tab is sent as a raw key and the game is stepped by hand.
 */
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Tests.Frontend;

public sealed class KeyboardTests
{
    [Fact]
    public void Confirm_OnTheMainMenu_PlaysFromTheDefaultButton()
    {
        using var menus = new Menus();
        menus.Open(SceneNames.MainMenu);

        // No arrow comes first, so Confirm has to act on the default focus before it is displayed.
        menus.Press(InputAction.Confirm);

        Assert.Equal(SceneNames.GameSelection, menus.Scene);
    }

    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void Confirm_LeavesTheDeviceThatConfirmedTheLastOneUsed(InputDevice device)
    {
        using var menus = new Menus();
        menus.Open(SceneNames.MainMenu);

        // Reported before the press, so the check after the scene change shows that confirming did
        // not switch the device.
        menus.Host.Engine.Input.Feed.ReportDevice(device);
        menus.Press(InputAction.Confirm);

        Assert.Equal(SceneNames.GameSelection, menus.Scene);
        Assert.Equal(device, menus.Host.Engine.Input.LastDevice);
    }

    // The first arrow only shows the focus on the first card.
    [Theory]
    [InlineData(new[] { InputAction.NavigateRight }, SceneNames.TeamSelection)]
    [InlineData(new[] { InputAction.NavigateRight, InputAction.NavigateRight }, SceneNames.GroupTeamSelection)]
    [InlineData(new[] { InputAction.NavigateRight, InputAction.NavigateRight, InputAction.NavigateLeft }, SceneNames.TeamSelection)]
    [InlineData(new[] { InputAction.NavigateUp, InputAction.NavigateUp }, SceneNames.MainMenu)]
    public void Arrows_OnTheModeChoice_MoveTheFocusToTheButtonConfirmed(InputAction[] arrows, string expected)
    {
        using var menus = new Menus();
        menus.Open(SceneNames.GameSelection);

        foreach (var arrow in arrows)
        {
            menus.Press(arrow);
        }
        // One Right leaves the focus on the quick match card, two reach the cup card, and a Left
        // then goes back; two Ups reach a button that leads to the main menu.
        menus.Press(InputAction.Confirm);

        Assert.Equal(expected, menus.Scene);
    }

    [Fact]
    public void Tab_StepsThroughTheButtonsAndWrapsAround()
    {
        using var menus = new Menus();
        menus.Open(SceneNames.MainMenu);
        var focus = menus.Get<MenuFocus>();
        var visited = new List<string>();

        for (int i = 0; i < 8; i++)
        {
            // Recorded before each Tab, so the first entry is the default focus and the second is
            // the same button, now shown. Five more Tabs visit the other buttons and the seventh
            // wraps to PlayButton.
            visited.Add(focus.Focused!.SceneObject.Name);
            menus.Host.Input.PressKey(Key.Tab);
            menus.Host.Step();
            menus.Host.Input.ReleaseKey(Key.Tab);
            menus.Host.Step();
        }

        Assert.Equal(["PlayButton", "PlayButton", "OptionsButton", "MoreGamesButton", "RateUsButton", "MusicButton", "SFXButton", "PlayButton"], visited);
    }

    [Theory]
    [InlineData(SceneNames.MainMenu, "PlayButton")]
    [InlineData(SceneNames.GameSelection, "QuickMatchButton")]
    [InlineData(SceneNames.TeamSelection, "NextButton")]
    [InlineData(SceneNames.FinalCelebration, "MainMenuButton")]
    public void FirstTabOrArrow_ShowsTheFocusOnTheFirstButtonWithoutSkippingIt(string scene, string first)
    {
        foreach (var key in new[] { InputAction.NavigateDown, InputAction.NavigateRight })
        {
            // A new game for each key, since only the first press in a scene has this effect.
            using var menus = new Menus();
            menus.Open(scene);
            var focus = menus.Get<MenuFocus>();

            menus.Press(key);

            Assert.Equal(first, focus.Focused!.SceneObject.Name);
        }
        using var tabbed = new Menus();
        tabbed.Open(scene);
        tabbed.Host.Input.PressKey(Key.Tab);
        tabbed.Host.Step();
        Assert.Equal(first, tabbed.Get<MenuFocus>().Focused!.SceneObject.Name);
    }

    [Fact]
    public void Focus_WhileTheQuitDialogIsUp_StaysOnTheDialog()
    {
        using var menus = new Menus();
        menus.Host.Sound().IsMusicOn = true;
        menus.Open(SceneNames.MainMenu);
        menus.PressBack();
        var focus = menus.Get<MenuFocus>();
        Assert.Equal("NoQuit", focus.Focused!.SceneObject.Name);

        menus.Press(InputAction.NavigateUp);
        Assert.Equal("NoQuit", focus.Focused!.SceneObject.Name);
        menus.Press(InputAction.NavigateLeft);
        Assert.Equal("YesQuit", focus.Focused!.SceneObject.Name);
        menus.Press(InputAction.NavigateRight);
        // Right has brought the focus back from YesQuit to NoQuit, so Confirm answers no: the
        // dialog goes and the game stays on the main menu.
        menus.Press(InputAction.Confirm);

        Assert.Null(menus.Host.Engine.Scenes.Find(MainMenu.QuitDialogName));
        Assert.False(menus.Host.Engine.Platform.QuitRequested);
        Assert.Equal(SceneNames.MainMenu, menus.Scene);
    }
}
