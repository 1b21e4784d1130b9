using System.Numerics;
using Raylib_cs;
using SoccerCup.Engine;

namespace SoccerCup.Desktop;

/// <summary>
/// Reads the mouse, touch points, keyboard and first gamepad once a frame and hands them to the
/// engine's input feed: the mouse is finger 0, real touch points are fingers
/// <see cref="TouchFingerBase"/> and up, all in pixels with the origin at the bottom-left. Clicks
/// of the left button that the window library missed between two frames are found in
/// <see cref="X11RawButtons"/> where it is open. Presses are gathered from every poll of the
/// window library since the last frame's input (<see cref="Collect"/>), as the window may be
/// polled twice between two updates (<see cref="UpdateAhead"/>).
/// </summary>
internal sealed class DesktopInput
{
    /// <summary>Finger id of the mouse.</summary>
    public const int MouseFinger = 0;

    /// <summary>Real touch point n is finger <c>TouchFingerBase + n</c>.</summary>
    public const int TouchFingerBase = 100;

    private const int Gamepad = 0;
    private const int MaxTouches = 10;

    // Analogue triggers rest at -1 and reach 1 when pulled; beyond this they count as pressed.
    private const float TriggerPressed = 0.3f;

    /// <summary>One past the highest raylib key code.</summary>
    private const int KeyCodes = 350;

    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    // The window's own keys: full screen and screenshot.
    private static readonly KeyboardKey[] WindowKeys = [KeyboardKey.F11, KeyboardKey.F12];

    private readonly InputFeed feed;
    private readonly X11RawButtons? rawButtons;
    private readonly MouseButtonFeed mouse;
    // Keys that went down since the last frame, whether or not they are still down: raylib's
    // down state misses a press and release between two frames, its queue of presses does not.
    private readonly bool[] pressedSinceLastFrame = new bool[KeyCodes];
    private bool padBackPressed;
    private bool padButtonPressed;
    private bool toggleFullscreenPressed;
    private bool screenshotPressed;
    private readonly int[] touchIds = new int[MaxTouches];
    private readonly int[] previousTouchIds = new int[MaxTouches];
    private int touchCount;
    private int previousTouchCount;

    /// <param name="feed">The engine's input.</param>
    /// <param name="rawButtons">The display server's record of the mouse buttons, or null to read only the window library's.</param>
    public DesktopInput(InputFeed feed, X11RawButtons? rawButtons = null)
    {
        this.feed = feed;
        this.rawButtons = rawButtons;
        mouse = new MouseButtonFeed(feed);
    }

    /// <summary>Whether F11 went down since this was last asked: the window toggles full screen once a press.</summary>
    public bool TakeFullscreenToggle()
    {
        bool pressed = toggleFullscreenPressed;
        toggleFullscreenPressed = false;
        return pressed;
    }

    /// <summary>Whether F12 went down since this was last asked: one screenshot a press.</summary>
    public bool TakeScreenshotRequest()
    {
        bool pressed = screenshotPressed;
        screenshotPressed = false;
        return pressed;
    }

