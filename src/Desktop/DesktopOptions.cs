namespace SoccerCup.Desktop;

/// <summary>What the command line asked of a desktop run.</summary>
internal sealed class DesktopOptions
{
    /// <summary>Default window width in pixels.</summary>
    public const int DefaultWidth = 1280;

    /// <summary>Default window height in pixels.</summary>
    public const int DefaultHeight = 720;

    /// <summary>Folder for the store and the log, as given (made absolute later); null picks the user's data folder.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>Seed of the run's random numbers; null picks a fresh one.</summary>
    public int? Seed { get; set; }

    /// <summary>Scene to start in; null starts in the game's start scene.</summary>
    public string? Scene { get; set; }

    /// <summary>Window width in pixels.</summary>
    public int WindowWidth { get; set; } = DefaultWidth;

    /// <summary>Window height in pixels.</summary>
    public int WindowHeight { get; set; } = DefaultHeight;

    /// <summary>The command line gave the window's size, which then wins over the options' at the start.</summary>
    public bool WindowSizeGiven { get; set; }

    public bool Fullscreen { get; set; }

    /// <summary>Toggle full screen after this many frames, as F11 does then; null leaves it to the player.</summary>
    public int? FullscreenAtFrame { get; set; }

    public bool Mute { get; set; }

    /// <summary>Quit after this many frames; null runs until the player quits.</summary>
    public int? Frames { get; set; }

    /// <summary>Quit after this many seconds of real time; null runs until the player quits.</summary>
    public double? Seconds { get; set; }

    /// <summary>Game seconds each frame steps, whatever the real time between frames; null steps by the real time.</summary>
    public float? FrameTime { get; set; }

    /// <summary>PNG file that receives the last rendered frame just before quitting.</summary>
    public string? Screenshot { get; set; }

    /// <summary>The autopilot plays (wired up by the autopilot).</summary>
    public bool Autoplay { get; set; }

    /// <summary>No frame cap and no vsync: frames come as fast as they can be drawn.</summary>
    public bool Uncapped { get; set; }

    /// <summary>Raylib's messages and the log go to the console too.</summary>
    public bool Verbose { get; set; }

    /// <summary>Switches handed to the game as settings "switch:NAME" = "1" (for example "quick-half").</summary>
    public HashSet<string> Switches { get; } = new(StringComparer.Ordinal);

    /// <summary>Print the usage and stop.</summary>
    public bool Help { get; set; }

    /// <summary>Print the game's version and stop.</summary>
    public bool Version { get; set; }
}
