using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Autopilot;

/// <summary>
/// The autopilot's two fingers on the input feed: one that holds the joystick and one that taps
/// buttons. Both use finger ids no host gives out, so the mouse and real touches go on working
/// beside them. Everything it does lands in the next frame, as a real finger's would.
/// </summary>
internal sealed class AutopilotFingers
{
    /// <summary>Finger ids clear of the desktop's mouse (0) and touch points (100 and up).</summary>
    public const int StickFinger = 40;

    public const int TapFinger = 41;

    private readonly InputFeed feed;
    private bool stickDown;

    public AutopilotFingers(InputFeed feed)
    {
        this.feed = feed;
    }

    public bool StickDown => stickDown;

    /// <summary>Puts (or keeps) the stick finger at <paramref name="position"/> (pixels, origin bottom-left).</summary>
    public void HoldStick(Vector2 position)
    {
        if (stickDown)
        {
            feed.PointerMove(StickFinger, position);
            return;
        }
        feed.PointerDown(StickFinger, position);
        stickDown = true;
    }

    public void LiftStick()
    {
        if (stickDown)
        {
            feed.PointerUp(StickFinger);
            stickDown = false;
        }
    }

    /// <summary>A press at <paramref name="position"/> in the next frame and the lift in the one after.</summary>
    public void Tap(Vector2 position)
    {
        if (feed.IsDown(TapFinger))
        {
            return;
        }
        feed.PointerDown(TapFinger, position);
        feed.PointerUp(TapFinger);
    }

    /// <summary>Taps the middle of a GUI rectangle (pixels from the top-left) on a screen <paramref name="screenHeight"/> high.</summary>
    public void TapGui(Rect guiRect, float screenHeight) =>
        Tap(new Vector2(guiRect.Center.X, screenHeight - guiRect.Center.Y));
}
