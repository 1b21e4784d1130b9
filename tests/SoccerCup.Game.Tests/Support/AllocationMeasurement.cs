namespace SoccerCup.Game.Tests.Support;

/// <summary>
/// The tests that count a frame's allocated bytes run with no other test beside them: a game
/// holds one engine, while the suite runs many at once on the process's shared caches, and a
/// count taken among them picked up a few kilobytes now and then that a lone engine never shows.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationMeasurement
{
    public const string Name = "Allocation measurement";
}
