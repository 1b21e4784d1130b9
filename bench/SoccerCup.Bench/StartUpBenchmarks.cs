using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using SoccerCup.Engine;
using SoccerCup.Game;

namespace SoccerCup.Bench;

/// <summary>
/// From nothing to the main menu's first frame: the engine made, the game installed, the start-up
/// scene run until it hands over (half a second of game time, 30 headless frames) and the first
/// frame of "MainMenu". Each run is a new engine, a fresh start for the game.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 1, warmupCount: 0, iterationCount: 5)]
public class StartUpBenchmarks
{
    [Benchmark]
    public string StartUpToMainMenu()
    {
        using var host = SoccerGame.CreateHeadless(new HostOptions { Seed = 1 });
        host.RunUntil(() => host.Engine.Scenes.ActiveSceneName == "MainMenu", 5f);
        host.Step();
        return host.Engine.Scenes.ActiveSceneName;
    }
}
