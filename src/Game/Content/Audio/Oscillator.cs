namespace SoccerCup.Game.Content.Audio;

/// <summary>Band-limited waveforms by phase (0 to 1); the step corrections keep high notes from aliasing at the low sample rate.</summary>
internal static class Oscillator
{
    public const float TwoPi = 2f * MathF.PI;

    /// <summary>Advances a phase by <paramref name="step"/> (frequency / sample rate) and wraps it into [0, 1).</summary>
    public static float Advance(float phase, float step)
    {
        phase += step;
        return phase >= 1f ? phase - MathF.Floor(phase) : phase;
    }

    public static float Saw(float phase, float step) => 2f * phase - 1f - Blep(phase, step);

    public static float Square(float phase, float step)
    {
        float v = phase < 0.5f ? 1f : -1f;
        float half = phase + 0.5f;
        if (half >= 1f)
        {
            half -= 1f;
        }
        return v + Blep(phase, step) - Blep(half, step);
    }

    public static float Triangle(float phase) => 1f - 4f * MathF.Abs(phase - 0.5f);

    public static float Sine(float phase) => MathF.Sin(TwoPi * phase);

    /// <summary>Frequency of a MIDI note number (69 is A4 at 440 Hz).</summary>
    public static float NoteFrequency(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    private static float Blep(float t, float step)
    {
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1f;
        }
        if (t > 1f - step)
        {
            t = (t - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
