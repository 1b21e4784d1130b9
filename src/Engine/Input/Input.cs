using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>
/// This frame's input. Touch positions are pixels with the origin at the bottom-left, listed in
/// the platform's order. Hosts feed it through <see cref="InputFeed"/>.
/// </summary>
public sealed class Input
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ActionCount = Enum.GetValues<InputAction>().Length;

    private readonly List<Touch> touches = new();
    private readonly bool[] keysHeld = new bool[KeyCount];
    private readonly bool[] keysHeldBefore = new bool[KeyCount];
    private readonly bool[] actionsHeld = new bool[ActionCount];
    private readonly bool[] actionsHeldBefore = new bool[ActionCount];

    internal Input()
    {
        Feed = new InputFeed(this);
    }

    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    /// <summary>The back key (Escape, gamepad Start) went down this frame.</summary>
    public bool BackKeyDown { get; private set; }

    /// <summary>A deflection (each axis -1 to 1, +y up) from the keyboard or a gamepad, or null.</summary>
    public Vector2? StickOverride { get; private set; }

    /// <summary>The host's side of the input, written before each frame.</summary>
    public InputFeed Feed { get; }

    /// <summary>The mouse pointer's position (bottom-left origin), or null when it is outside the window or there is none.</summary>
    public Vector2? PointerPosition { get; private set; }

    public Touch GetTouch(int index) => touches[index];

    public bool KeyDown(Key key) => keysHeld[(int)key] && !keysHeldBefore[(int)key];

    public bool KeyHeld(Key key) => keysHeld[(int)key];

    public bool KeyUp(Key key) => !keysHeld[(int)key] && keysHeldBefore[(int)key];

    public bool AnyKeyDown()
    {
        for (int i = 1; i < KeyCount; i++)
        {
            if (keysHeld[i] && !keysHeldBefore[i])
            {
                return true;
            }
        }
        return false;
    }

    public bool ActionDown(InputAction action) => actionsHeld[(int)action] && !actionsHeldBefore[(int)action];

    public bool ActionHeld(InputAction action) => actionsHeld[(int)action];

    public bool ActionUp(InputAction action) => !actionsHeld[(int)action] && actionsHeldBefore[(int)action];

    internal void BeginGameFrame()
    {
        Feed.Publish();
    }

    internal void SetFrame(List<Touch> frameTouches, bool backKey, Vector2? stick, Vector2? pointer)
    {
        touches.Clear();
        touches.AddRange(frameTouches);
        BackKeyDown = backKey;
        StickOverride = stick;
        PointerPosition = pointer;
    }

    internal void SetKeys(bool[] held, bool[] actions)
    {
        Array.Copy(keysHeld, keysHeldBefore, KeyCount);
        Array.Copy(held, keysHeld, KeyCount);
        Array.Copy(actionsHeld, actionsHeldBefore, ActionCount);
        Array.Copy(actions, actionsHeld, ActionCount);
    }

    internal static int KeySlots => KeyCount;

    internal static int ActionSlots => ActionCount;
}
