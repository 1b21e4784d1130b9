using SoccerCup.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace SoccerCup.Desktop.Tests.Window;

/// <summary>Runs the real game in a window on the display of DISPLAY (Xvfb in CI) and reads its screenshot.</summary>
public class SandboxWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void Sandbox_Screenshot_ShowsThePitchTheMarkerOnTheCameraRightAndTheHud()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No display: DISPLAY is not set, so the real-window tests cannot open a window (run them under xvfb-run).");
        using var data = new TempFolder();
        string shot = data.File("sandbox.png");

        var result = DesktopProcess.Run(
            new[] { "--scene", "Sandbox", "--frames", "120", "--screenshot", shot, "--data-dir", data.Path },
            TimeSpan.FromSeconds(90));
        output.WriteLine(result.Errors);

        Assert.Equal(0, result.ExitCode);
        var png = PngImage.Load(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(DistinctColours(png) > 50, "The picture is blank.");

        // The red marker stands at +x of a camera looking along +z, so on the right of the picture.
        int redLeft = Count(png, 0, png.Width / 2, 0, png.Height, IsRed);
        int redRight = Count(png, png.Width / 2, png.Width, 0, png.Height, IsRed);
        Assert.True(redRight > 2000 && redLeft < redRight / 20, $"Red pixels: {redLeft} on the left, {redRight} on the right.");

        // The pitch plane, seen from above, fills the lower part of the picture.
        int grass = Count(png, 0, 1000, 480, 600, IsGreen);
        Assert.True(grass > 1000 * 120 * 9 / 10, $"Only {grass} green pixels where the pitch should be.");

        // The title (white text) near the top centre, and the blue button at the bottom right.
        Assert.True(Count(png, 400, 880, 0, 110, IsWhite) > 300, "No title text at the top.");
        Assert.True(Count(png, 1040, 1280, 610, 720, IsButtonBlue) > 5000, "No button at the bottom right.");
        Assert.True(File.Exists(data.File("store.json")), "The store was not saved on quitting.");
        string version = typeof(DesktopApp).Assembly.GetName().Version!.ToString(3);
        Assert.Equal($"Soccer Cup 3D {version}", File.ReadLines(data.File("soccercup.log")).First());
    }

    /// <summary>The kick-off line-up is drawn one call per figure, posed on the GPU: the shirts must be where the figures stand.</summary>
    [SkippableFact]
    public void KickOff_Screenshot_ShowsTheFiguresPosedInTheirKits()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No display: DISPLAY is not set, so the real-window tests cannot open a window (run them under xvfb-run).");
        using var data = new TempFolder();
        string shot = data.File("kickoff.png");

        var result = DesktopProcess.Run(
            new[] { "--scene", "KickOffScene", "--frames", "2", "--seed", "7", "--mute", "--screenshot", shot, "--data-dir", data.Path },
            TimeSpan.FromSeconds(90));
        output.WriteLine(result.Errors);

        Assert.Equal(0, result.ExitCode);
        var png = PngImage.Load(shot);
        // The user's team (yellow shirts by default) stands left of centre, between the flags and the button.
        int shirts = Count(png, 200, 620, 300, 420, IsShirtYellow);
        int stray = Count(png, 200, 620, 430, 600, IsShirtYellow);
        Assert.True(shirts > 2000 && stray < shirts / 20, $"Yellow shirt pixels: {shirts} at chest height, {stray} below it.");
    }

    private static bool IsShirtYellow((byte R, byte G, byte B) p) => p.R > 150 && p.G > 120 && p.B < 70;

    private static bool IsRed((byte R, byte G, byte B) p) => p.R > 120 && p.G < 60 && p.B < 60;

    private static bool IsGreen((byte R, byte G, byte B) p) => p.G > p.R + 30 && p.G > p.B + 30;

    private static bool IsWhite((byte R, byte G, byte B) p) => p.R > 225 && p.G > 225 && p.B > 225;

    private static bool IsButtonBlue((byte R, byte G, byte B) p) => p.B > 140 && p.R < 60 && p.G < 110;

    private static int Count(PngImage png, int x0, int x1, int y0, int y1, Func<(byte R, byte G, byte B), bool> test)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (test(png[x, y]))
                {
                    n++;
                }
            }
        }
        return n;
    }

    private static int DistinctColours(PngImage png)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < png.Height; y += 4)
        {
            for (int x = 0; x < png.Width; x += 4)
            {
                var p = png[x, y];
                seen.Add((p.R << 16) | (p.G << 8) | p.B);
            }
        }
        return seen.Count;
    }
}
