using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Support;

/// <summary>Headless hosts with the game installed: each is a fresh start for the game.</summary>
internal static class GameFixture
{
    public const string SceneName = "Fixture";

    /// <summary>The game installed, in its start scene.</summary>
    public static HeadlessHost Start(HostOptions? options = null)
    {
        return SoccerGame.CreateHeadless(options);
    }

    /// <summary>
    /// The match scene loaded in place of the start scene before the start scene ever ran (whose
    /// switchboard would otherwise open the main menu half a second later), after its first frame.
    /// </summary>
    public static HeadlessHost StartMatch()
    {
        var host = Start();
        host.Engine.LoadSceneNow(MatchScene.Name);
        host.Step();
        return host;
    }

    /// <summary>The game installed and a scene made by <paramref name="build"/> loaded (not yet stepped).</summary>
    public static HeadlessHost StartScene(Action<Scene> build)
    {
        var host = Start();
        host.Engine.Scenes.Register(SceneName, build);
        host.Engine.LoadSceneNow(SceneName);
        return host;
    }
}
