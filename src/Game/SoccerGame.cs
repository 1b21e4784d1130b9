using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>Installs the game into an engine: its scenes, its services and the scene it starts in.</summary>
public static class SoccerGame
{
    /// <summary>Name of the game's folder in the user's data and config folders, and of its log file.</summary>
    public const string AppFolderName = "soccercup";

    /// <summary>The scene a run starts in.</summary>
    public static string StartScene => StartUpScene.Name;

    /// <summary>Registers every scene of the game and the state of its run: a new engine is a fresh start for the game.</summary>
    public static void Install(Engine.GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var services = engine.Services;
        services.Add(new MatchState());
        services.Add(new MatchStatistics());
        services.Add(new ControlState());
        services.Add(new OnScreenControls(engine.Input, engine.Store, engine.Time));
        services.Add(new Selections());
        services.Add(new FormationSlots());
        services.Add(new GameSound(engine.Store));
        engine.Input.Map.ReadFrom(engine.Store);
        services.Add(new Advertising(engine));
        services.Add(new CelebrationStage());
        services.Add(new GoalReel());
        engine.Scenes.Register(SandboxScene.Name, SandboxScene.Build);
        engine.Scenes.Register(MatchScene.Name, MatchScene.Build);
        engine.Scenes.Register(StartUpScene.Name, StartUpScene.Build);
        MenuArt.Prepare();
        engine.Scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        engine.Scenes.Register(GameSelectionScene.Name, GameSelectionScene.Build);
        engine.Scenes.Register(TeamSelectionScene.Name, TeamSelectionScene.Build);
        engine.Scenes.Register(GroupTeamSelectionScene.Name, GroupTeamSelectionScene.Build);
        engine.Scenes.Register(GroupsScene.Name, GroupsScene.Build);
        engine.Scenes.Register(MatchesScene.Name, MatchesScene.Build);
        engine.Scenes.Register(KickOffScene.Name, KickOffScene.Build);
        engine.Scenes.Register(FinalCelebrationScene.Name, FinalCelebrationScene.Build);
        engine.Scenes.Register(OptionsScene.Name, OptionsScene.Build);
        engine.Scenes.Register(ControlsScene.Name, ControlsScene.Build);
    }

    /// <summary>A headless host with the game installed and its first scene (the start scene unless named) loaded.</summary>
    public static HeadlessHost CreateHeadless(HostOptions? options = null, string? firstScene = null)
    {
        var host = new HeadlessHost((options ?? new HostOptions()) with { AppFolderName = AppFolderName });
        Install(host.Engine);
        LoadFirstScene(host.Engine, firstScene);
        return host;
    }

    /// <summary>
    /// Opens the run in the named scene, or the start scene. The quick match's team choice is
    /// otherwise reached only through the Quick Match button, which sets the mode its next button
    /// reads, so a run opened there plays a quick match.
    /// </summary>
    public static void LoadFirstScene(Engine.GameEngine engine, string? scene)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (scene == SceneNames.TeamSelection)
        {
            engine.Services.Get<MatchState>().IsQuickMatch = true;
        }
        engine.LoadSceneNow(scene ?? StartScene);
    }

    /// <summary>
    /// Lets the autopilot play from now on: it is put on an object kept across scene loads, in
    /// the scene now active, and plays through the input feed only.
    /// </summary>
    public static AutopilotPlayer EnableAutopilot(Engine.GameEngine engine, AutopilotMode mode, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var obj = engine.Scenes.Active.CreateObject(AutopilotPlayer.ObjectName);
        engine.Scenes.KeepAcrossLoads(obj);
        var autopilot = obj.AddComponent<AutopilotPlayer>();
        autopilot.Mode = mode;
        autopilot.Loop = loop;
        // The autopilot plays with its fingers, whatever the stored touch controls option says.
        engine.Services.Get<OnScreenControls>().AlwaysShown = true;
        return autopilot;
    }
}
