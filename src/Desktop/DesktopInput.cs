using System.Numerics;
using Raylib_cs;
using SoccerCup.Engine;

namespace SoccerCup.Desktop;

/// <summary>
/// Reads the mouse, touch points, keyboard and first gamepad once a frame and hands them to the
/// engine's input feed: the mouse is finger 0, real touch points are fingers
/// <see cref="TouchFingerBase"/> and up, all in pixels with the origin at the bottom-left.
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

    /// <summary>The keys behind each action (the gamepad's buttons are read in <see cref="PollActions"/>).</summary>
    private static readonly (KeyboardKey Key, InputAction Action)[] ActionKeys =
    [
        (KeyboardKey.LeftShift, InputAction.Sprint), (KeyboardKey.RightShift, InputAction.Sprint),
        (KeyboardKey.X, InputAction.Pass), (KeyboardKey.J, InputAction.Pass),
        (KeyboardKey.Space, InputAction.ShootOrTackle), (KeyboardKey.K, InputAction.ShootOrTackle),
        (KeyboardKey.P, InputAction.Pause),
        (KeyboardKey.Enter, InputAction.Confirm), (KeyboardKey.KpEnter, InputAction.Confirm), (KeyboardKey.Space, InputAction.Confirm),
        (KeyboardKey.Up, InputAction.NavigateUp), (KeyboardKey.Down, InputAction.NavigateDown),
        (KeyboardKey.Left, InputAction.NavigateLeft), (KeyboardKey.Right, InputAction.NavigateRight),
    ];

    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    private readonly InputFeed feed;
    // Keys that went down since the last frame, whether or not they are still down: raylib's
    // down state misses a press and release between two frames, its queue of presses does not.
    private readonly bool[] pressedSinceLastFrame = new bool[KeyCodes];
    private readonly int[] touchIds = new int[MaxTouches];
    private readonly int[] previousTouchIds = new int[MaxTouches];
    private int touchCount;
    private int previousTouchCount;
    private bool mouseDown;
    private Vector2 mousePosition;

    public DesktopInput(InputFeed feed)
    {
        this.feed = feed;
        BindKeys();
    }

    /// <summary>F11 went down this frame.</summary>
    public bool ToggleFullscreenPressed { get; private set; }

    /// <summary>F12 went down this frame.</summary>
    public bool ScreenshotPressed { get; private set; }

    /// <summary>Feeds this frame's input for a drawable area <paramref name="height"/> pixels high.</summary>
    public void Poll(int height)
    {
        CollectPresses();
        PollMouse(height);
        PollTouches(height);
        PollKeys();
        bool pad = Raylib.IsGamepadAvailable(Gamepad);
        if (Pressed(KeyboardKey.Escape) || (pad && Raylib.IsGamepadButtonPressed(Gamepad, GamepadButton.MiddleRight)))
        {
            feed.PressBack();
        }
        var stick = Stick(pad);
        feed.SetStick(stick);
        PollActions(pad);
        ReportDevice(pad, stick);
        ToggleFullscreenPressed = Pressed(KeyboardKey.F11);
        ScreenshotPressed = Pressed(KeyboardKey.F12);
    }

    /// <summary>The first key of <see cref="ActionKeys"/> behind each action is the one its buttons show.</summary>
    private void BindKeys()
    {
        foreach (var action in Enum.GetValues<InputAction>())
        {
            foreach (var (key, bound) in ActionKeys)
            {
                if (bound == action && KeyMap.FromRaylib(key) is { } engineKey)
                {
                    feed.BindKey(action, engineKey);
                    break;
                }
            }
        }
    }

    /// <summary>A key press makes the keyboard the last device used, a gamepad button or a pushed pad stick the gamepad.</summary>
    private void ReportDevice(bool pad, System.Numerics.Vector2? stick)
    {
        if (Array.IndexOf(pressedSinceLastFrame, true) >= 0)
        {
            feed.ReportDevice(InputDevice.Keyboard);
        }
        else if (pad && (PadButtonPressed() || (stick is not null && !KeysSteer())))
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

    private static bool KeysSteer() =>
        Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A) || Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D)
        || Raylib.IsKeyDown(KeyboardKey.Up) || Raylib.IsKeyDown(KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.Down) || Raylib.IsKeyDown(KeyboardKey.S);

    private void CollectPresses()
    {
        Array.Clear(pressedSinceLastFrame);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if ((uint)key < KeyCodes)
            {
                pressedSinceLastFrame[key] = true;
            }
        }
    }

    private bool Pressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || pressedSinceLastFrame[(int)key];

    /// <summary>Pressed since the last frame and already released: a tap.</summary>
    private bool Tapped(KeyboardKey key) => pressedSinceLastFrame[(int)key] && !Raylib.IsKeyDown(key);

    private void PollMouse(int height)
    {
        var raw = Raylib.GetMousePosition();
        var position = new Vector2(raw.X, height - raw.Y);
        feed.SetPointerPosition(Raylib.IsCursorOnScreen() ? position : null);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down && !mouseDown)
        {
            feed.PointerDown(MouseFinger, position);
        }
        else if (down && position != mousePosition)
        {
            feed.PointerMove(MouseFinger, position);
        }
        else if (!down && mouseDown)
        {
            feed.PointerUp(MouseFinger);
        }
        mouseDown = down;
        mousePosition = position;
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
            if (mouseDown && Vector2.DistanceSquared(raw, new Vector2(mousePosition.X, height - mousePosition.Y)) < 1f)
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

    private static Vector2? Stick(bool pad)
    {
        var keys = StickMath.FromKeys(
            Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A),
            Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D),
            Raylib.IsKeyDown(KeyboardKey.Up) || Raylib.IsKeyDown(KeyboardKey.W),
            Raylib.IsKeyDown(KeyboardKey.Down) || Raylib.IsKeyDown(KeyboardKey.S));
        if (keys is not null || !pad)
        {
            return keys;
        }
        return StickMath.FromAxes(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY));
    }

    private void PollActions(bool pad)
    {
        bool padA = pad && Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceDown);
        bool padB = pad && Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceRight);
        bool padSprint = pad && (Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightTrigger1)
            || Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightTrigger2)
            || Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightTrigger) > TriggerPressed);
        feed.SetAction(InputAction.Sprint, KeyHeldFor(InputAction.Sprint) || padSprint);
        feed.SetAction(InputAction.Pass, KeyHeldFor(InputAction.Pass) || padA);
        feed.SetAction(InputAction.ShootOrTackle, KeyHeldFor(InputAction.ShootOrTackle) || padB);
        feed.SetAction(InputAction.Pause, KeyHeldFor(InputAction.Pause));
        feed.SetAction(InputAction.Confirm, KeyHeldFor(InputAction.Confirm) || padA);
        feed.SetAction(InputAction.NavigateUp, KeyHeldFor(InputAction.NavigateUp) || (pad && Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceUp)));
        feed.SetAction(InputAction.NavigateDown, KeyHeldFor(InputAction.NavigateDown) || (pad && Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceDown)));
        feed.SetAction(InputAction.NavigateLeft, KeyHeldFor(InputAction.NavigateLeft) || (pad && Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceLeft)));
        feed.SetAction(InputAction.NavigateRight, KeyHeldFor(InputAction.NavigateRight) || (pad && Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceRight)));
        TapActions();
    }

    /// <summary>One of the keys of <see cref="ActionKeys"/> that stand for <paramref name="action"/> is held.</summary>
    private static bool KeyHeldFor(InputAction action)
    {
        for (int i = 0; i < ActionKeys.Length; i++)
        {
            if (ActionKeys[i].Action == action && Raylib.IsKeyDown(ActionKeys[i].Key))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The actions of keys tapped between two frames.</summary>
    private void TapActions()
    {
        for (int i = 0; i < ActionKeys.Length; i++)
        {
            var (key, action) = ActionKeys[i];
            if (Tapped(key))
            {
                feed.TapAction(action);
            }
        }
    }
}
