using SoccerCup.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace SoccerCup.Desktop.Tests.Window;

/// <summary>The match controls in a real window that goes full screen in the middle of play.</summary>
public class FullscreenLayoutWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void FullScreenInAMatch_Screenshot_ShowsTheSprintButtonInTheNewCornerAndNothingWhereItWas()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No display: DISPLAY is not set, so the real-window tests cannot open a window (run them under xvfb-run).");
        using var data = new TempFolder();
        string shot = data.File("fullscreen.png");

        // The window starts smaller than the display and goes full screen once play runs, as F11 does.
        var result = DesktopProcess.Run(
            new[]
            {
                "--scene", "MatchScene", "--autoplay", "--mute", "--seed", "1", "--window", "960x540",
                "--fullscreen-at", "60", "--frames", "400", "--frame-time", "16.667", "--screenshot", shot, "--data-dir", data.Path,
            },
            TimeSpan.FromSeconds(120));
        output.WriteLine(result.Errors);

        Assert.Equal(0, result.ExitCode);
        var png = PngImage.Load(shot);
        Skip.If(png.Width <= 960, $"The display is no larger than the window ({png.Width}x{png.Height}), so full screen changes nothing.");

        // The sprint button's place for the full-screen size, and where a 960x540 window had it.
        var (x, y, side) = Sprint(png.Width, png.Height);
        var (oldX, oldY, oldSide) = Sprint(960, 540);
        int atTheEdge = Count(png, x, x + side, y, y + side, IsAmber);
        int whereItWas = Count(png, oldX, oldX + oldSide, oldY, oldY + oldSide, IsAmber);
        Assert.True(atTheEdge > side * side / 4, $"Only {atTheEdge} amber pixels where the sprint button should be, at the window's bottom-right corner.");
        // A button left behind would fill over half as much as the one at the edge; a yellow shirt
        // passing through that corner of the pitch fills a few hundred pixels.
        Assert.True(whereItWas < atTheEdge / 4, $"{whereItWas} amber pixels where the small window had the sprint button.");
    }

    /// <summary>The sprint button: 130 of 640 reference pixels wide, 150 from the right and bottom edges.</summary>
    private static (int X, int Y, int Side) Sprint(int width, int height)
    {
        float unit = height / 640f;
        return ((int)(width - 150f * unit), (int)(height - 150f * unit), (int)(130f * unit));
    }

    private static bool IsAmber((byte R, byte G, byte B) p) => p.R > 110 && p.R > p.G + 20 && p.G > p.B + 30;

    private static int Count(PngImage png, int x0, int x1, int y0, int y1, Func<(byte R, byte G, byte B), bool> test)
    {
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(png.Height, y1); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(png.Width, x1); x++)
            {
                if (test(png[x, y]))
                {
                    n++;
                }
            }
        }
        return n;
    }
}
