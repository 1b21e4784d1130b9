using System.Diagnostics;

namespace SoccerCup.Desktop;

/// <summary>Finds a bold sans TrueType face through fontconfig, with a known DejaVu path as the fallback.</summary>
internal static class FontLocator
{
    private const string FallbackPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    // fontconfig answers in a few milliseconds; a hung call must not hold up the start.
    private const int TimeoutMilliseconds = 3000;

    /// <summary>The path of a bold sans font file, or null when none is found (the built-in font is used).</summary>
    public static string? Find() => FirstValid(AskFontconfig(), FallbackPath);

    /// <summary>The first candidate that is a font file that can be loaded safely (see <see cref="FontFile"/>).</summary>
    internal static string? FirstValid(params string?[] candidates) =>
        candidates.FirstOrDefault(c => c is not null && IsTrueType(c) && FontFile.LooksValid(c));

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
