/*
 * Renders the tune by adding notes into two buffers as long as the loop: backing and drums go
 * straight into the mix, while the lead has its own so that only it gets an echo. Positions are
 * counted in beats and turned into sample offsets by Start. Each note method owns its oscillator
 * phases, filters and decays, so notes can overlap freely. Once all is mixed, the sum is
 * soft-clipped, moved to a zero crossing and normalized, in that order.
 */
namespace SoccerCup.Game.Content.Audio;

/// <summary>
/// The menu theme, an upbeat loop in C major at 120 beats a minute: eight bars of
/// C G Am F | C G F G with drums, a bouncing bass, off-beat chord stabs, a soft pad and a lead
/// melody with an echo. Notes that ring past the end wrap round to the start, so the loop is seamless.
/// </summary>
internal static class MenuThemeSound
{
    public const float BeatSeconds = 0.5f;
    public const int Bars = 8;
    /// <summary>
    /// Four beats to a bar: 8 * 4 * 0.5 = 16 seconds.
    /// </summary>
    public const float Length = Bars * 4 * BeatSeconds;

    /// <summary>
    /// One MIDI note per bar for the bass: 48 is C, 43 G, 45 A and 41 F. The entries must match
    /// BarChords index by index, and both need one for each of the Bars.
    /// </summary>
    private static readonly int[] BarRoots = [48, 43, 45, 41, 48, 43, 41, 43];

    private static readonly int[][] BarChords =
    [
        [60, 64, 67], [59, 62, 67], [60, 64, 69], [60, 65, 69],
        [60, 64, 67], [59, 62, 67], [60, 65, 69], [59, 62, 67],
    ];

    // (beat, length in beats, MIDI note) of the lead, over the 32 beats of the loop.
    private static readonly (float Beat, float Length, int Note)[] Melody =
    [
        (0f, 0.5f, 67), (0.5f, 0.5f, 72), (1f, 1f, 76), (2f, 0.5f, 74), (2.5f, 0.5f, 76), (3f, 1f, 79),
        (4f, 0.5f, 79), (4.5f, 0.5f, 77), (5f, 0.5f, 76), (5.5f, 0.5f, 74), (6f, 1f, 71), (7f, 1f, 74),
        (8f, 0.5f, 72), (8.5f, 0.5f, 76), (9f, 1f, 81), (10f, 0.5f, 79), (10.5f, 0.5f, 76), (11f, 1f, 72),
        (12f, 1f, 77), (13f, 0.5f, 76), (13.5f, 0.5f, 74), (14f, 1f, 72), (15f, 1f, 69),
        (16f, 0.5f, 67), (16.5f, 0.5f, 72), (17f, 1f, 76), (18f, 0.5f, 74), (18.5f, 0.5f, 76), (19f, 1f, 79),
        (20f, 1f, 83), (21f, 0.5f, 81), (21.5f, 0.5f, 79), (22f, 1f, 74), (23f, 1f, 79),
        (24f, 1f, 81), (25f, 0.5f, 79), (25.5f, 0.5f, 77), (26f, 0.5f, 76), (26.5f, 0.5f, 77), (27f, 1f, 81),
        (28f, 1.5f, 79), (29.5f, 0.5f, 77), (30f, 0.5f, 76), (30.5f, 0.5f, 74), (31f, 0.5f, 71), (31.5f, 0.5f, 74),
    ];

    /// <summary>
    /// Semitones above the bar's root for its eight half-beats: 12 is the octave and 7 the fifth.
    /// </summary>
    private static readonly int[] BassPattern = [0, 12, 0, 12, 0, 12, 7, 12];

