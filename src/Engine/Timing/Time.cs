namespace SoccerCup.Engine;

/// <summary>
/// The engine clock. <see cref="Now"/> and <see cref="Delta"/> are scaled game seconds (they stop
/// while <see cref="Scale"/> is 0); <see cref="RealNow"/> is unscaled.
/// </summary>
public sealed class Time
{
    /// <summary>The longest frame the game sees, in seconds; longer host frames are cut to it.</summary>
    public const float MaxDelta = 0.1f;

    private double now;
    private double realNow;
    private float frameDelta;
    private bool inPhysicsStep;
    private float scale = 1f;

    /// <summary>Scaled seconds since the run began (not since the scene began).</summary>
    public float Now => (float)now;

    /// <summary>Scaled seconds since the run began, in double precision.</summary>
    public double NowPrecise => now;

    /// <summary>Scaled frame time, at most <see cref="MaxDelta"/>; inside a physics step it is <see cref="FixedDelta"/>.</summary>
    public float Delta => inPhysicsStep ? FixedDelta : frameDelta;

    private float fixedDelta = 0.02f;

    /// <summary>Length of one physics step in scaled seconds; a value that is not a positive finite time is ignored.</summary>
    public float FixedDelta
    {
        get => fixedDelta;
        set
        {
            if (float.IsFinite(value) && value > 0f)
            {
                fixedDelta = value;
            }
        }
    }

    /// <summary>Time scale set by the game: 1 is normal speed, 0 freezes everything that runs on game time.</summary>
    public float Scale
    {
        get => scale;
        set => scale = float.IsFinite(value) && value >= 0f ? value : 1f;
    }

    /// <summary>Unscaled seconds since the run began.</summary>
    public float RealNow => (float)realNow;

    /// <summary>Unscaled length of the current frame, at most <see cref="MaxDelta"/>.</summary>
    public float RealDelta { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>
    /// The host's whole frame time in unscaled seconds, not cut to <see cref="MaxDelta"/>: what
    /// runs on the wall clock (sound) must not fall behind after a long frame.
    /// </summary>
    internal float RealFrameSeconds { get; private set; }

    internal void BeginFrame(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0f)
        {
            realSeconds = 0f;
        }
        realNow += realSeconds;
        RealFrameSeconds = realSeconds;
        RealDelta = MathF.Min(realSeconds, MaxDelta);
        frameDelta = RealDelta * scale;
        now += frameDelta;
        FrameCount++;
    }

    internal void EnterPhysicsStep() => inPhysicsStep = true;

    internal void LeavePhysicsStep() => inPhysicsStep = false;
}
