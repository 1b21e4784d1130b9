namespace SoccerCup.Desktop;

/// <summary>
/// Finds the clicks of one mouse button that the window library missed. It keeps only the
/// button's state at each frame, so a press and release between two frames vanish; the display
/// server's own record of the button (<see cref="X11RawButtons"/>) still has them. Each frame the
/// presses and releases from that record are set against the edges the window library showed;
/// those left over, in pairs, are the missed clicks. When the two agree on the button's state,
/// whatever is left is dropped, so a press the record did not count (made outside the window, say)
/// never turns into a click later. A pair is counted only once both of its halves have come in,
/// so a click is at worst missed, never doubled.
/// </summary>
internal sealed class MissedClicks
{
    private int presses;
    private int releases;
    private bool down;

    /// <summary>The display server saw the button go down; counted only over the game's focused window.</summary>
    public void RawPress(bool overWindow)
    {
        if (overWindow)
        {
            presses++;
            down = true;
        }
    }

    /// <summary>The display server saw the button go up; counted only for a counted press.</summary>
    public void RawRelease()
    {
        if (down)
        {
            releases++;
            down = false;
        }
    }

    /// <summary>
    /// Once a frame, after the record's events so far: what the window library showed this frame
    /// (a press, a release, the button's state). Returns the clicks it missed since the last call.
    /// </summary>
    public int Settle(bool pressShown, bool releaseShown, bool shownDown)
    {
        presses -= pressShown ? 1 : 0;
        releases -= releaseShown ? 1 : 0;
        int missed = Math.Max(0, Math.Min(presses, releases));
        presses -= missed;
        releases -= missed;
        if (down == shownDown)
        {
            presses = 0;
            releases = 0;
        }
        return missed;
    }
}
