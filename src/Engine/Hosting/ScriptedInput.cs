using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>
/// Scripted input for a headless host, in the touch frame (pixels, origin at the bottom-left).
/// Calls take effect in the next frame.
/// </summary>
public sealed class ScriptedInput
{
    private readonly GameEngine engine;
    private readonly List<int> tapsToLift = new();

    internal ScriptedInput(GameEngine engine)
    {
        this.engine = engine;
    }

    private InputFeed Feed => engine.Input.Feed;

    public void TouchDown(int finger, float x, float y) => Feed.PointerDown(finger, new Vector2(x, y));

    public void TouchMove(int finger, float x, float y) => Feed.PointerMove(finger, new Vector2(x, y));

    public void TouchUp(int finger) => Feed.PointerUp(finger);

    public void TouchCancel(int finger) => Feed.PointerCancel(finger);

    /// <summary>A finger goes down this frame and up the next.</summary>
    public void Tap(float x, float y, int finger = 9)
    {
        Feed.PointerDown(finger, new Vector2(x, y));
        tapsToLift.Add(finger);
    }

    /// <summary>Taps the centre of a rectangle given in the touch frame.</summary>
    public void Tap(Rect rect, int finger = 9) => Tap(rect.Center.X, rect.Center.Y, finger);

    public void PressKey(Key key) => Feed.SetKey(key, true);

    public void ReleaseKey(Key key) => Feed.SetKey(key, false);

    public void PressBackKey() => Feed.PressBack();

    public void SetStick(float x, float y) => Feed.SetStick(new Vector2(x, y));

    public void ClearStick() => Feed.SetStick(null);

    public void PressAction(InputAction action) => Feed.SetAction(action, true);

    public void ReleaseAction(InputAction action) => Feed.SetAction(action, false);

    internal void AfterFrame()
    {
        foreach (var finger in tapsToLift)
        {
            Feed.PointerUp(finger);
        }
        tapsToLift.Clear();
    }
}
