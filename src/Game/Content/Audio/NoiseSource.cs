namespace SoccerCup.Game.Content.Audio;

/// <summary>A tiny seeded xorshift generator, so every synthesized sound is the same in every run.</summary>
internal sealed class NoiseSource
{
    private uint state;

    public NoiseSource(uint seed)
    {
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>A uniform value from -1 to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }

    public float Range(float min, float max) => min + (Next() + 1f) * 0.5f * (max - min);
}
