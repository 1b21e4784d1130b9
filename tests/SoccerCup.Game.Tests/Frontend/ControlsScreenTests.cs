/*
 * Drives the menus by taps and key presses and reads the result from the current scene, the
 * overlays' active state and the GUI commands drawn. Captions are compared as whole strings, so a
 * rebind shows up as a changed text. The pause test needs the real match scene, since there the
 * controls open as an overlay and the scene must not change.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Frontend;

/// <summary>The controls screen: reached from the options and the pause, drawn from the keys bound now, inside every window.</summary>
public sealed class ControlsScreenTests
{
    [Fact]
    public void ControlsButtonOfTheOptions_OpensTheScreen_AndBackReturnsToTheOptions()
    {
        using var menus = new Menus();
        menus.Open(SceneNames.Options);

        menus.Tap(OptionRows.ControlsButtonName);
        Assert.Equal(SceneNames.Controls, menus.Scene);
        menus.PressBack();

        Assert.Equal(SceneNames.Options, menus.Scene);
    }

    [Fact]
    public void Picture_AfterARebind_LightsTheNewKeyAndNotTheOld()
    {
        using var menus = new Menus();
        menus.Open(SceneNames.Controls);
        var map = menus.Host.Engine.Input.Map;
        Assert.Contains("PASS   X / J", Texts(menus));

        // Binding L replaces both earlier keys of the pass, so X goes dark and the caption shrinks
        // from "X / J" to "L".
        Assert.True(map.TryBind(InputAction.Pass, Key.L, out _));
        // The commands list what was drawn, so frames must run before the new caption can appear.
        menus.Host.Step(2);

        Assert.Equal(InputAction.Pass, ControlsPicture.LitFor(map, Key.L));
        Assert.Null(ControlsPicture.LitFor(map, Key.X));
        Assert.Equal(InputAction.ShootOrTackle, ControlsPicture.LitFor(map, Key.Space));
        Assert.Contains("PASS   L", Texts(menus));
    }

    [Fact]
    public void PauseOverlay_Controls_OpenOverTheMatchAndTheBackKeyClosesThemFirst()
    {
        using var menus = new Menus(realMatch: true);
        menus.Manager.IsQuickMatch = true;
        menus.Open(SceneNames.Match);
        menus.Tap(MatchControlsBuilder.PauseButtonName);
        menus.Tap(MatchDialogsBuilder.PauseOptionsButtonName);

        menus.Tap(OptionRows.ControlsButtonName);
        var controls = menus.Get<ControlsOverlay>().Overlay!;
        Assert.True(controls.ActiveSelf);
        Assert.Contains("SPRINT   L SHIFT / R SHIFT", Texts(menus));
        // Overlays close from the top: the first Back shuts the controls and leaves the options
        // open, the second leads back to the pause dialog with its own controls button.
        menus.PressBack();
        Assert.False(controls.ActiveSelf);
        Assert.True(menus.Get<OptionsOverlay>().Overlay!.ActiveSelf);
        menus.PressBack();
        menus.Tap(MatchDialogsBuilder.PauseControlsButtonName);
        Assert.True(controls.ActiveSelf);
        menus.Tap(MatchDialogsBuilder.CloseControlsButtonName);

        Assert.False(controls.ActiveSelf);
        Assert.True(menus.Host.Match().IsPaused);
        Assert.Equal(SceneNames.Match, menus.Scene);
    }

    [Theory]
    [MemberData(nameof(WindowLayoutTests.Sizes), MemberType = typeof(WindowLayoutTests))]
    public void Picture_InEveryWindowSize_DrawsEverythingInsideTheWindow(int width, int height)
    {
        using var menus = new Menus();
        menus.Host.Engine.Screen.SetSize(width, height);
        menus.Open(SceneNames.Controls);

        var drawn = menus.Host.Engine.Gui.Commands;
        // A check over all commands passes on an empty list, so this makes sure the picture was
        // really drawn.
        Assert.True(drawn.Count > 100);
        // Half a pixel of slack absorbs rounding: in a window 800 wide a right edge at 800.5 still
        // passes.
        Assert.All(drawn, c => Assert.True(c.Rect.X >= -0.5f && c.Rect.Y >= -0.5f && c.Rect.X + c.Rect.Width <= width + 0.5f && c.Rect.Y + c.Rect.Height <= height + 0.5f,
            $"'{c.Text}' at {c.Rect} is outside the {width}x{height} window."));
    }

    private static IEnumerable<string?> Texts(Menus menus) => menus.Host.Engine.Gui.Commands.Select(c => c.Text);
}
