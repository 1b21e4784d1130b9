/*
 * Drives the keys page of the options by tapping an action's button and then pressing a key, which
 * is captured as the new binding instead of acting as usual. OpenKeys brings up the page, PressKey
 * sends a whole key press, and Label and Message read back what the page shows. Results are
 * checked in the page's text, in the live InputMap and, by starting a second run on the same data
 * folder, in the saved data. The last test rebinds from the options overlay of a paused match.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Frontend;

/// <summary>The keys page of the options: a new key for an action, refused, cancelled, reset, and kept across a restart.</summary>
public sealed class KeyRebindingTests
{
    [Fact]
    public void KeysPage_ListsEveryActionOnce_EachWithItsOwnName()
    {
        // Sorting both sides ignores the page's order but still counts repeats, so an action that
        // is missing or listed twice fails.
        Assert.Equal(InputMap.AllActions.OrderBy(a => a), ActionNames.Listed.OrderBy(a => a));
        Assert.Equal(ActionNames.Listed.Length, ActionNames.Listed.Select(ActionNames.Of).Distinct().Count());
    }

    [Fact]
    public void NewKey_PressedAfterTheActionsButton_IsTakenShownSavedAndKeptAfterARestart()
    {
        using var folder = new TempFolder();
        using (var first = OpenKeys(folder.Path))
        {
            first.Tap(KeyRows.ButtonPrefix + InputAction.Pass);
            Assert.Equal("PRESS A KEY", Label(first, InputAction.Pass));
            // The test never calls Save itself, so a binding found by the second run was saved by
            // the rebinding.
            PressKey(first, Key.L);

            Assert.Equal("L", Label(first, InputAction.Pass));
            Assert.Equal("PASS is now L.", Message(first));
            Assert.Equal(SceneNames.Options, first.Scene);
        }

        using var second = OpenKeys(folder.Path);
        var map = second.Host.Engine.Input.Map;
        Assert.Equal(new[] { Key.L }, map.KeysFor(InputAction.Pass));
        Assert.Equal("L", Label(second, InputAction.Pass));
        // Pressed without the PressKey helper, which would release the key before ActionHeld is
        // read.
        second.Host.Input.PressKey(Key.L);
        second.Host.Step();
        Assert.True(second.Host.Engine.Input.ActionHeld(InputAction.Pass));
    }

    [Theory]
    [InlineData(InputAction.Pass, Key.K, "K is already used by SHOOT / TACKLE.")]
    [InlineData(InputAction.Sprint, Key.W, "W is already used by RUN UP.")]
    [InlineData(InputAction.Confirm, Key.Escape, "")]
    [InlineData(InputAction.Pass, Key.F11, "F11 is kept by the game. Choose another key.")]
    [InlineData(InputAction.NextPage, Key.Tab, "TAB is kept by the game. Choose another key.")]
    public void KeyRefusedOrEscape_LeavesTheBindingAsItWasAndSaysWhy(InputAction action, Key key, string message)
    {
        using var menus = OpenKeys();
        var before = KeyNames.Of(InputMap.DefaultKeys(action));

        menus.Tap(KeyRows.ButtonPrefix + action);
        PressKey(menus, key);

        Assert.Equal(before, Label(menus, action));
        Assert.Equal(InputMap.DefaultKeys(action), menus.Host.Engine.Input.Map.KeysFor(action));
        Assert.Equal(message, Message(menus));
        // Escape is the default key for Back, so staying on the options shows that the capture
        // consumed it.
        Assert.Equal(SceneNames.Options, menus.Scene);
        Assert.False(menus.Host.Engine.Input.IsCapturingKey);
        // A refusal or cancel writes nothing, so the store holds no entry for the action.
        Assert.False(menus.Store.HasKey(menus.Host.Engine.Input.Map.StoreKey(action)));
    }

    [Fact]
    public void Reset_AfterRebinding_GivesEveryActionItsDefaultsAndSavesThem()
    {
        using var folder = new TempFolder();
        using (var first = OpenKeys(folder.Path))
        {
            first.Tap(KeyRows.ButtonPrefix + InputAction.Back);
            PressKey(first, Key.Backspace);
            Assert.Equal("BACKSPACE", Label(first, InputAction.Back));

            first.Tap(KeyRows.ResetButtonName);

            Assert.Equal("ESC", Label(first, InputAction.Back));
        }
        // The map is read without opening the keys page, so the defaults must already be in force
        // at start-up.
        using var second = new Menus(folder.Path);
        Assert.Equal(InputMap.DefaultKeys(InputAction.Back), second.Host.Engine.Input.Map.KeysFor(InputAction.Back));
    }

    [Fact]
    public void Capture_LeftByChangingThePage_IsCancelledAndTheNextKeyWorksAsUsual()
    {
        using var menus = OpenKeys();
        menus.Tap(KeyRows.ButtonPrefix + InputAction.Pass);

        menus.Tap(OptionRows.TabPrefix + OptionPages.Game);
        menus.PressBack();

        // Changing the tab ended the capture, so the back press left the options as usual instead
        // of being taken up by the capture.
        Assert.False(menus.Host.Engine.Input.IsCapturingKey);
        Assert.Equal(SceneNames.MainMenu, menus.Scene);
        Assert.Equal(InputMap.DefaultKeys(InputAction.Pass), menus.Host.Engine.Input.Map.KeysFor(InputAction.Pass));
    }

    [Theory]
    [InlineData("L,L")]
    [InlineData("Banana")]
    [InlineData("K")]
    public void DamagedStoredKeys_ReadAsTheDefaultsAtStartUp(string stored)
    {
        using var folder = new TempFolder();
        using (var first = new Menus(folder.Path))
        {
            // The three values are unusable in different ways: a key listed twice, a name that is
            // no key, and a key that by default belongs to SHOOT / TACKLE. Each makes Pass fall
            // back to X and J.
            first.Store.SetString(first.Host.Engine.Input.Map.StoreKey(InputAction.Pass), stored);
            first.Store.Save();
        }

        using var second = OpenKeys(folder.Path);

        Assert.Equal(InputMap.DefaultKeys(InputAction.Pass), second.Host.Engine.Input.Map.KeysFor(InputAction.Pass));
        Assert.Equal("X / J", Label(second, InputAction.Pass));
    }

    [Fact]
    public void OverThePausedMatch_EscapeCancelsWithoutClosing_AndANewPauseKeyPausesAtOnce()
    {
        using var menus = new Menus(realMatch: true);
        menus.Manager.IsQuickMatch = true;
        menus.Open(SceneNames.Match);
        menus.Tap(MatchControlsBuilder.PauseButtonName);
        menus.Tap(MatchDialogsBuilder.PauseOptionsButtonName);
        menus.Tap(OptionRows.TabPrefix + OptionPages.Keys);
        var overlay = menus.Get<OptionsOverlay>().Overlay!;

        menus.Tap(KeyRows.ButtonPrefix + InputAction.Pause);
        // While a key is awaited, Escape only ends the capture; the overlay stays open and the
        // match stays paused.
        PressKey(menus, Key.Escape);
        Assert.True(overlay.ActiveSelf);
        Assert.True(menus.Host.Match().IsPaused);
        menus.Tap(KeyRows.ButtonPrefix + InputAction.Pause);
        PressKey(menus, Key.O);
        Assert.Equal("O", Label(menus, InputAction.Pause));
        // Leaves the options so that the resume button can be tapped.
        menus.PressBack();
        menus.Tap(MatchDialogsBuilder.ResumeButtonName);
        Assert.False(menus.Host.Match().IsPaused);
        // P must leave the match running, and O must then pause it without a restart.
        PressKey(menus, Key.P);
        Assert.False(menus.Host.Match().IsPaused);
        PressKey(menus, Key.O);

        Assert.True(menus.Host.Match().IsPaused);
    }

    private static Menus OpenKeys(string? folder = null)
    {
        var menus = new Menus(folder);
        menus.Open(SceneNames.Options);
        menus.Tap(OptionRows.TabPrefix + OptionPages.Keys);
        return menus;
    }

    /// <summary>
    /// The key is down for one step so that the game sees it, then three steps pass after the
    /// release; on return it is no longer held.
    /// </summary>
    private static void PressKey(Menus menus, Key key)
    {
        menus.Host.Input.PressKey(key);
        menus.Host.Step();
        menus.Host.Input.ReleaseKey(key);
        menus.Host.Step(3);
    }

    private static string Label(Menus menus, InputAction action) => menus.Get<KeyBindingButton>(KeyRows.ButtonPrefix + action).Label!.Text;

    private static string Message(Menus menus) => menus.Get<ScreenText>(KeyRows.MessageName).Text;
}