    public static float[] Render(int sampleRate)
    {
        var noise = new NoiseSource(0x3E10u);
        int n = (int)(Length * sampleRate);
        var mix = new float[n];
        var lead = new float[n];
        for (int bar = 0; bar < Bars; bar++)
        {
            float barStart = bar * 4f;
            for (int e = 0; e < 8; e++)
            {
                Bass(mix, sampleRate, Start(barStart + e * 0.5f, sampleRate), BarRoots[bar] + BassPattern[e]);
            }
            Pad(mix, sampleRate, Start(barStart, sampleRate), BarChords[bar]);
            for (int beat = 0; beat < 4; beat++)
            {
                Stab(mix, sampleRate, Start(barStart + beat + 0.5f, sampleRate), BarChords[bar]);
                DrumKit.Kick(mix, sampleRate, Start(barStart + beat, sampleRate), 0.55f);
                // Beats count from 0, so the snare falls on the second and fourth of each bar.
                if (beat % 2 == 1)
                {
                    DrumKit.Snare(mix, sampleRate, Start(barStart + beat, sampleRate), 0.4f, noise);
                }
                // The off-beat hat is louder and rings longer than the two quarter-beat ones
                // around it.
                DrumKit.HiHat(mix, sampleRate, Start(barStart + beat + 0.5f, sampleRate), 0.16f, 0.06f, noise);
                DrumKit.HiHat(mix, sampleRate, Start(barStart + beat + 0.25f, sampleRate), 0.06f, 0.02f, noise);
                DrumKit.HiHat(mix, sampleRate, Start(barStart + beat + 0.75f, sampleRate), 0.06f, 0.02f, noise);
            }
        }
        // A short snare fill leads back into the top of the loop.
        DrumKit.Snare(mix, sampleRate, Start(31.5f, sampleRate), 0.3f, noise);
        // The fill's second hit is slightly louder, to push into the first beat.
        DrumKit.Snare(mix, sampleRate, Start(31.75f, sampleRate), 0.35f, noise);
        foreach (var (beat, length, note) in Melody)
        {
            Lead(lead, sampleRate, Start(beat, sampleRate), length * BeatSeconds, note);
        }
        // Three quarters of a beat, or 0.375 seconds.
        int echo = Start(0.75f, sampleRate);
        for (int i = 0; i < n; i++)
        {
            float dry = lead[i];
            mix[i] += dry;
            // The echoes are taken from the lead buffer, not from the mix, so they do not echo
            // again, and the backing stays dry. Those of the last notes wrap round to the opening.
            SoundShaping.AddWrapped(mix, i + echo, 0.28f * dry);
            SoundShaping.AddWrapped(mix, i + 2 * echo, 0.1f * dry);
        }
        for (int i = 0; i < n; i++)
        {
            // Clipping has to see the complete sum, so it cannot be merged into the loop above,
            // where wrapped echoes are still arriving at earlier samples.
            mix[i] = SoundShaping.SoftClip(mix[i] * 1.1f);
        }
        mix = SoundShaping.StartAtZeroCrossing(mix, sampleRate / 200);
        SoundShaping.Normalize(mix, 0.85f);
        return mix;
    }

    /// <summary>
    /// Beat 1.5 at 48000 Hz is 1.5 * 0.5 * 48000 = sample 36000.
    /// </summary>
    private static int Start(float beat, int sampleRate) => (int)(beat * BeatSeconds * sampleRate);

    private static void Lead(float[] into, int sampleRate, int start, float duration, int note)
    {
        float frequency = Oscillator.NoteFrequency(note);
        var tone = Biquad.LowPass(3200f, 0.8f, sampleRate);
        // The note rings 80 ms past its written length, while its release begins at 90 percent of
        // it. A half-beat note of 0.25 seconds starts fading at 0.225 and stops at 0.33.
        int count = (int)((duration + 0.08f) * sampleRate);
        int gate = (int)(duration * 0.9f * sampleRate);
        var attack = new Decay(0.006f, sampleRate);
        var accent = new Decay(0.1f, sampleRate);
        var release = new Decay(0.02f, sampleRate);
        float phase = 0f;
        float vibratoPhase = 0f;
        int vibratoStart = (int)(0.15f * sampleRate);
        for (int i = 0; i < count; i++)
        {
            // The vibrato comes in late, as a player would hold a long note.
            float vibrato = 1f;
            if (i > vibratoStart)
            {
                vibratoPhase = Oscillator.Advance(vibratoPhase, 5.5f / sampleRate);
                // The depth grows from 0 to half a percent of the pitch over another 0.15 seconds,
                // so short notes hardly waver.
                vibrato += 0.005f * Math.Min(1f, (i - vibratoStart) / (0.15f * sampleRate)) * Oscillator.Sine(vibratoPhase);
            }
            float step = frequency * vibrato / sampleRate;
            phase = Oscillator.Advance(phase, step);
            float wave = 0.6f * Oscillator.Square(phase, step) + 0.4f * Oscillator.Saw(phase, step);
            // One minus a decay rises from 0, which avoids a click at the start. The accent then
            // lets the level settle from full towards 0.7.
            float level = (1f - attack.Next()) * (0.7f + 0.3f * accent.Next());
            if (i > gate)
            {
                // This decay is advanced only after the gate, so it starts from 1 and the level
                // does not jump.
                level *= release.Next();
            }
            SoundShaping.AddWrapped(into, start + i, 0.2f * level * tone.Process(wave));
        }
    }

