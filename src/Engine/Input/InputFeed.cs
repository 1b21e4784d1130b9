using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>
/// The host's side of the input. Between frames the host reports pointer and key changes; at the
/// start of a frame the engine publishes them as that frame's touches and key states. A finger
/// that goes down shows as Began, then Stationary or Moved, and as Ended (or Canceled) in the
/// frame it is lifted, after which it is gone.
/// </summary>
public sealed class InputFeed
{
    private readonly Input input;
    private readonly List<Finger> fingers = new();
    private readonly List<Touch> frame = new();
    // Lifted fingers are kept for the next press, so touching the screen allocates nothing.
    private readonly List<Finger> spare = new();
    private readonly bool[] keys = new bool[Input.KeySlots];
    private readonly bool[] actions = new bool[Input.ActionSlots];
    // Pressed and released again between two frames: held for the next frame only.
    private readonly bool[] tappedKeys = new bool[Input.KeySlots];
    private readonly bool[] tappedActions = new bool[Input.ActionSlots];
    private readonly bool[] publishedKeys = new bool[Input.KeySlots];
    private readonly bool[] publishedActions = new bool[Input.ActionSlots];
    private bool backKey;
    private Vector2? stick;
    private Vector2? pointer;
    private InputDevice device;

    internal InputFeed(Input input)
    {
        this.input = input;
    }

    /// <summary>A press of a finger or the mouse; it also makes the pointer the last device used.</summary>
    public void PointerDown(int fingerId, Vector2 position)
    {
        device = InputDevice.Pointer;
        var f = FindFinger(fingerId);
        if (f is not null && f.Pending is not (TouchPhase.Ended or TouchPhase.Canceled))
        {
            f.Position = position;
            f.Pending = TouchPhase.Moved;
            return;
        }
        if (f is not null)
        {
            // A new press in the same frame as the previous lift: the lift is shown first.
            f.Next = position;
            return;
        }
        var finger = spare.Count > 0 ? spare[^1] : new Finger();
        if (spare.Count > 0)
        {
            spare.RemoveAt(spare.Count - 1);
        }
        finger.Id = fingerId;
        finger.Position = position;
        finger.Start = position;
        finger.Pending = TouchPhase.Began;
        finger.LiftAfterBegan = false;
        finger.Next = null;
        finger.NextLifts = false;
        fingers.Add(finger);
    }

    public void PointerMove(int fingerId, Vector2 position)
    {
        var f = FindFinger(fingerId);
        if (f is null || f.Pending is TouchPhase.Ended or TouchPhase.Canceled)
        {
            return;
        }
        if (f.Position != position)
        {
            f.Position = position;
            if (f.Pending != TouchPhase.Began)
            {
                f.Pending = TouchPhase.Moved;
            }
        }
    }

    public void PointerUp(int fingerId)
    {
        var f = FindFinger(fingerId);
        if (f is not null && f.Pending is not (TouchPhase.Ended or TouchPhase.Canceled))
        {
            if (f.Pending == TouchPhase.Began)
            {
                // Down and up between two frames: show the press now and the lift next frame.
                f.LiftAfterBegan = true;
                return;
            }
            f.Pending = TouchPhase.Ended;
            return;
        }
        if (f?.Next is not null)
        {
            // The lift of a press queued behind a lift: it shows after that press began.
            f.NextLifts = true;
        }
    }

    public void PointerCancel(int fingerId)
    {
        var f = FindFinger(fingerId);
        if (f is not null && f.Pending is not (TouchPhase.Ended or TouchPhase.Canceled))
        {
            f.Pending = TouchPhase.Canceled;
        }
    }

    /// <summary>True while the finger is down (its lift not yet delivered).</summary>
    public bool IsDown(int fingerId)
    {
        var f = FindFinger(fingerId);
        return f is not null && (f.Pending is not (TouchPhase.Ended or TouchPhase.Canceled) ? !f.LiftAfterBegan : f.Next is not null && !f.NextLifts);
    }

