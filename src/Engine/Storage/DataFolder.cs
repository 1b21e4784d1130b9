namespace SoccerCup.Engine;

/// <summary>Finds the absolute folder for saved data and the log.</summary>
public static class DataFolder
{
    /// <summary>
    /// The folder given on the command line (made absolute), else the user's local application
    /// data folder plus <paramref name="appFolderName"/>, which the host names. A relative or empty
    /// result is never used: on Linux an unset, empty or relative XDG_DATA_HOME falls back to
    /// ~/.local/share. The folder is created; when it cannot be (a read-only disk, a file in the
    /// way) the path is still returned, so the game runs and the store logs its failed saves.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="appFolderName"/> is empty or blank.</exception>
    public static string Resolve(string? commandLine, string appFolderName)
    {
        string folder = Locate(commandLine, appFolderName);
        TryCreate(folder);
        return folder;
    }

    /// <summary>
    /// The folder <see cref="Resolve"/> would use, without creating it: a host that may still give
    /// up (no display) leaves no trace on disk.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="appFolderName"/> is empty or blank.</exception>
    public static string Locate(string? commandLine, string appFolderName)
    {
        // Without a name the data would land loose in the user's data root.
        ArgumentException.ThrowIfNullOrWhiteSpace(appFolderName);
        string folder;
        if (!string.IsNullOrWhiteSpace(commandLine))
        {
            folder = Path.GetFullPath(commandLine);
        }
        else
        {
            folder = Path.Combine(UserDataRoot(), appFolderName);
        }
        return folder;
    }

    /// <summary>Creates the folder if it can; false when the disk refuses.</summary>
    public static bool TryCreate(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The per-user data root, always absolute.</summary>
    public static string UserDataRoot()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg))
            {
                return xdg;
            }
            return Path.Combine(HomeFolder(), ".local", "share");
        }
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (!string.IsNullOrEmpty(local) && Path.IsPathFullyQualified(local))
        {
            return local;
        }
        return Path.Combine(HomeFolder(), ".local", "share");
    }

    private static string HomeFolder()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home))
        {
            home = Environment.GetEnvironmentVariable("HOME") ?? "";
        }
        if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home))
        {
            // No usable home: keep the data beside the temporary files rather than in the working folder.
            home = Path.GetTempPath();
        }
        return home;
    }
}
