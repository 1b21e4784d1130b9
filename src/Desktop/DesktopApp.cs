using SoccerCup.Engine;
using SoccerCup.Game;

namespace SoccerCup.Desktop;

/// <summary>
/// Start-up of the desktop game: the command line, then the checks that must pass before a
/// window is opened or the saved data is touched, then the window itself.
/// </summary>
internal static class DesktopApp
{
    /// <summary>Exit status when no window can be opened (no display, no OpenGL 3.3).</summary>
    public const int NoWindowExitCode = 1;

    /// <summary>Runs the game as the command line asks; returns the process exit status.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.Options is not { } options)
        {
            return UsageError(errors, parsed.Error!);
        }
        if (options.Help)
        {
            output.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.Version)
        {
            output.WriteLine($"{GameWindow.Title} {GameVersion.Text}");
            return 0;
        }
        if (options.Scene is { } scene)
        {
            var known = SceneNames();
            if (!known.Contains(scene))
            {
                return UsageError(errors, $"unknown scene '{scene}' (the scenes are {string.Join(", ", known)})");
            }
        }
        string dataDirectory;
        try
        {
            dataDirectory = DataFolder.Locate(options.DataDirectory, SoccerGame.AppFolderName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"Soccer Cup 3D cannot use the data folder: {e.Message}");
            return NoWindowExitCode;
        }
        if (DisplayCheck.Missing(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable) is { } missing)
        {
            errors.WriteLine(missing);
            return NoWindowExitCode;
        }
        // Only now that a window can open: a run that gives up leaves nothing on disk.
        DataFolder.TryCreate(dataDirectory);
        RaylibTrace.Install(options.Verbose);
        return GameWindow.Run(options, dataDirectory, errors);
    }

    private static int UsageError(TextWriter errors, string error)
    {
        errors.WriteLine($"SoccerCup: {error}");
        errors.WriteLine();
        errors.WriteLine(CommandLine.Usage);
        return CommandLine.UsageExitCode;
    }

    /// <summary>The game's scenes, from an engine that keeps nothing on disk.</summary>
    private static List<string> SceneNames()
    {
        var probe = new GameEngine(new EngineOptions());
        SoccerGame.Install(probe);
        return probe.Scenes.RegisteredScenes.Order(StringComparer.Ordinal).ToList();
    }
}
