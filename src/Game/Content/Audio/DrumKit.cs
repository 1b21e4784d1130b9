/*
 * Adds one drum hit per call to the caller's buffer, beginning at a given sample and wrapping past
 * the end. Each hit creates its own decays and filters, so hits may overlap without disturbing
 * each other; only the noise source is shared, and each noisy hit moves it on.
 */
namespace SoccerCup.Game.Content.Audio;

/// <summary>Synthesized drums added into a looping buffer: kick, snare and hi-hat.</summary>
internal static class DrumKit
{
    public static void Kick(float[] into, int sampleRate, int start, float volume)
    {
        int count = (int)(0.3f * sampleRate);
        var drop = new Decay(0.03f, sampleRate);
        var body = new Decay(0.12f, sampleRate);
        float phase = 0f;
        for (int i = 0; i < count; i++)
        {
            // The pitch falls from 158 Hz towards 48 as drop decays, and is near 88 after 30 ms.
            phase = Oscillator.Advance(phase, (48f + 110f * drop.Next()) / sampleRate);
            SoundShaping.AddWrapped(into, start + i, volume * body.Next() * Oscillator.Sine(phase));
        }
    }

    public static void Snare(float[] into, int sampleRate, int start, float volume, NoiseSource noise)
    {
        int count = (int)(0.2f * sampleRate);
        var rattle = Biquad.BandPass(2200f, 0.8f, sampleRate);
        var shell = new Decay(0.04f, sampleRate);
        var snares = new Decay(0.07f, sampleRate);
        float phase = 0f;
        for (int i = 0; i < count; i++)
        {
            phase = Oscillator.Advance(phase, 190f / sampleRate);
            // The tone dies sooner than the rattle, with time constants of 40 and 70 ms, so the
            // hit ends mostly as noise.
            float body = Oscillator.Sine(phase) * shell.Next();
            float wires = rattle.Process(noise.Next()) * snares.Next();
            SoundShaping.AddWrapped(into, start + i, volume * (0.5f * body + 1.4f * wires));
        }
    }

    public static void HiHat(float[] into, int sampleRate, int start, float volume, float decay, NoiseSource noise)
    {
        // Six time constants leave about 0.25 percent of the level. A decay of 0.02 gives 0.12
        // seconds, while 0.06 would give 0.36 and is cut to 0.25.
        int count = (int)(Math.Min(0.25f, decay * 6f) * sampleRate);
        var sizzle = Biquad.HighPass(7000f, 0.7f, sampleRate);
        var level = new Decay(decay, sampleRate);
        for (int i = 0; i < count; i++)
        {
            SoundShaping.AddWrapped(into, start + i, volume * level.Next() * sizzle.Process(noise.Next()));
        }
    }
}
