/*
 * Filters a signal one sample at a time, with coefficients set once by a factory method and two
 * state values carried from call to call. Each factory derives its terms from Prewarp and passes
 * them to Make, which divides them all by a0 so that Process needs no division. One instance
 * serves one continuous signal.
 */
namespace SoccerCup.Game.Content.Audio;

/// <summary>A second-order filter (the usual cookbook low-pass, high-pass and band-pass); keep it in a variable or an array slot, never copy it while in use.</summary>
internal struct Biquad
{
    private float b0;
    private float b1;
    private float b2;
    private float a1;
    private float a2;
    private float z1;
    private float z2;

    public static Biquad LowPass(float frequency, float q, int sampleRate)
    {
        var (cos, alpha) = Prewarp(frequency, q, sampleRate);
        return Make((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public static Biquad HighPass(float frequency, float q, int sampleRate)
    {
        var (cos, alpha) = Prewarp(frequency, q, sampleRate);
        return Make((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    /// <summary>A band-pass whose peak gain is 1.</summary>
    public static Biquad BandPass(float frequency, float q, int sampleRate)
    {
        var (cos, alpha) = Prewarp(frequency, q, sampleRate);
        return Make(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public float Process(float x)
    {
        // The order matters: y needs the old z1, and the new z1 needs the old z2, so z2 is updated
        // last.
        float y = b0 * x + z1;
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }

    private static (float Cos, float Alpha) Prewarp(float frequency, float q, int sampleRate)
    {
        // The frequency is capped at 0.45 of the sample rate, below the half where the filter
        // breaks down: at 16000 Hz, 7000 passes and 9000 becomes 7200.
        float w = 2f * MathF.PI * Math.Min(frequency, sampleRate * 0.45f) / sampleRate;
        return (MathF.Cos(w), MathF.Sin(w) / (2f * q));
    }

    private static Biquad Make(float b0, float b1, float b2, float a0, float a1, float a2) => new()
    {
        b0 = b0 / a0,
        b1 = b1 / a0,
        b2 = b2 / a0,
        a1 = a1 / a0,
        a2 = a2 / a0,
    };
}
