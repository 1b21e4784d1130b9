/*
 * Sums all the shouting voices into one buffer, then colours that sum and mixes it with filtered
 * noise under a common swell. Voices draw their pitch, timing and loudness from the same seeded
 * noise source that later supplies the breath, so changing the number of voices or draws also
 * changes the breath. Fading and normalizing come last, on the finished mix.
 */
namespace SoccerCup.Game.Content.Audio;

/// <summary>The crowd erupting after a goal: many voices and a roar of breath swell in, hold and die away over three seconds.</summary>
internal static class GoalRoarSound
{
    public const float Length = 3f;
    private const int Voices = 24;

    public static float[] Render(int sampleRate)
    {
        var noise = new NoiseSource(0x60A1u);
        int n = (int)(Length * sampleRate);
        var voices = new float[n];
        for (int v = 0; v < Voices; v++)
        {
            AddVoice(voices, sampleRate, noise);
        }
        var samples = new float[n];
        var voiceColour = new VowelFilter(sampleRate, 720f, 1150f, 2600f);
        var breathColour = new VowelFilter(sampleRate, 650f, 1250f, 2900f);
        var rumble = Biquad.LowPass(280f, 0.7f, sampleRate);
        var hiss = Biquad.HighPass(3500f, 0.7f, sampleRate);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sampleRate;
            // Starts at 0.15 instead of silence, is full by 0.55 seconds, and falls from 2.1 to
            // the end.
            float swell = (0.15f + 0.85f * SoundShaping.Smooth(0f, 0.55f, t)) * SoundShaping.Smooth(Length, 2.1f, t);
            // A wave of 12 percent either way, itself faded in between 0.4 and 1 second so that it
            // does not disturb the first rise.
            float surge = 1f + 0.12f * MathF.Sin(Oscillator.TwoPi * 1.7f * t) * SoundShaping.Smooth(0.4f, 1f, t);
            float white = noise.Next();
            float breath = breathColour.Process(white) * 1.4f + rumble.Process(white) * 0.45f + hiss.Process(white) * 0.08f;
            samples[i] = swell * surge * (voiceColour.Process(voices[i]) * 0.9f + breath);
        }
        SoundShaping.FadeEdges(samples, sampleRate, 0.01f, 0.05f);
        SoundShaping.Normalize(samples, 0.85f);
        return samples;
    }

    /// <summary>One supporter shouting: a buzzing voice that rises in pitch with the excitement and stops at its own moment.</summary>
    private static void AddVoice(float[] into, int sampleRate, NoiseSource noise)
    {
        float baseFrequency = noise.Range(150f, 340f);
        float onset = noise.Range(0f, 0.35f);
        float end = noise.Range(2.2f, 2.95f);
        float loudness = noise.Range(0.5f, 1f);
        float vibratoRate = noise.Range(4f, 7f);
        float rise = noise.Range(0.08f, 0.22f);
        float phase = noise.Range(0f, 1f);
        // Starting at the voice's onset skips samples its envelope would silence anyway.
        for (int i = (int)(onset * sampleRate); i < into.Length; i++)
        {
            float t = i / (float)sampleRate;
            float envelope = SoundShaping.Smooth(onset, onset + 0.25f, t) * SoundShaping.Smooth(end, end - 0.4f, t);
            // The envelope has already reached 0 at end, so stopping here makes no click. The
            // latest end, 2.95, still lies inside the buffer.
            if (t > end)
            {
                break;
            }
            float frequency = baseFrequency * (1f + rise * SoundShaping.Smooth(onset, onset + 0.6f, t)) * (1f + 0.015f * MathF.Sin(Oscillator.TwoPi * vibratoRate * t));
            float step = frequency / sampleRate;
            phase = Oscillator.Advance(phase, step);
            into[i] += loudness * envelope * Oscillator.Saw(phase, step);
        }
    }
}
