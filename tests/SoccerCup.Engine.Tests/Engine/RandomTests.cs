/*
 * Checks the random source: equal seeds repeat a sequence, integer ranges include both ends, and
 * odd ranges such as swapped or full-width bounds still work. The range tests use fixed seeds and
 * many draws, so their outcome is the same on each run.
 */
namespace SoccerCup.Engine.Tests.Engine;

public class RandomTests
{
    /// <summary>
    /// Alternates integer and float draws, so a sequence matches only if both kinds advance the
    /// generator alike. ToList makes the draws at once, which matters because the source changes
    /// with each one.
    /// </summary>
    private static List<double> Draws(RandomSource r) =>
        Enumerable.Range(0, 50).Select(i => i % 2 == 0 ? r.Int(-1000, 1000) : (double)r.Float(0f, 1f)).ToList();

    [Fact]
    public void SameSeed_TwoEngines_GiveTheSameSequence()
    {
        var a = new GameEngine(new EngineOptions { Seed = 42 }).Random;
        var b = new GameEngine(new EngineOptions { Seed = 42 }).Random;

        Assert.Equal(Draws(a), Draws(b));
    }

    [Fact]
    public void DifferentSeeds_GiveDifferentSequences()
    {
        Assert.NotEqual(Draws(new RandomSource(1)), Draws(new RandomSource(2)));
    }

    [Fact]
    public void Reseed_SameSeed_StartsTheSequenceAgain()
    {
        var r = new RandomSource(7);
        var first = Draws(r);

        r.Reseed(7);

        Assert.Equal(first, Draws(r));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 3)]
    [InlineData(-2, 2)]
    [InlineData(9, 10)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 2)]
    public void Int_Bounds_AreBothIncludedAndNeverPassed(int min, int max)
    {
        var r = new RandomSource(3);

        // The widest case has 5 values, so 2000 draws reach each of them, and comparing whole sets
        // catches both a missing bound and a value outside.
        var seen = Enumerable.Range(0, 2000).Select(_ => r.Int(min, max)).ToHashSet();

        Assert.Equal(Enumerable.Range(0, max - min + 1).Select(i => min + i).ToHashSet(), seen);
    }

    [Fact]
    public void Int_WholeIntRange_StaysInRange()
    {
        var r = new RandomSource(5);

        // This range has 2^32 values, more than an int can count, so a width computed in int would
        // overflow. Draws on both sides of zero show that it did not collapse.
        var draws = Enumerable.Range(0, 1000).Select(_ => r.Int(int.MinValue, int.MaxValue)).ToList();

        Assert.Contains(draws, d => d < 0);
        Assert.Contains(draws, d => d > 0);
    }

    [Fact]
    public void Int_BoundsSwapped_DrawsBetweenThem()
    {
        var r = new RandomSource(11);

        var seen = Enumerable.Range(0, 500).Select(_ => r.Int(5, 1)).ToHashSet();

        Assert.Equal(new HashSet<int> { 1, 2, 3, 4, 5 }, seen);
    }

    [Fact]
    public void Float_Range_StaysWithinIt()
    {
        var r = new RandomSource(13);

        var draws = Enumerable.Range(0, 1000).Select(_ => r.Float(-2f, 3f)).ToList();

        Assert.All(draws, d => Assert.InRange(d, -2f, 3f));
        Assert.Contains(draws, d => d < -1.5f);
        // The outer checks need draws from the top and bottom tenth of the range, so a source that
        // stayed near the middle would fail.
        Assert.Contains(draws, d => d > 2.5f);
    }
}
