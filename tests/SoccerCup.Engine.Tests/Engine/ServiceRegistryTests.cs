/*
 * Covers ServiceRegistry, which holds one instance per type, first on its own and then through
 * components. Get throws for a missing type while TryGet returns false, and adding a type twice
 * throws. The last test gives two engines a counter each and checks that a component finds the one
 * of its own engine.
 */
namespace SoccerCup.Engine.Tests.Engine;

public class ServiceRegistryTests
{
    private sealed class Counter
    {
        public int Value { get; set; }
    }

    /// <summary>Reads the registered counter through the component's engine.</summary>
    private sealed class CounterReader : Component
    {
        public Counter? Seen { get; private set; }

        /// <summary>
        /// Looks the counter up during creation, so the service must be registered before the scene
        /// is loaded.
        /// </summary>
        protected internal override void OnCreate() => Seen = Services.Get<Counter>();
    }

    [Fact]
    public void Get_AfterAdd_ReturnsTheRegisteredInstance()
    {
        var registry = new ServiceRegistry();
        var counter = new Counter();

        registry.Add(counter);

        Assert.Same(counter, registry.Get<Counter>());
        Assert.True(registry.TryGet<Counter>(out var found));
        Assert.Same(counter, found);
    }

    [Fact]
    public void Lookups_OfAMissingService_FailOrReportFalse()
    {
        var registry = new ServiceRegistry();

        Assert.False(registry.TryGet<Counter>(out _));
        Assert.Throws<InvalidOperationException>(() => registry.Get<Counter>());
    }

    [Fact]
    public void Add_ASecondOfTheSameType_Throws()
    {
        var registry = new ServiceRegistry();
        registry.Add(new Counter());

        Assert.Throws<InvalidOperationException>(() => registry.Add(new Counter()));
    }

    [Fact]
    public void Components_OfTwoEngines_SeeTheirOwnEnginesServices()
    {
        var first = new HeadlessHost();
        var second = new HeadlessHost();
        var counters = new[] { new Counter { Value = 1 }, new Counter { Value = 2 } };
        first.Engine.Services.Add(counters[0]);
        // Both counters are registered before either scene loads. A registry shared between
        // engines would already throw here for the repeated type.
        second.Engine.Services.Add(counters[1]);

        var seen = new[] { first, second }.Select(host =>
        {
            CounterReader reader = null!;
            host.Engine.Scenes.Register("T", s => reader = s.CreateObject("reader").AddComponent<CounterReader>());
            host.Engine.LoadSceneNow("T");
            host.Dispose();
            return reader.Seen;
        }).ToArray();

        // Counter doesn't override Equals, so this compares instances, not their values.
        Assert.Equal(counters, seen);
    }
}
