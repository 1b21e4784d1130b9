/*
 * Renders one loop in layers: a continuous murmur is made slightly too long and folded into a
 * seamless bed, then the chant and the clapping are mixed on top at fixed times. The loop is then
 * moved to start at a zero crossing and normalized. One noise source with a fixed seed runs
 * through all the steps, so the result is repeatable, but adding or reordering a draw changes
 * everything rendered after it.
 */
namespace SoccerCup.Game.Content.Audio;

/// <summary>
/// The stadium during play, as a seamless loop: a murmur of many voices, a group chant and a
/// round of rhythmic clapping, each once per loop.
/// </summary>
internal static class CrowdAmbienceSound
{
    public const float Length = 7f;
    private const float Overlap = 0.5f;
    private const int Talkers = 14;

    public static float[] Render(int sampleRate)
    {
        var noise = new NoiseSource(0xC40Du);
        int n = (int)(Length * sampleRate);
        // The bed is Overlap seconds longer than the loop, which gives Seamless spare material to
        // hide the join.
        var bed = RenderMurmur(sampleRate, n + (int)(Overlap * sampleRate), noise);
        var loop = SoundShaping.Seamless(bed, n);
        // The two events keep clear of each other and of the loop's end: the chant's buffer runs
        // from 1.6 to 4 seconds, and the last clap is over by about 6.16 of 7.
        AddChant(loop, sampleRate, noise, 1.6f);
        AddClapping(loop, sampleRate, noise, 4.9f);
        loop = SoundShaping.StartAtZeroCrossing(loop, sampleRate / 100);
        SoundShaping.Normalize(loop, 0.6f);
        return loop;
    }

    private static float[] RenderMurmur(int sampleRate, int count, NoiseSource noise)
    {
        var talk = new float[count];
        for (int v = 0; v < Talkers; v++)
        {
            AddTalker(talk, sampleRate, noise);
        }
        var bed = new float[count];
        var low = Biquad.BandPass(420f, 0.8f, sampleRate);
        var mid = Biquad.BandPass(1100f, 1.1f, sampleRate);
        var rumble = Biquad.LowPass(180f, 0.7f, sampleRate);
        var talkColour = new VowelFilter(sampleRate, 550f, 1400f, 2500f);
        for (int i = 0; i < count; i++)
        {
            // Phase passes 1 in the extra overlap, where both sines repeat their values from the
            // start of the loop.
            float phase = i / (Length * sampleRate);
            // Slow swells repeat a whole number of times per loop, so the seam does not show.
            float swell = 1f + 0.16f * MathF.Sin(Oscillator.TwoPi * 3f * phase) + 0.1f * MathF.Sin(Oscillator.TwoPi * 7f * phase + 1f);
            // One noise sample feeds all three filters, so they shape the same sound into bands
            // instead of adding separate noises.
            float white = noise.Next();
            bed[i] = swell * (low.Process(white) + 0.5f * mid.Process(white) + 0.7f * rumble.Process(white))
                + 0.25f * talkColour.Process(talk[i]);
        }
        return bed;
    }

    /// <summary>One voice in the stands: syllables of a few per second on a wandering pitch, with pauses.</summary>
    private static void AddTalker(float[] into, int sampleRate, NoiseSource noise)
    {
        float pitch = noise.Range(100f, 240f);
        float target = pitch;
        float syllableRate = noise.Range(3f, 5.5f);
        float loudness = noise.Range(0.3f, 1f);
        float phase = 0f;
        float syllable = noise.Range(0f, 1f);
        bool speaking = true;
        for (int i = 0; i < into.Length; i++)
        {
            float before = syllable;
            syllable = Oscillator.Advance(syllable, syllableRate / sampleRate);
            // The syllable phase only drops when it wraps, which marks a new syllable: a new
            // target pitch is drawn, and whether to speak is decided for that whole syllable.
            if (syllable < before)
            {
                target = pitch * noise.Range(0.85f, 1.2f);
                speaking = noise.Next() > -0.4f;
            }
            if (!speaking)
            {
                continue;
            }
            // Each syllable glides from the talker's own pitch towards its target, and swells and fades.
            float frequency = pitch + (target - pitch) * syllable;
            float step = frequency / sampleRate;
            phase = Oscillator.Advance(phase, step);
            // A parabola that is 0 at both ends of the syllable and 1 in the middle. It hides the
            // jump in pitch when the glide restarts. Squared below, it gives 0.56 a quarter of the
            // way in.
            float envelope = 4f * syllable * (1f - syllable);
            into[i] += loudness * envelope * envelope * Oscillator.Saw(phase, step);
        }
    }

