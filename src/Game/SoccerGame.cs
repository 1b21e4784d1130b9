using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>Installs the game into an engine: its scenes, its services and the scene it starts in.</summary>
public static class SoccerGame
{
    /// <summary>Name of the game's folder in the user's data and config folders, and of its log file.</summary>
    public const string AppFolderName = "soccercup";

    /// <summary>The scene a run starts in.</summary>
    public static string StartScene => StartUpScene.Name;

    /// <summary>Registers every scene of the game.</summary>
    public static void Install(Engine.Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(SandboxScene.Name, SandboxScene.Build);
        engine.Scenes.Register(MatchScene.Name, MatchScene.Build);
        engine.Scenes.Register(StartUpScene.Name, StartUpScene.Build);
        Content.MenuArt.Prepare();
        engine.Scenes.Register(Content.MainMenuScene.Name, Content.MainMenuScene.Build);
        engine.Scenes.Register(Content.GameSelectionScene.Name, Content.GameSelectionScene.Build);
        engine.Scenes.Register(Content.TeamSelectionScene.Name, Content.TeamSelectionScene.Build);
        engine.Scenes.Register(Content.GroupTeamSelectionScene.Name, Content.GroupTeamSelectionScene.Build);
        engine.Scenes.Register(Content.GroupsScene.Name, Content.GroupsScene.Build);
        engine.Scenes.Register(Content.MatchesScene.Name, Content.MatchesScene.Build);
        engine.Scenes.Register(Content.KickOffScene.Name, Content.KickOffScene.Build);
        engine.Scenes.Register(Content.FinalCelebrationScene.Name, Content.FinalCelebrationScene.Build);
    }

    /// <summary>A headless host with the game installed and the start scene loaded.</summary>
    public static HeadlessHost CreateHeadless(HostOptions? options = null)
    {
        var host = new HeadlessHost((options ?? new HostOptions()) with { AppFolderName = AppFolderName });
        Install(host.Engine);
        host.Engine.LoadSceneNow(StartScene);
        return host;
    }

    /// <summary>
    /// Lets the autopilot play from now on: it is put on an object kept across scene loads, in
    /// the scene now active, and plays through the input feed only.
    /// </summary>
    public static Autopilot EnableAutopilot(Engine.Engine engine, AutopilotMode mode, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var obj = engine.Scenes.Active.CreateObject(Autopilot.ObjectName);
        engine.Scenes.KeepAcrossLoads(obj);
        var autopilot = obj.AddComponent<Autopilot>();
        autopilot.mode = mode;
        autopilot.loop = loop;
        return autopilot;
    }

    /// <summary>Puts every static field of the game back to its value at process start (tests stand for a fresh process with it).</summary>
    public static void ResetProcessState()
    {
        GameManager.ResetStatics();
        Player.ResetStatics();
        InitGame.ResetStatics();
        PauseController.ResetStatics();
        PlayerPosition.ResetStatics();
        joyStickTextControler.ResetStatics();
        AudioManager.ResetStatics();
        GoalCeleberationManager.ResetStatics();
        TeamSelectionController.ResetStatics();
        TeamSelectionController2.ResetStatics();
        ADController.ResetStatics();
        AI_DefenderScript.ResetStatics();
        AI_MidfielderScript.ResetStatics();
        AI_Striker.ResetStatics();
    }
}
