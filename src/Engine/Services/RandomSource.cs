namespace SoccerCup.Engine;

/// <summary>The run's one seeded random generator, so a run can be repeated exactly.</summary>
public sealed class RandomSource
{
    private Random generator;

    public RandomSource(int seed)
    {
        Seed = seed;
        generator = new Random(seed);
    }

    public int Seed { get; private set; }

    /// <summary>A uniform integer from <paramref name="minInclusive"/> to <paramref name="maxInclusive"/>, both included.</summary>
    public int Int(int minInclusive, int maxInclusive)
    {
        if (maxInclusive < minInclusive)
        {
            (minInclusive, maxInclusive) = (maxInclusive, minInclusive);
        }
        return (int)generator.NextInt64(minInclusive, (long)maxInclusive + 1);
    }

    /// <summary>A uniform float from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public float Float(float min, float max) => min + (float)generator.NextDouble() * (max - min);

    /// <summary>Starts the sequence again from a seed.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        generator = new Random(seed);
    }
}
