using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Clock;

/// <summary>
/// The smallest scene for the clock of a half: the match camera with the clock and the dialog
/// watch, the two dialogs, the in-match interface and the pause overlay, with a counting
/// switchboard. The half is set up when the scene loads; nothing has run a frame yet.
/// </summary>
internal sealed class ClockStage : IDisposable
{
    public const string TimeOverClip = "TestTimeOver";

    private ClockStage(HeadlessHost host)
    {
        Host = host;
        var scenes = host.Engine.Scenes;
        var camera = scenes.Find(ObjectNames.MainCamera)!;
        Clock = camera.GetComponent<MatchClock>()!;
        HalfTimeDialog = Clock.HalfTimeDialog!;
        MatchEndDialog = Clock.MatchEndDialog!;
        GameGui = scenes.Find(ObjectNames.GameGui)!;
        Pause = scenes.FindComponent<PauseController>()!;
        Sounds = TestSwitchboard.Install(scenes.Active);
    }

    public HeadlessHost Host { get; }

    public MatchClock Clock { get; }

    public SceneObject HalfTimeDialog { get; }

    public SceneObject MatchEndDialog { get; }

    public SceneObject GameGui { get; }

    public PauseController Pause { get; }

    public TestSwitchboard Sounds { get; }

    public MatchState Match => Host.Match();

    public Store Store => Host.Engine.Store;

    public int TimeOverSounds => Host.Audio.PlayCount(TimeOverClip);

    /// <summary>A stage for a half; <paramref name="setUp"/> runs on the fresh match state and its host before the scene opens.</summary>
    public static ClockStage Create(bool firstHalf = true, bool quickHalf = false, float frameTime = 1f / 60f, Action<MatchState, HeadlessHost>? setUp = null)
    {
        var settings = new Settings();
        if (quickHalf)
        {
            settings.Set(MatchClock.QuickHalfSetting, "1");
        }
        var host = SoccerGame.CreateHeadless(new HostOptions { Settings = settings, FrameTime = frameTime });
        var match = host.Match();
        match.IsFirstHalf = firstHalf;
        setUp?.Invoke(match, host);
        host.Engine.Scenes.Register(GameFixture.SceneName, Build);
        host.Engine.LoadSceneNow(GameFixture.SceneName);
        return new ClockStage(host);
    }

    /// <summary>Sets the clock, with play running or not, and runs one frame.</summary>
    public void Reach(int gameTime, bool playRuns = false)
    {
        Match.GameTime = gameTime;
        Match.IsGameReady = playRuns;
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
    }

    private static void Build(Scene scene)
    {
        var halfTime = scene.CreateObject("HalfTimeDialog");
        var matchEnd = scene.CreateObject("MatchEndDialog");
        scene.CreateObject(ObjectNames.GameGui);
        var camera = scene.CreateObject(ObjectNames.MainCamera);
        camera.AddComponent<Camera>();
        camera.AddComponent<FollowCamera>();
        var clock = camera.AddComponent<MatchClock>();
        clock.HalfTimeDialog = halfTime;
        clock.MatchEndDialog = matchEnd;
        clock.TimeOverSound = new AudioClip(TimeOverClip, 22050, new float[100]);
        var watch = camera.AddComponent<EndOfHalfDialogs>();
        watch.HalfCompleted = halfTime;
        watch.MatchCompleted = matchEnd;
        var overlay = scene.CreateObject("PauseOverlay");
        overlay.Transform.Position = new System.Numerics.Vector3(3f, 3f, 3f);
        overlay.AddComponent<PauseController>();
    }
}
