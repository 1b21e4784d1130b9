namespace SoccerCup.Engine;

/// <summary>Settings of a headless host.</summary>
public sealed record HostOptions
{
    /// <summary>
    /// Name of the application's data folder (the engine has none of its own), which the host also
    /// gives its log file and a fresh temporary data folder; empty gives them a neutral name.
    /// </summary>
    public string AppFolderName { get; init; } = "";

    /// <summary>Folder for the store and the log; null makes a fresh temporary folder.</summary>
    public string? DataDirectory { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Seconds of host time per frame.</summary>
    public float FrameTime { get; init; } = 1f / 60f;

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    public bool Verbose { get; init; }

    /// <summary>Rethrow component exceptions (tests) instead of logging and counting them (the simulator).</summary>
    public bool RethrowExceptions { get; init; } = true;

    /// <summary>Configuration values; the headless defaults are all empty.</summary>
    public Settings? Settings { get; init; }

    /// <summary>Extra command-line style switches a scene may read (for example "quick-half").</summary>
    public IReadOnlyCollection<string> Switches { get; init; } = Array.Empty<string>();
}
