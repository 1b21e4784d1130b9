namespace SoccerCup.Engine.Tests.Support;

/// <summary>The smallest engine: no data folder, one scene "T" made by the given builder and loaded.</summary>
internal static class Fixture
{
    public const string SceneName = "T";

    public static GameEngine Start(Action<Scene> build, EngineOptions? options = null)
    {
        var engine = new GameEngine(options ?? new EngineOptions());
        engine.Scenes.Register(SceneName, build);
        engine.LoadSceneNow(SceneName);
        return engine;
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> of host time each.</summary>
    public static void Frames(this GameEngine engine, int frames, float seconds = 1f / 60f)
    {
        for (int i = 0; i < frames; i++)
        {
            engine.Frame(seconds);
        }
    }

    /// <summary>A scene with one object carrying a probe labelled "p" that writes into <paramref name="journal"/>.</summary>
    public static GameEngine WithProbe(out Probe probe, List<string>? journal = null, EngineOptions? options = null)
    {
        Probe made = null!;
        var engine = Start(s =>
        {
            made = s.CreateObject("p").AddComponent<Probe>();
            made.Label = "p";
            made.Journal = journal ?? new List<string>();
        }, options);
        probe = made;
        return engine;
    }
}
