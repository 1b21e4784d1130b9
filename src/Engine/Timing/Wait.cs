namespace SoccerCup.Engine;

/// <summary>What a timed sequence waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(float duration, bool nextFrame)
    {
        Duration = duration;
        IsNextFrame = nextFrame;
    }

    /// <summary>Seconds of scaled time to wait.</summary>
    public float Duration { get; }

    public bool IsNextFrame { get; }

    /// <summary>Wait until <paramref name="seconds"/> of scaled game time have passed.</summary>
    public static Wait Seconds(float seconds) => new(seconds, false);

    /// <summary>Wait until the sequence phase of the next frame.</summary>
    public static Wait NextFrame => new(0f, true);
}
