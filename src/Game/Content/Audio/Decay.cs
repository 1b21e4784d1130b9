namespace SoccerCup.Game.Content.Audio;

/// <summary>An exponential decay from 1 with a time constant, one sample at a time by multiplication (cheaper than an exponential per sample).</summary>
internal struct Decay
{
    private readonly float factor;
    private float value;

    public Decay(float timeConstant, int sampleRate)
    {
        factor = MathF.Exp(-1f / (timeConstant * sampleRate));
        value = 1f;
    }

    /// <summary>The current value; the next call returns it times the per-sample factor.</summary>
    public float Next()
    {
        float v = value;
        value *= factor;
        return v;
    }
}
