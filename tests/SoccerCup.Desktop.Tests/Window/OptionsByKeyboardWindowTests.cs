using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using SoccerCup.Desktop.Tests.Support;
using SoccerCup.Game.Frontend;
using SoccerCup.Game.Match;
using Xunit.Abstractions;

namespace SoccerCup.Desktop.Tests.Window;

/// <summary>
/// The options reached from the main menu with the keyboard alone, in a real window, typed by
/// xdotool as a player would; on a display of its own, so no other test's window takes the focus.
/// </summary>
public class OptionsByKeyboardWindowTests(ITestOutputHelper output)
{
    private const string Xdotool = "/usr/bin/xdotool";

    // Uncapped, every update runs ahead of the frame before's swap, with the window polled twice a frame.
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void MainMenuDownDownEnter_ThenEnter_StoresTheEasierDifficulty(bool uncapped)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "xdotool speaks X11.");
        Skip.IfNot(File.Exists(Xdotool), "xdotool is not installed, so no keys can be typed into the window.");
        using var display = PrivateDisplay.Start(1280, 720);
        Skip.If(display is null, "Xvfb is not installed.");
        using var data = new TempFolder();

        Task typing = Task.CompletedTask;
        void Type(int pid) => typing = Task.Run(() =>
        {
            // Waits for the window, gives the menu time for its first frames (long on a busy machine), then types.
            string window = RunXdotool(display.Name, TimeSpan.FromSeconds(40), "search", "--sync", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture))
                .Split('\n')[0];
            Thread.Sleep(6000);
            foreach (var key in new[] { "Down", "Down", "Return", "Return" })
            {
                RunXdotool(display.Name, TimeSpan.FromSeconds(10), "windowfocus", "--sync", window);
                RunXdotool(display.Name, TimeSpan.FromSeconds(10), "key", "--window", window, "--delay", "120", key);
                Thread.Sleep(700);
            }
        });
        var result = DesktopProcess.Run(
            ["--scene", SceneNames.MainMenu, "--mute", "--window", "960x540", "--seconds", "40", "--data-dir", data.Path, .. (uncapped ? new[] { "--uncapped" } : [])],
            TimeSpan.FromSeconds(120), new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null }, started: Type);
        output.WriteLine(result.Errors);
        typing.Wait(TimeSpan.FromSeconds(30));

        Assert.Equal(0, result.ExitCode);
        using var store = JsonDocument.Parse(File.ReadAllText(data.File("store.json")));
        Assert.True(store.RootElement.GetProperty("ints").TryGetProperty(SavedKeys.Difficulty, out var difficulty),
            "The difficulty was not stored: the keys did not reach the options. " + result.Errors);
        Assert.Equal((int)DifficultyLevel.Easy, difficulty.GetInt32());
    }

    private static string RunXdotool(string displayName, TimeSpan timeout, params string[] args)
    {
        var info = new ProcessStartInfo(Xdotool) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = displayName;
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        using var process = Process.Start(info)!;
        var text = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill();
            return "";
        }
        return text.Result.Trim();
    }
}
