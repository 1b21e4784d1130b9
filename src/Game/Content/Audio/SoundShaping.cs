namespace SoccerCup.Game.Content.Audio;

/// <summary>Finishing steps shared by the synthesized sounds: levels, fades and seamless loops.</summary>
internal static class SoundShaping
{
    /// <summary>Scales the samples so the loudest one reaches <paramref name="peak"/>.</summary>
    public static void Normalize(float[] samples, float peak)
    {
        float max = 0f;
        foreach (float s in samples)
        {
            max = Math.Max(max, MathF.Abs(s));
        }
        if (max <= 0f)
        {
            return;
        }
        float gain = peak / max;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Raised-cosine fades at both ends, so a one-shot sound starts and stops without a click.</summary>
    public static void FadeEdges(float[] samples, int sampleRate, float fadeIn, float fadeOut)
    {
        int inCount = Math.Min(samples.Length, (int)(fadeIn * sampleRate));
        for (int i = 0; i < inCount; i++)
        {
            samples[i] *= Ramp(i / (float)inCount);
        }
        int outCount = Math.Min(samples.Length, (int)(fadeOut * sampleRate));
        for (int i = 0; i < outCount; i++)
        {
            samples[samples.Length - 1 - i] *= Ramp(i / (float)outCount);
        }
    }

    /// <summary>
    /// Makes a loop of <paramref name="length"/> samples from a longer render: the extra tail is
    /// faded into the head (equal power, for noise), so the last sample runs on into the first.
    /// </summary>
    public static float[] Seamless(float[] render, int length)
    {
        int fade = render.Length - length;
        var loop = new float[length];
        Array.Copy(render, loop, length);
        for (int i = 0; i < fade; i++)
        {
            float w = i / (float)fade;
            loop[i] = render[i] * MathF.Sqrt(w) + render[length + i] * MathF.Sqrt(1f - w);
        }
        return loop;
    }

    /// <summary>Turns a seamless loop so it begins at the rising zero crossing nearest its start, which keeps the first play from clicking.</summary>
    public static float[] StartAtZeroCrossing(float[] loop, int searchRadius)
    {
        int n = loop.Length;
        int best = 0;
        float bestStep = float.MaxValue;
        for (int d = -searchRadius; d <= searchRadius; d++)
        {
            int i = ((d % n) + n) % n;
            float before = loop[(i + n - 1) % n];
            float at = loop[i];
            if (before < 0f && at >= 0f && MathF.Abs(before) + at < bestStep)
            {
                bestStep = MathF.Abs(before) + at;
                best = i;
            }
        }
        var turned = new float[n];
        Array.Copy(loop, best, turned, 0, n - best);
        Array.Copy(loop, 0, turned, n - best, best);
        return turned;
    }

    /// <summary>Adds <paramref name="value"/> at a position that wraps around the loop.</summary>
    public static void AddWrapped(float[] loop, int index, float value)
    {
        while (index >= loop.Length)
        {
            index -= loop.Length;
        }
        loop[index] += value;
    }

    /// <summary>A gentle saturation that keeps peaks below 1 without hard clipping.</summary>
    public static float SoftClip(float x) => MathF.Tanh(x);

    public static float Smooth(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float Ramp(float t) => 0.5f - 0.5f * MathF.Cos(MathF.PI * t);
}
