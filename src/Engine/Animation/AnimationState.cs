namespace SoccerCup.Engine;

/// <summary>The playback of one clip on one object. A clip is playing while its state is enabled.</summary>
public sealed class AnimationState
{
    private double time;

    internal AnimationState(AnimationClip? clip, string name)
    {
        Clip = clip;
        Name = name;
    }

    public AnimationClip? Clip { get; }

    public string Name { get; }

    /// <summary>Seconds since the clip started (grows past the length for looping and clamped clips).</summary>
    public float Time
    {
        get => (float)time;
        set => time = value;
    }

    /// <summary>The same time in double precision, so a long or fast-framed clip does not drift from float sums.</summary>
    internal double TimePrecise
    {
        get => time;
        set => time = value;
    }

    /// <summary>Playback speed: 1 is normal, 2 twice as fast.</summary>
    public float Speed { get; set; } = 1f;

    public bool Enabled { get; set; }

    /// <summary>Length of the clip in seconds at speed 1.</summary>
    public float Length => Clip?.Length ?? 0f;

    public WrapMode WrapMode => Clip?.WrapMode ?? WrapMode.Once;

    /// <summary>Time as a fraction of the length: 0 at the start, 1 at the end.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? (float)(time / Length) : 0f;
        set => time = (double)value * Length;
    }
}
