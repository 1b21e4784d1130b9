namespace SoccerCup.Desktop;

/// <summary>
/// Decides, frame by frame, whether the next frame's update runs before this frame is shown,
/// while the software renderer's threads still fill its last pixels; otherwise the main thread
/// would wait for them idle and they would wait idle for the update. Worth it only where frames
/// come back to back: uncapped, or behind the cap. A frame that keeps up with the cap keeps the
/// plain order, so its update reads the input polled after the wait, not before it.
/// </summary>
internal sealed class UpdateAhead
{
    /// <summary>A frame this much longer than the cap's period was late: the cap did not wait.</summary>
    public const double LateFactor = 1.02;

    /// <summary>
    /// Frames the update stays ahead after a late one: a frame that keeps up only because its
    /// update ran ahead would otherwise switch back at once and be late again.
    /// </summary>
    public const int HoldFrames = 30;

    private int held;

    /// <summary>
    /// Whether the coming frame's update runs ahead, given the cap's period in seconds (0 when
    /// frames are not held back) and how long the frame before took, wait included.
    /// </summary>
    public bool Next(double framePeriod, double lastFrameSeconds)
    {
        if (framePeriod <= 0)
        {
            return true;
        }
        if (lastFrameSeconds > framePeriod * LateFactor)
        {
            held = HoldFrames;
            return true;
        }
        if (held > 0)
        {
            held--;
        }
        return held > 0;
    }
}