    private static void Bass(float[] into, int sampleRate, int start, int note)
    {
        float frequency = Oscillator.NoteFrequency(note);
        var tone = Biquad.LowPass(700f, 1.1f, sampleRate);
        // Bass notes are 0.25 seconds apart, so each overlaps the next by 50 ms, roughly while it
        // fades.
        int count = (int)(0.3f * sampleRate);
        float step = frequency / sampleRate;
        var attack = new Decay(0.004f, sampleRate);
        var body = new Decay(0.14f, sampleRate);
        int fade = (int)(0.06f * sampleRate);
        float phase = 0f;
        for (int i = 0; i < count; i++)
        {
            phase = Oscillator.Advance(phase, step);
            float wave = Oscillator.Saw(phase, step) + 0.8f * Oscillator.Sine(phase);
            // The last factor stays at 1 until the final 60 ms, then falls in a straight line
            // almost to 0.
            float level = (1f - attack.Next()) * body.Next() * Math.Min(1f, (count - i) / (float)fade);
            SoundShaping.AddWrapped(into, start + i, 0.3f * level * tone.Process(wave));
        }
    }

    private static void Stab(float[] into, int sampleRate, int start, int[] chord)
    {
        int count = (int)(0.22f * sampleRate);
        foreach (int note in chord)
        {
            float frequency = Oscillator.NoteFrequency(note);
            // Filter, decays and phase are made anew for each note, so the chord's notes start
            // together with the same shape.
            var tone = Biquad.LowPass(2200f, 0.7f, sampleRate);
            float step = frequency / sampleRate;
            var attack = new Decay(0.003f, sampleRate);
            var body = new Decay(0.06f, sampleRate);
            float phase = 0f;
            for (int i = 0; i < count; i++)
            {
                phase = Oscillator.Advance(phase, step);
                float level = (1f - attack.Next()) * body.Next();
                SoundShaping.AddWrapped(into, start + i, 0.07f * level * tone.Process(Oscillator.Saw(phase, step)));
            }
        }
    }

    private static void Pad(float[] into, int sampleRate, int start, int[] chord)
    {
        // Exactly one bar, 2 seconds, so each chord ends where the next begins.
        int count = (int)(4f * BeatSeconds * sampleRate);
        int rise = (int)(0.25f * sampleRate);
        int fall = (int)(0.3f * sampleRate);
        foreach (int note in chord)
        {
            // Twelve semitones down puts the pad an octave below the stabs that share its chord.
            float step = Oscillator.NoteFrequency(note - 12) / sampleRate;
            float phase = 0f;
            for (int i = 0; i < count; i++)
            {
                phase = Oscillator.Advance(phase, step);
                // The smaller of the two ramps wins: the level climbs for 0.25 seconds, holds at
                // 1, and is back at one half 0.15 seconds before the end.
                float level = Math.Min(1f, Math.Min(i / (float)rise, (count - i) / (float)fall));
                SoundShaping.AddWrapped(into, start + i, 0.05f * level * Oscillator.Triangle(phase));
            }
        }
    }
}