    /// <summary>A section of the crowd singing a rising two-note call twice.</summary>
    private static void AddChant(float[] loop, int sampleRate, NoiseSource noise, float at)
    {
        (float Start, float Duration, float Note)[] syllables = [(0f, 0.3f, 55f), (0.32f, 0.6f, 60f), (1.05f, 0.3f, 55f), (1.37f, 0.75f, 60f)];
        // Room for the latest singer: the last syllable ends at 1.37 + 0.75 = 2.12 seconds, plus
        // up to 0.05 of lateness.
        int count = (int)(2.4f * sampleRate);
        var chant = new float[count];
        for (int singer = 0; singer < 10; singer++)
        {
            float detune = noise.Range(0.97f, 1.03f);
            float late = noise.Range(0f, 0.05f);
            // Singers 0, 4 and 8 sing an octave above the others.
            float octave = singer % 4 == 0 ? 2f : 1f;
            float phase = noise.Range(0f, 1f);
            foreach (var (start, duration, note) in syllables)
            {
                float s0 = start + late;
                // Detune and octave scale the frequency, so each singer stays equally far off on
                // both notes and keeps the interval of five semitones.
                float step = Oscillator.NoteFrequency(note) * detune * octave / sampleRate;
                int first = (int)(s0 * sampleRate);
                int length = (int)(duration * sampleRate);
                for (int i = 0; i < length && first + i < count; i++)
                {
                    float t = i / (float)sampleRate;
                    // The second Smooth has its edges reversed, so it falls from 1 to 0 over the
                    // syllable's last 0.12 seconds.
                    float envelope = SoundShaping.Smooth(0f, 0.05f, t) * SoundShaping.Smooth(duration, duration - 0.12f, t);
                    float wobble = 1f + 0.01f * MathF.Sin(Oscillator.TwoPi * 5f * t + singer);
                    phase = Oscillator.Advance(phase, step * wobble);
                    chant[first + i] += envelope * Oscillator.Saw(phase, step);
                }
            }
        }
        // The singers are summed first and coloured once, so a single filter serves the whole
        // group.
        var colour = new VowelFilter(sampleRate, 700f, 1100f, 2500f);
        int offset = (int)(at * sampleRate);
        for (int i = 0; i < count; i++)
        {
            SoundShaping.AddWrapped(loop, offset + i, 0.3f * colour.Process(chant[i]));
        }
    }

    /// <summary>Many hands clapping a rhythm together, each clap a little early or late.</summary>
    private static void AddClapping(float[] loop, int sampleRate, NoiseSource noise, float at)
    {
        float[] beats = [0f, 0.4f, 0.8f, 1f, 1.2f];
        // All the claps pass through this one filter in turn, so its state carries over from each
        // clap to the next.
        var colour = Biquad.BandPass(1500f, 0.7f, sampleRate);
        int clapLength = (int)(0.03f * sampleRate);
        foreach (float beat in beats)
        {
            for (int hand = 0; hand < 30; hand++)
            {
                // Each hand lands up to 25 ms before or after the beat.
                int start = (int)((at + beat + noise.Range(-0.025f, 0.025f)) * sampleRate);
                float loudness = noise.Range(0.3f, 1f);
                for (int i = 0; i < clapLength; i++)
                {
                    // The level falls to about a third every 6 ms, so by the clap's end at 30 ms
                    // it is below 1 percent.
                    float envelope = MathF.Exp(-i / (0.006f * sampleRate));
                    SoundShaping.AddWrapped(loop, start + i, 0.8f * loudness * envelope * colour.Process(noise.Next()));
                }
            }
        }
    }
}
