/*
 * Checks when the pause button may pause, in a small scene built for the purpose: a camera object
 * with EndOfHalfDialogs and one pause button. The test registers the scene, opens it, taps the
 * button and reads the pause flag of the match state.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Frontend;

public sealed class PauseButtonTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void PauseButton_WhileAnEndOfHalfDialogIsUp_DoesNothing(bool halfOver, bool paused)
    {
        using var menus = new Menus();
        menus.Host.Engine.Scenes.Register("PauseFixture", scene =>
        {
            var dialogs = scene.CreateObject(ObjectNames.MainCamera).AddComponent<EndOfHalfDialogs>();
            dialogs.HalfCompleted = scene.CreateObject("HalfTimeDialog");
            // With halfOver true the full-time dialog is left null, and the tap must then leave
            // the match running. With both dialogs in place the same tap pauses.
            dialogs.MatchCompleted = halfOver ? null : scene.CreateObject("MatchEndDialog");
            var button = scene.CreateObject("PauseButton");
            button.Transform.Position = new Vector3(0.9f, 0.9f, 5f);
            var picture = button.AddComponent<ScreenTexture>();
            picture.Texture = new Texture("PauseButton", 4, 4);
            // The inset spreads 30 units to each side of the button's position. Menus.Tap aims at
            // the resulting ScreenRect, so the button needs this picture to be tapped.
            picture.PixelInset = new Rect(-30, -30, 60, 60);
            button.AddComponent<ButtonAction>().ButtonType = ButtonKind.Pause;
        });
        menus.Open("PauseFixture");

        menus.Tap(ButtonKind.Pause);

        Assert.Equal(paused, menus.Host.Match().IsPaused);
    }
}