    /// <summary>
    /// Keeps the presses the window library took in at its last poll for the next frame's input:
    /// its next poll forgets them. Called after every poll that is not followed by <see cref="Poll"/>.
    /// </summary>
    public void Collect()
    {
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if ((uint)key < KeyCodes)
            {
                pressedSinceLastFrame[key] = true;
            }
        }
        foreach (var key in WindowKeys)
        {
            pressedSinceLastFrame[(int)key] |= Raylib.IsKeyPressed(key);
        }
        if (Raylib.IsGamepadAvailable(Gamepad))
        {
            padBackPressed |= Raylib.IsGamepadButtonPressed(Gamepad, GamepadButton.MiddleRight);
            padButtonPressed |= PadButtonPressed();
        }
    }

    /// <summary>Feeds this frame's input for a drawable area <paramref name="height"/> pixels high.</summary>
    public void Poll(int height)
    {
        Collect();
        PollMouse(height);
        PollTouches(height);
        PollKeys();
        bool pad = Raylib.IsGamepadAvailable(Gamepad);
        // Escape is the back action's key, read through the engine's map with the others.
        if (pad && padBackPressed)
        {
            feed.PressBack();
        }
        var stick = Stick(pad);
        feed.SetStick(stick);
        PollActions(pad);
        ReportDevice(pad, stick);
        toggleFullscreenPressed |= pressedSinceLastFrame[(int)KeyboardKey.F11];
        screenshotPressed |= pressedSinceLastFrame[(int)KeyboardKey.F12];
        Array.Clear(pressedSinceLastFrame);
        padBackPressed = false;
        padButtonPressed = false;
    }

    /// <summary>A key press makes the keyboard the last device used, a gamepad button or a pushed pad stick the gamepad.</summary>
    private void ReportDevice(bool pad, System.Numerics.Vector2? stick)
    {
        if (Array.IndexOf(pressedSinceLastFrame, true) >= 0)
        {
            feed.ReportDevice(InputDevice.Keyboard);
        }
        else if (pad && (padButtonPressed || stick is not null))
        {
            feed.ReportDevice(InputDevice.Gamepad);
        }
    }

    private static bool PadButtonPressed()
    {
        foreach (var button in PadButtons)
        {
            if (button != GamepadButton.Unknown && Raylib.IsGamepadButtonPressed(Gamepad, button))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Pressed since the last frame and already released: a tap.</summary>
    private bool Tapped(KeyboardKey key) => pressedSinceLastFrame[(int)key] && !Raylib.IsKeyDown(key);

    private void PollMouse(int height)
    {
        var raw = Raylib.GetMousePosition();
        var position = new Vector2(raw.X, height - raw.Y);
        bool onScreen = Raylib.IsCursorOnScreen();
        feed.SetPointerPosition(onScreen ? position : null);
        rawButtons?.Drain(mouse.Missed, onScreen && Raylib.IsWindowFocused());
        mouse.Update(Raylib.IsMouseButtonDown(MouseButton.Left), position);
    }

    private void PollTouches(int height)
    {
        Array.Copy(touchIds, previousTouchIds, MaxTouches);
        previousTouchCount = touchCount;
        touchCount = 0;
        int count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        for (int i = 0; i < count; i++)
        {
            var raw = Raylib.GetTouchPosition(i);
            // On desktop raylib also reports the held mouse as touch point 0; the mouse is already finger 0.
            if (mouse.Down && Vector2.DistanceSquared(raw, new Vector2(mouse.Position.X, height - mouse.Position.Y)) < 1f)
            {
                continue;
            }
            int id = Raylib.GetTouchPointId(i);
            var position = new Vector2(raw.X, height - raw.Y);
            if (Array.IndexOf(previousTouchIds, id, 0, previousTouchCount) >= 0)
            {
                feed.PointerMove(TouchFingerBase + id, position);
            }
            else
            {
                feed.PointerDown(TouchFingerBase + id, position);
            }
            touchIds[touchCount++] = id;
        }
        for (int i = 0; i < previousTouchCount; i++)
        {
            if (Array.IndexOf(touchIds, previousTouchIds[i], 0, touchCount) < 0)
            {
                feed.PointerUp(TouchFingerBase + previousTouchIds[i]);
            }
        }
    }

    private void PollKeys()
    {
        var pairs = KeyMap.Pairs;
        for (int i = 0; i < pairs.Length; i++)
        {
            feed.SetKey(pairs[i].Key, Raylib.IsKeyDown(pairs[i].Raylib));
            if (Tapped(pairs[i].Raylib))
            {
                feed.TapKey(pairs[i].Key);
            }
        }
    }

    /// <summary>The gamepad's stick; the keyboard's direction keys are actions, turned into a deflection by the engine.</summary>
    private static Vector2? Stick(bool pad) =>
        pad ? StickMath.FromAxes(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY)) : null;

    /// <summary>The gamepad's buttons; the keyboard's keys reach the actions through the engine's map of keys.</summary>
    private void PollActions(bool pad)
    {
        bool padSprint = pad && (Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightTrigger1)
            || Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightTrigger2)
            || Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightTrigger) > TriggerPressed);
        bool padA = PadButton(pad, GamepadButton.RightFaceDown);
        feed.SetAction(InputAction.Sprint, padSprint);
        feed.SetAction(InputAction.Pass, padA);
        feed.SetAction(InputAction.ShootOrTackle, PadButton(pad, GamepadButton.RightFaceRight));
        feed.SetAction(InputAction.Confirm, padA);
        feed.SetAction(InputAction.NavigateUp, PadButton(pad, GamepadButton.LeftFaceUp));
        feed.SetAction(InputAction.NavigateDown, PadButton(pad, GamepadButton.LeftFaceDown));
        feed.SetAction(InputAction.NavigateLeft, PadButton(pad, GamepadButton.LeftFaceLeft));
        feed.SetAction(InputAction.NavigateRight, PadButton(pad, GamepadButton.LeftFaceRight));
        feed.SetAction(InputAction.PreviousPage, PadButton(pad, GamepadButton.LeftTrigger1));
        feed.SetAction(InputAction.NextPage, PadButton(pad, GamepadButton.RightTrigger1));
    }

    private static bool PadButton(bool pad, GamepadButton button) => pad && Raylib.IsGamepadButtonDown(Gamepad, button);
}
