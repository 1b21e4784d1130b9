using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>
/// This frame's input. Touch positions are pixels with the origin at the bottom-left, listed in
/// the platform's order. Hosts feed it through <see cref="InputFeed"/>.
/// </summary>
/// <remarks>
/// A full-screen overlay (an advertisement card) takes the pointers with
/// <see cref="CapturePointers"/>: until it releases them, <see cref="Touches"/> is empty and
/// <see cref="PointerPosition"/> null for everyone, screen elements get no presses or taps and
/// <see cref="Gui.Button"/> sees no clicks, while the overlay reads <see cref="RawTouches"/>.
/// A finger that is down at any moment of a capture stays the overlay's until it lifts, so the
/// tap that closes the overlay does not click what lies under it. Keys, actions, the stick and the
/// back key are taken apart, with <see cref="CaptureKeys"/>, the same way: while captured and for
/// a key or action held at any moment of the capture until it lifts, everyone else sees it up, and
/// the owner reads <see cref="RawAnyKeyDown"/>, <see cref="RawAnyActionDown"/> and
/// <see cref="RawBackKeyDown"/>. An overlay that handles the back key calls
/// <see cref="ConsumeBackKey"/>; to see it before the game does, its component must run first
/// in the frame (the earliest creation order).
/// </remarks>
public sealed class Input
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ActionCount = Enum.GetValues<InputAction>().Length;

    private readonly List<Touch> touches = new();
    private readonly List<Touch> free = new();
    private readonly List<int> claimed = new();
    private readonly bool[] keysHeld = new bool[KeyCount];
    private readonly bool[] keysHeldBefore = new bool[KeyCount];
    private readonly bool[] actionsHeld = new bool[ActionCount];
    private readonly bool[] actionsHeldBefore = new bool[ActionCount];
    private readonly bool[] keysClaimed = new bool[KeyCount];
    private readonly bool[] actionsClaimed = new bool[ActionCount];

    private object? pointerOwner;
    private object? keysOwner;
    private bool backKey;
    private bool backKeyConsumed;
    private Vector2? stick;
    private Vector2? pointer;
    private bool capturing;
    private Key capturedKey;

    internal Input()
    {
        Map = new InputMap();
        Feed = new InputFeed(this);
    }

    /// <summary>The keys behind each action.</summary>
    public InputMap Map { get; }

    /// <summary>True from <see cref="BeginKeyCapture"/> until a key comes or the capture is cancelled.</summary>
    public bool IsCapturingKey => capturing;

    /// <summary>This frame's touches; none while the pointers are captured, and none of the fingers a capture still holds.</summary>
    public IReadOnlyList<Touch> Touches => pointerOwner is not null ? Array.Empty<Touch>() : claimed.Count == 0 ? touches : free;

    /// <summary>This frame's touches whether or not they are captured, for the owner of a capture.</summary>
    public IReadOnlyList<Touch> RawTouches => touches;

    public int TouchCount => Touches.Count;

    /// <summary>True while an owner holds the pointers (<see cref="CapturePointers"/>).</summary>
    public bool PointersCaptured => pointerOwner is not null;

    /// <summary>The back key (Escape, gamepad Start) went down this frame; false while the keys are captured.</summary>
    public bool BackKeyDown => backKey && !backKeyConsumed && keysOwner is null;

    /// <summary>The back key went down this frame, whether or not the keys are captured.</summary>
    public bool RawBackKeyDown => backKey;

    /// <summary>A deflection (each axis -1 to 1, +y up) from the keyboard or a gamepad, or null; null while the keys are captured.</summary>
    public Vector2? StickOverride => keysOwner is null ? stick : null;

    /// <summary>True while an owner holds the keys (<see cref="CaptureKeys"/>).</summary>
    public bool KeysCaptured => keysOwner is not null;

    /// <summary>
    /// The device of the latest press, touch or stick push, as of this frame (a finger or the
    /// mouse until the host reports another).
    /// </summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>The host's side of the input, written before each frame.</summary>
    public InputFeed Feed { get; }

    /// <summary>The mouse pointer's position (bottom-left origin), or null when it is outside the window, there is none or the pointers are captured.</summary>
    public Vector2? PointerPosition => pointerOwner is null ? pointer : null;

    /// <summary>The mouse pointer's position whether or not the pointers are captured.</summary>
    public Vector2? RawPointerPosition => pointer;

    public Touch GetTouch(int index) => Touches[index];

    /// <summary>
    /// Takes every pointer for <paramref name="owner"/> from now until it calls
    /// <see cref="ReleasePointers"/> (across frames and scene loads); a later capture takes over
    /// from an earlier one. The owner must release before it goes away.
    /// </summary>
    public void CapturePointers(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        pointerOwner = owner;
        ClaimFingersDown();
        CollectFree();
    }

    /// <summary>Gives the pointers back, when <paramref name="owner"/> is the one holding them.</summary>
    public void ReleasePointers(object owner)
    {
        if (ReferenceEquals(pointerOwner, owner))
        {
            pointerOwner = null;
        }
    }

    /// <summary>
    /// Waits for the next key to go down, for rebinding: until then, and in the frame it comes,
    /// no key, action or back key is seen by anyone, so the key pressed does nothing else. A back
    /// press that is not a key (a gamepad's) comes as <see cref="Key.Escape"/>. Keys already held
    /// when the capture begins do not count until pressed again.
    /// </summary>
    public void BeginKeyCapture()
    {
        capturing = true;
        capturedKey = Key.None;
    }

    public void CancelKeyCapture()
    {
        capturing = false;
        capturedKey = Key.None;
    }

    /// <summary>The key the capture took, once (then <see cref="Key.None"/> again).</summary>
    public Key TakeCapturedKey()
    {
        var key = capturedKey;
        capturedKey = Key.None;
        return key;
    }

    /// <summary>Hides this frame's back key from everything that reads it later in the frame.</summary>
    public void ConsumeBackKey() => backKeyConsumed = true;

    /// <summary>
    /// Takes the keys, actions, stick and back key for <paramref name="owner"/> from now until it
    /// calls <see cref="ReleaseKeys"/>; what is held meanwhile stays hidden until it is let go.
    /// A later capture takes over from an earlier one. The owner must release before it goes away.
    /// </summary>
    public void CaptureKeys(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        keysOwner = owner;
        ClaimHeldKeys();
    }

    /// <summary>Gives the keys back, when <paramref name="owner"/> is the one holding them.</summary>
    public void ReleaseKeys(object owner)
    {
        if (ReferenceEquals(keysOwner, owner))
        {
            keysOwner = null;
        }
    }

    public bool KeyDown(Key key) => KeyVisible((int)key) && keysHeld[(int)key] && !keysHeldBefore[(int)key];

    public bool KeyHeld(Key key) => KeyVisible((int)key) && keysHeld[(int)key];

    public bool KeyUp(Key key) => KeyVisible((int)key) && !keysHeld[(int)key] && keysHeldBefore[(int)key];

    public bool AnyKeyDown() => keysOwner is null && AnyDown(keysHeld, keysHeldBefore, keysClaimed, 1, KeyCount);

    /// <summary>A key went down this frame, whether or not the keys are captured.</summary>
    public bool RawAnyKeyDown() => AnyDown(keysHeld, keysHeldBefore, null, 1, KeyCount);

    /// <summary>An action went down this frame, whether or not the keys are captured.</summary>
    public bool RawAnyActionDown() => AnyDown(actionsHeld, actionsHeldBefore, null, 0, ActionCount);

    public bool ActionDown(InputAction action) => ActionVisible((int)action) && actionsHeld[(int)action] && !actionsHeldBefore[(int)action];

    public bool ActionHeld(InputAction action) => ActionVisible((int)action) && actionsHeld[(int)action];

    public bool ActionUp(InputAction action) => ActionVisible((int)action) && !actionsHeld[(int)action] && actionsHeldBefore[(int)action];

    /// <summary>The first keyboard key bound to <paramref name="action"/> in <see cref="Map"/>, or <see cref="Key.None"/>.</summary>
    public Key KeyFor(InputAction action) => Map.KeyFor(action);

    internal void SetDevice(InputDevice device) => LastDevice = device;

    internal void BeginGameFrame()
    {
        Feed.Publish();
    }

    internal void SetFrame(List<Touch> frameTouches, bool backKey, Vector2? stick, Vector2? pointer)
    {
        touches.Clear();
        touches.AddRange(frameTouches);
        ForgetLiftedClaims();
        if (pointerOwner is not null)
        {
            ClaimFingersDown();
        }
        CollectFree();
        this.backKey = backKey;
        backKeyConsumed = false;
        this.stick = stick;
        this.pointer = pointer;
    }

    internal void SetKeys(bool[] held, bool[] actions)
    {
        Array.Copy(keysHeld, keysHeldBefore, KeyCount);
        Array.Copy(held, keysHeld, KeyCount);
        Array.Copy(actionsHeld, actionsHeldBefore, ActionCount);
        Array.Copy(actions, actionsHeld, ActionCount);
        // The back action's keys, read before any capture hides them (a replay is skipped by them too).
        if (actionsHeld[(int)InputAction.Back] && !actionsHeldBefore[(int)InputAction.Back])
        {
            backKey = true;
        }
        if (capturing)
        {
            Capture();
        }
        // A claimed key is let go once its lift has been hidden too.
        ForgetLifted(keysClaimed, keysHeld, keysHeldBefore, KeyCount);
        ForgetLifted(actionsClaimed, actionsHeld, actionsHeldBefore, ActionCount);
        if (keysOwner is not null)
        {
            ClaimHeldKeys();
        }
    }

    private void Capture()
    {
        for (int i = 1; i < KeyCount && capturedKey == Key.None; i++)
        {
            if (keysHeld[i] && !keysHeldBefore[i])
            {
                capturedKey = (Key)i;
            }
        }
        if (capturedKey == Key.None && backKey && !backKeyConsumed)
        {
            capturedKey = Key.Escape;
        }
        capturing = capturedKey == Key.None;
        // Everything seen this frame counts as held before, so nothing goes down or up.
        Array.Copy(keysHeld, keysHeldBefore, KeyCount);
        Array.Copy(actionsHeld, actionsHeldBefore, ActionCount);
        backKeyConsumed = true;
    }

    private bool KeyVisible(int key) => keysOwner is null && !keysClaimed[key];

    private bool ActionVisible(int action) => keysOwner is null && !actionsClaimed[action];

    private void ClaimHeldKeys()
    {
        for (int i = 0; i < KeyCount; i++)
        {
            keysClaimed[i] |= keysHeld[i];
        }
        for (int i = 0; i < ActionCount; i++)
        {
            actionsClaimed[i] |= actionsHeld[i];
        }
    }

    private static void ForgetLifted(bool[] claimed, bool[] held, bool[] heldBefore, int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (claimed[i] && !held[i] && !heldBefore[i])
            {
                claimed[i] = false;
            }
        }
    }

    /// <summary>Something from slot <paramref name="first"/> on went down (key slot 0 is no key).</summary>
    private static bool AnyDown(bool[] held, bool[] heldBefore, bool[]? hidden, int first, int count)
    {
        for (int i = first; i < count; i++)
        {
            if (held[i] && !heldBefore[i] && (hidden is null || !hidden[i]))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>True for a finger that belongs to a capture (held now, or held at some moment of one and not yet lifted).</summary>
    internal bool IsClaimed(int fingerId) => pointerOwner is not null || claimed.Contains(fingerId);

    private void ClaimFingersDown()
    {
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].IsDown && !claimed.Contains(touches[i].FingerId))
            {
                claimed.Add(touches[i].FingerId);
            }
        }
    }

    /// <summary>A claimed finger is let go once its lift has been hidden, or when it starts a new press after the capture.</summary>
    private void ForgetLiftedClaims()
    {
        for (int i = claimed.Count - 1; i >= 0; i--)
        {
            int at = IndexOf(claimed[i]);
            if (at < 0 || (touches[at].Phase == TouchPhase.Began && pointerOwner is null))
            {
                claimed.RemoveAt(i);
            }
        }
    }

    private void CollectFree()
    {
        free.Clear();
        for (int i = 0; i < touches.Count; i++)
        {
            if (!claimed.Contains(touches[i].FingerId))
            {
                free.Add(touches[i]);
            }
        }
    }

    private int IndexOf(int fingerId)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == fingerId)
            {
                return i;
            }
        }
        return -1;
    }

    internal static int KeySlots => KeyCount;

    internal static int ActionSlots => ActionCount;
}
