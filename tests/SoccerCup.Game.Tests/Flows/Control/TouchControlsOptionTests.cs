/*
 * Checks when the touch controls are drawn and take fingers, and which key or button letter the
 * match buttons carry. Two things decide it: the stored option and the input device reported last,
 * which any new touch changes to the pointer. The helpers open a match waiting for the kick-off
 * and tell from the GUI commands and screen textures whether the button and the stick are visible.
 * The remaining tests kick off first and hand the ball to the controlled player.
 */
using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content.Controls;

namespace SoccerCup.Game.Tests.Flows.Control;

/// <summary>The touch controls option and the key or button letters on the match buttons, on a 1280 x 720 screen.</summary>
public sealed class TouchControlsOptionTests
{
    private const float ScreenHeight = 720f;

    /// <summary>The match waiting for the user's kick-off, with the option set and the device last used reported.</summary>
    private static HeadlessHost KickOff(TouchControlsMode mode, InputDevice device)
    {
        var host = GameFixture.Start();
        // The option is stored before the scene loads, and the device is reported after it, so
        // that it is the latest one when the frames run.
        GameOptions.TouchControls.Write(host.Engine.Store, (int)mode);
        host.Engine.LoadSceneNow(MatchScene.Name);
        host.Engine.Input.Feed.ReportDevice(device);
        host.Step(2);
        return host;
    }

    private static bool KickOffButtonDrawn(HeadlessHost host) => host.Engine.Gui.Commands.Any(c => c.Texture == ControlArt.KickOff(false));

    /// <summary>
    /// Either part being visible counts as drawn, so a false result means that the stick and its
    /// background are both hidden.
    /// </summary>
    private static bool JoystickDrawn(HeadlessHost host) =>
        host.Engine.Scenes.Find(ObjectNames.SingleJoystick)!.GetComponent<ScreenTexture>()!.IsVisible
        || host.Engine.Scenes.Find(MatchControlsBuilder.JoystickBackgroundName)!.GetComponent<ScreenTexture>()!.IsVisible;

    /// <summary>A GUI rectangle's centre in the touch frame.</summary>
    private static Vector2 Touch(Rect gui) => new(gui.Center.X, ScreenHeight - gui.Center.Y);

    private static UserKickOffAnchor Taker(HeadlessHost host) =>
        host.Engine.Scenes.FindComponents<UserKickOffAnchor>().First(a => a.FieldPlayer!.PlayerType == UserRole.AttackerLeft);

    [Theory]
    [InlineData(TouchControlsMode.Always, InputDevice.Pointer, true)]
    [InlineData(TouchControlsMode.Always, InputDevice.Keyboard, true)]
    [InlineData(TouchControlsMode.Always, InputDevice.Gamepad, true)]
    [InlineData(TouchControlsMode.Never, InputDevice.Pointer, false)]
    [InlineData(TouchControlsMode.Never, InputDevice.Gamepad, false)]
    [InlineData(TouchControlsMode.Automatic, InputDevice.Pointer, true)]
    [InlineData(TouchControlsMode.Automatic, InputDevice.Keyboard, false)]
    [InlineData(TouchControlsMode.Automatic, InputDevice.Gamepad, false)]
    public void KickOffButton_ByOptionAndDevice_IsDrawnAndTakesATapOnlyWhenShown(TouchControlsMode mode, InputDevice device, bool shown)
    {
        using var host = KickOff(mode, device);
        // Both are read before the tap, because the tap can change the device and with it what is
        // drawn.
        bool drawn = KickOffButtonDrawn(host), stick = JoystickDrawn(host);
        var at = Touch(ControlLayout.PassButton(1280f, ScreenHeight));

        host.Input.Tap(at.X, at.Y);
        // The tap itself makes the pointer the last device: in the automatic mode it only wakes the controls.
        if (!shown)
        {
            host.Engine.Input.Feed.ReportDevice(device);
        }
        host.Step(3);

        // One flag stands for all three results: a hidden button must also ignore the tap, so play
        // has not started.
        Assert.Equal((shown, shown, shown), (drawn, stick, host.Match().IsGameReady));
    }

