using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Presentation;

/// <summary>Starts the game headless in its start-up scene on a data folder, as a run of the program would.</summary>
internal static class GameStart
{
    public static HeadlessHost Run(string dataDirectory)
    {
        var host = new HeadlessHost(new HostOptions { DataDirectory = dataDirectory });
        SoccerGame.Install(host.Engine);
        // A stand-in menu, so the start-up scene's timed load has somewhere to go.
        host.Engine.Scenes.Register("MainMenu", _ => { });
        host.Engine.LoadSceneNow(StartUpScene.Name);
        host.Step();
        return host;
    }

    public static void Tap(HeadlessHost host, ScreenElement element)
    {
        host.Input.Tap(element.ScreenRect);
        host.Step(2);
    }
}
