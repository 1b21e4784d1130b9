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
        Assert.Equal(new[] { data.File("store.json") }, Directory.GetFiles(data.Path));
    }

    [SkippableFact]
    public void Start_WithoutADataDir_UsesTheGamesFolderUnderXdgDataHome()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The XDG folders are a Linux convention.");
        using var xdg = new TempFolder();
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg.Path, ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

        // The data folder is made before the display is looked for, so no window is needed.
        var result = DesktopProcess.Run(new[] { "--frames", "5" }, TimeSpan.FromSeconds(20), environment);

        Assert.Equal(1, result.ExitCode);
        Assert.Equal(new[] { xdg.File("soccercup") }, Directory.GetDirectories(xdg.Path));
    }
}
