namespace SoccerCup.Engine;

/// <summary>
/// Runs the engine without a window at a fixed frame time: what tests, the simulator and the
/// benchmarks use. It never needs a display.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    // What the log and the temporary folder are named after when the options name no application.
    private const string NeutralName = "engine";

    private readonly bool ownsDataDirectory;

    public HeadlessHost(HostOptions? options = null)
    {
        Options = options ?? new HostOptions();
        string name = string.IsNullOrEmpty(Options.AppFolderName) ? NeutralName : Options.AppFolderName;
        string dir;
        if (Options.DataDirectory is null)
        {
            dir = Path.Combine(Path.GetTempPath(), name + "-headless-" + Guid.NewGuid().ToString("N"));
            ownsDataDirectory = true;
        }
        else
        {
            dir = Path.GetFullPath(Options.DataDirectory);
        }
        // A folder that cannot be made still runs the game: the store logs its failed saves.
        DataFolder.TryCreate(dir);
        DataDirectory = dir;
        Engine = new GameEngine(new EngineOptions
        {
            DataDirectory = dir,
            LogFile = Path.Combine(dir, name + ".log"),
            Seed = Options.Seed,
            ScreenWidth = Options.ScreenWidth,
            ScreenHeight = Options.ScreenHeight,
            Verbose = Options.Verbose,
            RethrowExceptions = Options.RethrowExceptions,
            Settings = Options.Settings ?? new Settings(),
            AudioBackend = new HeadlessAudioBackend(),
            UrlOpener = new RecordingUrlOpener(),
        });
        Input = new ScriptedInput(Engine);
    }

    public HostOptions Options { get; }

    public GameEngine Engine { get; }

    public ScriptedInput Input { get; }

    public string DataDirectory { get; }

    /// <summary>The recorder behind the engine's audio.</summary>
    public HeadlessAudioBackend Audio => (HeadlessAudioBackend)Engine.Audio.Backend;

    /// <summary>The recorder behind <see cref="Platform.OpenUrl"/>.</summary>
    public RecordingUrlOpener Urls => (RecordingUrlOpener)UrlOpenerField;

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="HostOptions.FrameTime"/>.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Frame(Options.FrameTime);
            Input.AfterFrame();
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; false when <paramref name="maxGameSeconds"/> of game time pass first.</summary>
    public bool RunUntil(Func<bool> done, float maxGameSeconds)
    {
        ArgumentNullException.ThrowIfNull(done);
        double start = Engine.Time.NowPrecise;
        double startReal = Engine.Time.RealNow;
        while (!done())
        {
            // Real time bounds the loop too, so a frozen game clock cannot spin forever.
            if (Engine.Time.NowPrecise - start > maxGameSeconds || Engine.Time.RealNow - startReal > maxGameSeconds + 60)
            {
                return false;
            }
            Step();
        }
        return true;
    }

    /// <summary>Runs frames for <paramref name="gameSeconds"/> of game time.</summary>
    public void RunFor(float gameSeconds)
    {
        // Frame times are floats (0.02f is a hair under 0.02 s), so the frames that cover the span
        // can sum a few billionths short of it; the slack keeps that from costing an extra frame.
        double end = Engine.Time.NowPrecise + gameSeconds - (1e-6 + Math.Abs(gameSeconds) * 1e-6);
        double startReal = Engine.Time.RealNow;
        while (Engine.Time.NowPrecise < end && Engine.Time.RealNow - startReal < gameSeconds + 60)
        {
            Step();
        }
    }

    public void Dispose()
    {
        Engine.Log.Dispose();
        if (ownsDataDirectory)
        {
            try
            {
                Directory.Delete(DataDirectory, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is harmless.
            }
        }
    }

    private IUrlOpener UrlOpenerField => Engine.Platform.Opener;
}
