namespace SoccerCup.Game.Content.Audio;

/// <summary>The stadium horn at the end of a half: a bright major chord of saws, filtered, for one second.</summary>
internal static class TimeOverSound
{
    public const float Length = 1f;

    private static readonly float[] ChordNotes = [58f, 62f, 65f, 46f];

    public static float[] Render(int sampleRate)
    {
        var samples = new float[(int)(Length * sampleRate)];
        var phases = new float[ChordNotes.Length];
        var tone = Biquad.LowPass(2400f, 0.9f, sampleRate);
        var body = Biquad.BandPass(600f, 0.8f, sampleRate);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)sampleRate;
            // The horn sags in pitch for an instant while the air pressure builds.
            float sag = 1f - 0.04f * MathF.Exp(-t / 0.04f);
            float sum = 0f;
            for (int v = 0; v < ChordNotes.Length; v++)
            {
                float step = Oscillator.NoteFrequency(ChordNotes[v]) * sag / sampleRate;
                phases[v] = Oscillator.Advance(phases[v], step);
                sum += v == 3 ? 0.6f * Oscillator.Square(phases[v], step) : Oscillator.Saw(phases[v], step);
            }
            float tremolo = 1f + 0.05f * MathF.Sin(Oscillator.TwoPi * 7f * t);
            float envelope = SoundShaping.Smooth(0f, 0.02f, t) * SoundShaping.Smooth(Length, Length - 0.14f, t);
            float filtered = tone.Process(sum);
            samples[i] = envelope * tremolo * (filtered + 0.5f * body.Process(filtered));
        }
        SoundShaping.FadeEdges(samples, sampleRate, 0.001f, 0.005f);
        SoundShaping.Normalize(samples, 0.75f);
        return samples;
    }
}