    public void SetKey(Key key, bool held) => keys[(int)key] = held;

    public void SetAction(InputAction action, bool held) => actions[(int)action] = held;

    /// <summary>
    /// The key went down and up again since the last frame (a quick tap the host saw only as a
    /// press): it shows as held in the next frame and as released in the one after, so it acts once.
    /// </summary>
    public void TapKey(Key key) => tappedKeys[(int)key] = true;

    /// <summary>As <see cref="TapKey"/>, for an action (a gamepad button, or a key that stands for one).</summary>
    public void TapAction(InputAction action) => tappedActions[(int)action] = true;

    /// <summary>The back key goes down in the next frame (once).</summary>
    public void PressBack() => backKey = true;

    public void SetStick(Vector2? deflection) => stick = deflection is { } d ? Vector2.Clamp(d, -Vector2.One, Vector2.One) : null;

    public void SetPointerPosition(Vector2? position) => pointer = position;

    /// <summary>The player pressed something on <paramref name="used"/>: it is the last device from the next frame on.</summary>
    public void ReportDevice(InputDevice used) => device = used;

    internal void Publish()
    {
        frame.Clear();
        for (int i = 0; i < fingers.Count; i++)
        {
            var f = fingers[i];
            frame.Add(new Touch(f.Id, f.Position, f.Pending) { StartPosition = f.Start });
        }
        for (int i = 0; i < keys.Length; i++)
        {
            publishedKeys[i] = keys[i] || tappedKeys[i];
        }
        var map = input.Map;
        for (int i = 0; i < actions.Length; i++)
        {
            publishedActions[i] = actions[i] || tappedActions[i] || map.AnyHeld((InputAction)i, publishedKeys);
        }
        Array.Clear(tappedKeys);
        Array.Clear(tappedActions);
        input.SetFrame(frame, backKey, KeyboardStick() ?? stick, pointer);
        input.SetKeys(publishedKeys, publishedActions);
        input.SetDevice(device);
        backKey = false;

        // Prepare the next frame: lifted fingers go, the rest stand still unless they move.
        for (int i = fingers.Count - 1; i >= 0; i--)
        {
            var f = fingers[i];
            switch (f.Pending)
            {
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    if (f.Next is { } again)
                    {
                        f.Position = again;
                        f.Start = again;
                        f.Next = null;
                        f.Pending = TouchPhase.Began;
                        f.LiftAfterBegan = f.NextLifts;
                        f.NextLifts = false;
                    }
                    else
                    {
                        fingers.RemoveAt(i);
                        spare.Add(f);
                    }
                    break;
                default:
                    f.Pending = f.LiftAfterBegan ? TouchPhase.Ended : TouchPhase.Stationary;
                    f.LiftAfterBegan = false;
                    break;
            }
        }
    }

    /// <summary>The deflection of the held direction actions, diagonals at full length; null when none (or only opposite ones) are held.</summary>
    private Vector2? KeyboardStick()
    {
        float x = (publishedActions[(int)InputAction.MoveRight] ? 1f : 0f) - (publishedActions[(int)InputAction.MoveLeft] ? 1f : 0f);
        float y = (publishedActions[(int)InputAction.MoveUp] ? 1f : 0f) - (publishedActions[(int)InputAction.MoveDown] ? 1f : 0f);
        return x == 0f && y == 0f ? null : Vector2.Normalize(new Vector2(x, y));
    }

    private Finger? FindFinger(int id)
    {
        for (int i = 0; i < fingers.Count; i++)
        {
            if (fingers[i].Id == id)
            {
                return fingers[i];
            }
        }
        return null;
    }

    private sealed class Finger
    {
        public int Id;
        public Vector2 Position;
        public Vector2 Start;
        public TouchPhase Pending;
        public bool LiftAfterBegan;
        public Vector2? Next;
        public bool NextLifts;
    }
}
