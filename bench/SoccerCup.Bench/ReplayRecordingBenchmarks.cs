using BenchmarkDotNet.Attributes;
using SoccerCup.Engine;
using SoccerCup.Game.Replays;

namespace SoccerCup.Bench;

/// <summary>
/// What the goal replays cost a match frame: one recorded frame of the ball, the players and the
/// keepers into the ring (the recorder takes one a thirtieth of a game second, so at 30 frames a
/// second and above a match frame pays at most one), and the bytes it allocates.
/// </summary>
[MemoryDiagnoser]
public class ReplayRecordingBenchmarks
{
    private HeadlessHost? host;
    private ReplayRecorder? recorder;

    [GlobalSetup]
    public void StartOpenPlay()
    {
        host = OpenPlay.Start(seed: 7);
        recorder = host.Engine.Scenes.FindComponent<ReplayRecorder>();
    }

    [GlobalCleanup]
    public void Stop() => host?.Dispose();

    [Benchmark(OperationsPerInvoke = 1000)]
    public void RecordOneFrame()
    {
        var r = recorder!;
        for (int i = 0; i < 1000; i++)
        {
            r.RecordNow();
        }
    }
}