    [Fact]
    public void Automatic_AfterTheKeyboard_ComesBackOnceTheWakingTouchLiftsAndOnlyThenTakesTaps()
    {
        using var host = KickOff(TouchControlsMode.Automatic, InputDevice.Keyboard);
        var at = Touch(ControlLayout.PassButton(1280f, ScreenHeight));
        Assert.False(KickOffButtonDrawn(host));

        host.Input.TouchDown(1, at.X, at.Y);
        // The finger stays down for these frames. The controls have to remain hidden meanwhile, so
        // the touch that wakes them cannot also press the button under it.
        host.Step(3);
        bool drawnWhileHeld = KickOffButtonDrawn(host) || JoystickDrawn(host);
        host.Input.TouchUp(1);
        host.Step(2);
        bool kickedByTheWakingTouch = host.Match().IsGameReady;
        bool drawnAfter = KickOffButtonDrawn(host) && JoystickDrawn(host);
        // A second, separate tap at the same place has to kick off now that the button is back.
        host.Input.Tap(at.X, at.Y);
        host.Step(3);

        Assert.False(drawnWhileHeld);
        Assert.False(kickedByTheWakingTouch);
        Assert.True(drawnAfter);
        Assert.True(host.Match().IsGameReady);
    }

    [Theory]
    [InlineData(TouchControlsMode.Always, true)]
    [InlineData(TouchControlsMode.Never, false)]
    public void PlayButtonsAndStick_InPlay_TakeFingersOnlyWhenShown(TouchControlsMode mode, bool shown)
    {
        using var host = GameFixture.Start();
        GameOptions.TouchControls.Write(host.Engine.Store, (int)mode);
        host.OpenAndKickOff();
        var player = host.Engine.Scenes.FindComponents<UserFieldPlayer>().First(p => p.ControllablePlayer() == p.Transform);
        // The ball is given to the controlled player directly, so that the pass button applies to
        // him without waiting for the kick-off to be received.
        player.BallPossession!.Owner = player.Transform;
        host.Step();
        var stick = host.Engine.Scenes.Find(ObjectNames.SingleJoystick)!.GetComponent<VirtualJoystick>()!;
        // The button's rectangle needs the flip to touch coordinates, while the stick's rest
        // rectangle below is used as it is.
        var pass = Touch(player.PassButtonRect);
        var rest = stick.RestRect;

        host.Input.TouchDown(1, pass.X, pass.Y);
        // Two fingers with their own numbers are down in the same frame, so the button and the
        // stick must each take the right one.
        host.Input.TouchDown(2, rest.Center.X, rest.Center.Y);
        host.Step();

        Assert.Equal((shown, shown), (player.IsPassButtonPressed, stick.IsTouched));
        Assert.Equal(shown, host.Engine.Gui.Commands.Any(c => c.Rect == player.PassButtonRect));
    }

    [Fact]
    public void Glyphs_FollowTheLastDeviceAndTheBoundKey()
    {
        using var host = KickOff(TouchControlsMode.Always, InputDevice.Pointer);
        var feed = host.Engine.Input.Feed;
        var taker = Taker(host);
        // One label is added after each change, giving five in all: none for the pointer, X for
        // the keyboard, J once rebound, A for the gamepad and none again after a touch.
        var labels = new List<string?> { taker.Glyph.Label };

        feed.ReportDevice(InputDevice.Keyboard);
        host.Step();
        labels.Add(taker.Glyph.Label);
        // This has to be read before the rebinding below, after which the letter is J and no
        // longer X.
        bool keyDrawn = host.Engine.Gui.Commands.Any(c => c.Text == "X");
        Assert.True(host.Engine.Input.Map.TryBind(InputAction.Pass, Key.J, out _));
        host.Step();
        labels.Add(taker.Glyph.Label);
        feed.ReportDevice(InputDevice.Gamepad);
        host.Step();
        labels.Add(taker.Glyph.Label);
        // The touch is there only to make the pointer the last device again, which has to clear
        // the letter.
        host.Input.TouchDown(1, 5f, 600f);
        host.Step();
        labels.Add(taker.Glyph.Label);

        Assert.Equal(new string?[] { null, "X", "J", "A", null }, labels);
        Assert.True(keyDrawn);
    }

    [Theory]
    [InlineData(InputDevice.Keyboard, "SHIFT", "X", "SPACE")]
    [InlineData(InputDevice.Gamepad, "RB", "A", "B")]
    [InlineData(InputDevice.Pointer, null, null, null)]
    public void Glyphs_InPlay_NameTheSprintPassAndShootKeysOfTheDevice(InputDevice device, string? sprint, string? pass, string? shoot)
    {
        using var host = GameFixture.Start();
        var feed = host.Engine.Input.Feed;
        host.OpenAndKickOff();
        var player = host.Engine.Scenes.FindComponents<UserFieldPlayer>().First(p => p.ControllablePlayer() == p.Transform);
        player.BallPossession!.Owner = player.Transform;
        // The device is reported after the kick-off, so no input used to start play can replace it
        // as the last one.
        feed.ReportDevice(device);
        host.Step(2);

        // The pointer case expects null for all three, as a finger needs no key name.
        Assert.Equal((sprint, pass, shoot), (player.SprintGlyph.Label, player.PassGlyph.Label, player.ShootGlyph.Label));
    }
}
