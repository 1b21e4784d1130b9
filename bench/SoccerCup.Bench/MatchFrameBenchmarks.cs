using BenchmarkDotNet.Attributes;
using SoccerCup.Engine;
using SoccerCup.Game;

namespace SoccerCup.Bench;

/// <summary>
/// One match frame of game logic, physics and GUI commands (nothing drawn) in open play, with the
/// bytes it allocates. Each iteration starts from a fresh kick-off so play never reaches half time.
/// </summary>
[MemoryDiagnoser]
public class MatchFrameBenchmarks
{
    private HeadlessHost? host;

    [IterationSetup]
    public void StartOpenPlay() => host = OpenPlay.Start(seed: 7);

    [IterationCleanup]
    public void Stop() => host?.Dispose();

    [Benchmark(OperationsPerInvoke = 600)]
    public void MatchFrame()
    {
        var h = host!;
        for (int i = 0; i < 600; i++)
        {
            h.Step();
        }
    }
}
