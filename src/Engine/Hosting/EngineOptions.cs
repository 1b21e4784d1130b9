namespace SoccerCup.Engine;

/// <summary>What a host hands the engine when it makes one.</summary>
public sealed class EngineOptions
{
    /// <summary>Absolute folder for the store and the log; null keeps nothing on disk.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Log file path; null writes no file.</summary>
    public string? LogFile { get; init; }

    public int Seed { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    public bool Verbose { get; init; }

    /// <summary>Rethrow component exceptions after logging them (tests); otherwise log and go on (the desktop).</summary>
    public bool RethrowExceptions { get; init; } = true;

    public IAudioBackend? AudioBackend { get; init; }

    public IUrlOpener? UrlOpener { get; init; }

    public Settings? Settings { get; init; }

    /// <summary>Lock the data folder so that a second copy of the game on it reads but never saves (the desktop).</summary>
    public bool ExclusiveDataFolder { get; init; }
}
