/*
 * Mixes four short parts sample by sample, each with its own exponential decay: two sine tones,
 * whose phases are carried along the loop, and two filtered bands of one noise signal. The noise
 * has a fixed seed, so each render at the same sample rate is the same.
 */
namespace SoccerCup.Game.Content.Audio;

/// <summary>A boot striking the ball: a falling low thump, the hollow ring of the ball and a leather click.</summary>
internal static class KickSound
{
    public const float Length = 0.25f;

    public static float[] Render(int sampleRate)
    {
        var noise = new NoiseSource(0x6B1C4u);
        var samples = new float[(int)(Length * sampleRate)];
        var click = Biquad.HighPass(2500f, 0.7f, sampleRate);
        var slap = Biquad.BandPass(900f, 1.2f, sampleRate);
        float thumpPhase = 0f;
        float ringPhase = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)sampleRate;
            float n = noise.Next();
            // Accumulating the phase keeps the wave unbroken while its frequency falls from 185 Hz
            // towards 55.
            thumpPhase = Oscillator.Advance(thumpPhase, (55f + 130f * MathF.Exp(-t / 0.018f)) / sampleRate);
            ringPhase = Oscillator.Advance(ringPhase, 260f / sampleRate);
            float thump = Oscillator.Sine(thumpPhase) * MathF.Exp(-t / 0.055f);
            float ring = Oscillator.Sine(ringPhase) * MathF.Exp(-t / 0.03f);
            float clickPart = click.Process(n) * MathF.Exp(-t / 0.004f);
            float slapPart = slap.Process(n) * MathF.Exp(-t / 0.018f);
            samples[i] = thump + 0.35f * ring + 0.8f * clickPart + 1.1f * slapPart;
        }
        SoundShaping.FadeEdges(samples, sampleRate, 0.0008f, 0.03f);
        // Normalizing after the fades sets the level from what remains of the attack.
        SoundShaping.Normalize(samples, 0.9f);
        return samples;
    }
}
