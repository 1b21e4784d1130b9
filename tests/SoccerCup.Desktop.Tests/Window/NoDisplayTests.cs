/*
 * Runs the real game through DesktopProcess where no display can be opened, and checks that it
 * exits with 1 and a single error line naming DISPLAY. One test removes both display variables,
 * the other sets one to a name that should not answer. Both then look at the data folder to see
 * that the failed start left it untouched.
 */
using SoccerCup.Desktop.Tests.Support;

namespace SoccerCup.Desktop.Tests.Window;

public class NoDisplayTests
{
    [SkippableFact]
    public void Start_WithoutADisplay_ExitsWith1AndOneLineAndLeavesTheStoreAlone()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The display variables are how Linux names a display.");
        using var data = new TempFolder();
        // Unreadable on purpose: a store that was loaded would be moved aside.
        const string store = "{ not json";
        File.WriteAllText(data.File("store.json"), store);

        var result = DesktopProcess.Run(new[] { "--data-dir", data.Path, "--frames", "5" }, TimeSpan.FromSeconds(20), "DISPLAY", "WAYLAND_DISPLAY");

        Assert.Equal(1, result.ExitCode);
        var lines = result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("DISPLAY", lines[0]);
        Assert.Equal(store, File.ReadAllText(data.File("store.json")));
        // A store that had been moved aside would show up as a second or renamed file.
        Assert.Equal(new[] { data.File("store.json") }, Directory.GetFiles(data.Path));
    }

    [SkippableTheory]
    [InlineData(":57", null)]
    [InlineData("garbage", null)]
    [InlineData(null, "nowhere")]
    public void Start_WithADisplayThatDoesNotAnswer_ExitsWith1AndOneLineAndMakesNoDataFolder(string? display, string? wayland)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The display variables are how Linux names a display.");
        // With a server on display 57 the game could open its window, and the case would prove
        // nothing.
        Skip.If(display == ":57" && Path.Exists("/tmp/.X11-unix/X57"), "an X server runs on display 57 here");
        using var xdg = new TempFolder();
        // A null value removes that variable from the game's environment, so each case leaves just
        // one display name to try.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg.Path, ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        var result = DesktopProcess.Run(new[] { "--frames", "5" }, TimeSpan.FromSeconds(20), environment);

        Assert.Equal(1, result.ExitCode);
        var line = Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("DISPLAY", line);
        Assert.Empty(result.Output);
        Assert.Empty(Directory.GetFileSystemEntries(xdg.Path));
    }
}
