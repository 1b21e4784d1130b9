using System.Text.Json;
using SoccerCup.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace SoccerCup.Desktop.Tests.Window;

/// <summary>
/// A click whose press and release reach the game between two of its frames (a touchpad tap, a
/// quick finger) acts once: the game runs on a display of its own, and a fake pointer clicks the
/// main menu's music button, whose setting is saved when the window is closed.
/// </summary>
public class QuickClickWindowTests(ITestOutputHelper output)
{
    private const int Width = 1280;
    private const int Height = 720;
    /// <summary>The centre of the music button in the main menu's bottom-right corner, in a window of <see cref="Width"/> by <see cref="Height"/>.</summary>
    private const int MusicButtonX = 1158;
    private const int MusicButtonY = 658;
    /// <summary>A point on the button's green disc, clear of its note.</summary>
    private const int MusicDiscX = 1138;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

    [SkippableTheory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    [InlineData(2, 1, true)]
    public void QuickClicks_OnTheMusicButton_EachToggleTheMusicOnce(int clicks, int musicOnAfter, bool uncapped = false)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The fake pointer speaks X11.");
        using var display = PrivateDisplay.Start(Width, Height);
        Skip.If(display is null, "Xvfb is not installed.");
        using var user = DisplayUser.Open(display.Name);
        Skip.If(user is null, "libXtst is not installed.");
        using var data = new TempFolder();

        var result = DesktopProcess.Run(
            uncapped ? ["--mute", "--uncapped", "--data-dir", data.Path] : ["--mute", "--data-dir", data.Path],
            TimeSpan.FromSeconds(120),
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null },
            started: _ =>
            {
                var window = user.WaitForWindow(GameWindow.Title, StartTimeout) ?? throw new TimeoutException("The game opened no window.");
                try
                {
                    Assert.True(user.WaitForPixel(MusicDiscX, MusicButtonY, IsGreen, StartTimeout), "The main menu's music button never showed.");
                    user.MoveTo(MusicButtonX, MusicButtonY);
                    Thread.Sleep(300);
                    user.Click(clicks);
                    // Each click takes two frames; half a second is plenty even on a loaded machine.
                    Thread.Sleep(500 + 100 * clicks);
                }
                finally
                {
                    user.Close(window);
                }
            });
        output.WriteLine(result.Errors);

        Assert.Equal(0, result.ExitCode);
        using var store = JsonDocument.Parse(File.ReadAllText(data.File("store.json")));
        Assert.Equal(musicOnAfter, store.RootElement.GetProperty("ints").GetProperty("isMusicOn").GetInt32());
    }

    private static bool IsGreen((byte R, byte G, byte B) p) => p.G > p.R + 40 && p.G > p.B + 40;
}
