using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Desktop;

/// <summary>
/// Hands the left mouse button to the engine's input feed as finger <see cref="DesktopInput.MouseFinger"/>:
/// the window library's press, drag and release, and in between the clicks it missed
/// (<see cref="Missed"/>), one a frame.
/// </summary>
internal sealed class MouseButtonFeed
{
    /// <summary>Missed clicks waiting for a frame of their own; a long stall never replays more.</summary>
    private const int MaxQueuedClicks = 4;

    private readonly InputFeed feed;
    private int queuedClicks;
    // A click takes two frames in the feed (its press, then its release): the next waits for both.
    private bool clickInFeed;

    public MouseButtonFeed(InputFeed feed)
    {
        this.feed = feed;
    }

    /// <summary>Where the display server's record of the button goes before each <see cref="Update"/>.</summary>
    public MissedClicks Missed { get; } = new();

    /// <summary>The button was down at the last update.</summary>
    public bool Down { get; private set; }

    /// <summary>The pointer's position at the last update.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Once a frame: the button's state and the pointer's position as the window library shows them.</summary>
    public void Update(bool down, Vector2 position)
    {
        bool pressed = down && !Down;
        bool released = !down && Down;
        queuedClicks = Math.Min(MaxQueuedClicks, queuedClicks + Missed.Settle(pressed, released, down));
        // A missed click goes only into a frame without a press or release of its own: the feed shows one change a frame.
        bool clicking = !pressed && !released && queuedClicks > 0 && !clickInFeed;
        if (pressed)
        {
            feed.PointerDown(DesktopInput.MouseFinger, position);
        }
        else if (released)
        {
            feed.PointerUp(DesktopInput.MouseFinger);
        }
        else if (clicking)
        {
            queuedClicks--;
            Click(position, down);
        }
        else if (down && position != Position)
        {
            feed.PointerMove(DesktopInput.MouseFinger, position);
        }
        clickInFeed = clicking;
        Down = down;
        Position = position;
    }

    /// <summary>A missed click: a press and release, or, while the button is held, a release and press.</summary>
    private void Click(Vector2 position, bool held)
    {
        if (held)
        {
            feed.PointerUp(DesktopInput.MouseFinger);
            feed.PointerDown(DesktopInput.MouseFinger, position);
        }
        else
        {
            feed.PointerDown(DesktopInput.MouseFinger, position);
            feed.PointerUp(DesktopInput.MouseFinger);
        }
    }
}
