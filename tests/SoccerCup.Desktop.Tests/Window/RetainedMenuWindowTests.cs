using SoccerCup.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace SoccerCup.Desktop.Tests.Window;

/// <summary>
/// A menu that is not changing is shown from the picture of its last drawn frame; every change
/// must still reach the window. The team choice runs on a display of its own the size of its
/// window, and each step (a key moving the focus, the pointer taking it, a click that swaps the
/// chosen team's flag and name, a smaller window) is checked in the window's own pixels.
/// </summary>
public class RetainedMenuWindowTests(ITestOutputHelper output)
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The middle of the flag cells of Brazil, Japan and Cameroon, in a window of <see cref="Width"/> by <see cref="Height"/>.</summary>
    private static readonly (int X, int Y) BrazilCell = (136, 348);
    private static readonly (int X, int Y) JapanCell = (424, 348);
    private static readonly (int X, int Y) CameroonCell = (568, 348);

    /// <summary>The middle of the chosen team's big flag: Brazil's blue globe under its white band, Japan's red disc.</summary>
    private static readonly (int X, int Y) ChosenFlag = (340, 206);

    /// <summary>A band across the chosen team's name under its flag.</summary>
    private static readonly (int X, int Y, int Width, int Height) ChosenName = (230, 250, 220, 40);

    [SkippableFact]
    public void TeamChoice_FocusHoverClickAndResize_EachShowInTheWindow()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The fake keyboard and pointer speak X11.");
        using var display = PrivateDisplay.Start(Width, Height);
        Skip.If(display is null, "Xvfb is not installed.");
        using var user = DisplayUser.Open(display.Name);
        Skip.If(user is null, "libXtst is not installed.");
        using var data = new TempFolder();

        var result = DesktopProcess.Run(
            new[] { "--mute", "--data-dir", data.Path, "--scene", "1stTeamSelection", "--window", $"{Width}x{Height}" },
            TimeSpan.FromSeconds(150),
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null },
            started: _ =>
            {
                var window = user.WaitForWindow(GameWindow.Title, StartTimeout) ?? throw new TimeoutException("The game opened no window.");
                try
                {
                    Assert.True(user.WaitForPixel(ChosenFlag.X, ChosenFlag.Y, IsBlue, StartTimeout), "Brazil's flag never showed as the chosen team's.");
                    // The window may sit unchanged for a while: what follows must not be missed.
                    Thread.Sleep(500);

                    user.MoveTo(JapanCell.X, JapanCell.Y);
                    user.PressKey("Right");
                    Assert.True(DisplayUser.WaitUntil(() => Ringed(user, JapanCell), StepTimeout), "The first key showed no focus ring on the cell under the pointer.");
                    user.PressKey("Right");
                    Assert.True(DisplayUser.WaitUntil(() => Ringed(user, CameroonCell) && !Ringed(user, JapanCell), StepTimeout),
                        "The focus ring did not move on to the next cell.");

                    user.MoveTo(BrazilCell.X, BrazilCell.Y);
                    Assert.True(DisplayUser.WaitUntil(() => !Ringed(user, CameroonCell), StepTimeout), "The pointer took the focus but the ring stayed.");

                    int nameBefore = WhiteIn(user, ChosenName);
                    user.MoveTo(JapanCell.X, JapanCell.Y);
                    Thread.Sleep(200);
                    user.Click(1);
                    Assert.True(user.WaitForPixel(ChosenFlag.X, ChosenFlag.Y, IsRed, StepTimeout), "Japan's flag did not replace Brazil's.");
                    Assert.NotEqual(nameBefore, WhiteIn(user, ChosenName));

                    // At three quarters of the size everything moves in by a quarter.
                    user.Resize(window, Width * 3 / 4, Height * 3 / 4);
                    Assert.True(user.WaitForPixel(ChosenFlag.X * 3 / 4, ChosenFlag.Y * 3 / 4, IsRed, StepTimeout), "The smaller window did not show Japan's flag where its layout puts it.");
                }
                finally
                {
                    user.Close(window);
                }
            });
        output.WriteLine(result.Errors);

        Assert.Equal(0, result.ExitCode);
    }

    /// <summary>Whether the yellow focus ring runs along the top edge of the cell around the point.</summary>
    private static bool Ringed(DisplayUser user, (int X, int Y) cell) => user.Count(cell.X - 25, cell.Y - 44, 50, 12, IsRingYellow) >= 50;

    private static int WhiteIn(DisplayUser user, (int X, int Y, int Width, int Height) band) =>
        user.Count(band.X, band.Y, band.Width, band.Height, p => p.R > 200 && p.G > 200 && p.B > 200);

    private static bool IsRingYellow((byte R, byte G, byte B) p) => p.R > 200 && p.G > 150 && p.B < 110;

    private static bool IsBlue((byte R, byte G, byte B) p) => p.B > p.R + 60 && p.B > p.G + 40;

    private static bool IsRed((byte R, byte G, byte B) p) => p.R > 150 && p.G < 80 && p.B < 100;
}
