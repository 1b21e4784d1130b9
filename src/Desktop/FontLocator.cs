using System.Diagnostics;

namespace SoccerCup.Desktop;

/// <summary>Finds a bold sans TrueType face through fontconfig, with a known DejaVu path as the fallback.</summary>
internal static class FontLocator
{
    private const string FallbackPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    // fontconfig answers in a few milliseconds; a hung call must not hold up the start.
    private const int TimeoutMilliseconds = 3000;

    /// <summary>The path of a bold sans font file, or null when none is found.</summary>
    public static string? Find()
    {
        var found = AskFontconfig();
        if (found is not null && IsTrueType(found) && File.Exists(found))
        {
            return found;
        }
        return File.Exists(FallbackPath) ? FallbackPath : null;
    }

    private static bool IsTrueType(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static string? AskFontconfig()
    {
        var info = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add("-f");
        info.ArgumentList.Add("%{file}");
        info.ArgumentList.Add("sans:bold");
        try
        {
            using var process = Process.Start(info);
            if (process is null)
            {
                return null;
            }
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(TimeoutMilliseconds))
            {
                process.Kill();
                return null;
            }
            string path = output.Result.Trim();
            return path.Length > 0 ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
