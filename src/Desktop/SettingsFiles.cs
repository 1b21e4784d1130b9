using SoccerCup.Engine;
using SoccerCup.Game;

namespace SoccerCup.Desktop;

/// <summary>
/// Where the configuration comes from: settings.json beside the executable (what the game ships
/// with), then settings.json in the user's config folder, whose values override it.
/// </summary>
internal static class SettingsFiles
{
    public const string FileName = "settings.json";

    /// <summary>Reads the shipped file, then the user's, into <paramref name="settings"/>.</summary>
    public static void Load(Settings settings, Log log, string shippedFolder, string? userFolder)
    {
        settings.LoadFile(Path.Combine(shippedFolder, FileName), log);
        if (userFolder is not null)
        {
            settings.LoadFile(Path.Combine(userFolder, FileName), log);
        }
    }

    /// <summary>
    /// The user's config folder for the game: $XDG_CONFIG_HOME/soccercup or ~/.config/soccercup
    /// on Linux, the roaming application data folder elsewhere; null when none is absolute.
    /// </summary>
    public static string? UserFolder(Func<string, string?> environment)
    {
        string? root;
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            root = environment("XDG_CONFIG_HOME");
            if (string.IsNullOrEmpty(root) || !Path.IsPathFullyQualified(root))
            {
                string? home = environment("HOME");
                root = string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".config");
            }
        }
        else
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        }
        return root is not null && Path.IsPathFullyQualified(root) ? Path.Combine(root, SoccerGame.AppFolderName) : null;
    }
}
