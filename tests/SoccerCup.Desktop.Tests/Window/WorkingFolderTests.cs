/*
 * Starts the game in one temporary folder with its data directory in another, then lists the start
 * folder to see what the run left behind.
 */
using SoccerCup.Desktop.Tests.Support;

namespace SoccerCup.Desktop.Tests.Window;

/// <summary>The game writes nothing into the folder it was started in, except a screenshot asked for there.</summary>
public class WorkingFolderTests
{
    [SkippableFact]
    public void Run_ARelativeScreenshot_LandsInTheStartFolderAndNothingElseDoes()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: run the real-window tests under xvfb-run.");
        using var start = new TempFolder();
        using var data = new TempFolder();

        var result = DesktopProcess.Run(new[] { "--frames", "20", "--screenshot", "shot.png", "--data-dir", data.Path, "--mute" },
            TimeSpan.FromSeconds(60), new Dictionary<string, string?>(), start.Path);

        Assert.Equal(0, result.ExitCode);
        // GetFileSystemEntries returns subfolders as well as files, so a stray folder fails this
        // just as a stray file does.
        Assert.Equal(new[] { "shot.png" }, Directory.GetFileSystemEntries(start.Path).Select(Path.GetFileName));
        Assert.True(PngImage.Load(start.File("shot.png")).Width > 0);
    }
}
