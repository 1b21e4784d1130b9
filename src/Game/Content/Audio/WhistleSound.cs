namespace SoccerCup.Game.Content.Audio;

/// <summary>A referee's pea whistle: a bright tone near 3 kHz that the rattling pea trills, with some breath.</summary>
internal static class WhistleSound
{
    /// <summary>Renders blasts given as (start, duration) in seconds; the sound lasts until the last one ends.</summary>
    public static float[] Render(int sampleRate, uint seed, params (float Start, float Duration)[] blasts)
    {
        var last = blasts[^1];
        var samples = new float[(int)((last.Start + last.Duration) * sampleRate)];
        var noise = new NoiseSource(seed);
        var breathFilter = Biquad.BandPass(3200f, 1.5f, sampleRate);
        foreach (var (start, duration) in blasts)
        {
            int first = (int)(start * sampleRate);
            int count = Math.Min((int)(duration * sampleRate), samples.Length - first);
            float phase = 0f;
            float trillPhase = noise.Range(0f, 1f);
            for (int i = 0; i < count; i++)
            {
                float t = i / (float)sampleRate;
                float envelope = SoundShaping.Smooth(0f, 0.012f, t) * SoundShaping.Smooth(duration, duration - 0.035f, t);
                // The pea spins at 25 to 30 turns a second, shaking both the pitch and the loudness.
                trillPhase = Oscillator.Advance(trillPhase, (27f + 3f * MathF.Sin(Oscillator.TwoPi * 1.3f * t)) / sampleRate);
                float trill = Oscillator.Sine(trillPhase);
                float frequency = 3150f + 150f * trill - 400f * MathF.Exp(-t / 0.02f);
                phase = Oscillator.Advance(phase, frequency / sampleRate);
                float tone = Oscillator.Sine(phase) + 0.18f * MathF.Sin(2f * Oscillator.TwoPi * phase) + 0.05f * MathF.Sin(3f * Oscillator.TwoPi * phase);
                float amplitude = 0.72f + 0.28f * MathF.Cos(Oscillator.TwoPi * trillPhase + 1.2f);
                float breath = breathFilter.Process(noise.Next()) * 0.35f;
                samples[first + i] += envelope * (tone * amplitude + breath);
            }
        }
        SoundShaping.FadeEdges(samples, sampleRate, 0.002f, 0.005f);
        SoundShaping.Normalize(samples, 0.7f);
        return samples;
    }
}
