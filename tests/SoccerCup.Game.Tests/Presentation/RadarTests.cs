/*
 * Runs the real match without a window and checks the pitch radar: its place on the screen, its
 * dots and its on/off option. Most tests go through StartPlaying, which creates a seeded host and
 * plays one second so that the display is up and the figures have positions. The stored-option
 * test creates its own host, because the option has to be in the store before Play opens the
 * match. Spot, the function that turns a pitch position into a dot's rectangle, is checked alone
 * with fixed numbers and then serves as the yardstick for the live dots.
 */
using SoccerCup.Engine;
using SoccerCup.Game.Content.Hud;

namespace SoccerCup.Game.Tests.Presentation;

/// <summary>The radar in the corner of the match display: clear of every control on any window, its dots where the figures are, and switchable.</summary>
public sealed class RadarTests
{
    /// <summary>
    /// The last window, 150 pixels wide, is the case with no room: no radar picture may be visible
    /// there, and the loop below then has nothing to check.
    /// </summary>
    [Theory]
    [InlineData(640, 360, true)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(2560, 1440, true)]
    [InlineData(3840, 2160, true)]
    [InlineData(1024, 768, true)]
    [InlineData(2560, 1080, true)]
    [InlineData(360, 640, true)]
    [InlineData(150, 900, false)]
    public void Radar_OnAnyWindow_OverlapsNoOtherPictureOfTheDisplay(int width, int height, bool shown)
    {
        using var host = StartPlaying(width, height);

        var radar = host.Engine.Scenes.Find(RadarBuilder.Name)!;
        var radarPictures = Pictures(host).Where(p => IsUnder(p, radar.Transform)).ToList();
        var others = Pictures(host).Where(p => !IsUnder(p, radar.Transform)).ToList();

        Assert.Equal(shown, radarPictures.Count > 0);
        Assert.NotEmpty(others);
        foreach (var picture in radarPictures)
        {
            var r = picture.ScreenRect;
            // The upper bound takes off the picture's own width, so its far edge must also be
            // within the window.
            Assert.InRange(r.X, 0f, width - r.Width);
            Assert.InRange(r.Y, 0f, height - r.Height);
            foreach (var other in others)
            {
                Assert.False(Overlap(r, other.ScreenRect), $"{picture.SceneObject.Name} covers {other.SceneObject.Name} at {width}x{height}");
            }
        }
    }

    [Fact]
    public void Radar_InPlay_PutsTheBallAndTheControlledPlayerWhereTheyAre()
    {
        using var host = StartPlaying(1280, 720);
        var radar = host.Engine.Scenes.Find(RadarBuilder.Name)!.GetComponent<PitchRadar>()!;
        var area = radar.Background!.PixelInset;

        // The expected rectangle is worked out from the positions as they are now, so exact
        // equality needs dots placed after the last movement. The dot's width goes in because Spot
        // returns a corner, not a centre.
        Assert.Equal(PitchRadar.Spot(area, radar.Ball!.Position, radar.BallDot!.PixelInset.Width), radar.BallDot.PixelInset);
        Assert.Equal(PitchRadar.Spot(area, radar.Highlight!.Position, radar.Marker!.PixelInset.Width), radar.Marker.PixelInset);
        // Dots and figures are paired by index, so the loop relies on equal lengths.
        Assert.Equal(radar.Figures.Length, radar.Dots.Length);
        for (int i = 0; i < radar.Dots.Length; i++)
        {
            Assert.Equal(PitchRadar.Spot(area, radar.Figures[i].Position, radar.Dots[i].PixelInset.Width), radar.Dots[i].PixelInset);
        }
    }

    /// <summary>
    /// The pitch reaches 55 either way in x and 37.5 in z, and u and v are the expected fractions
    /// across the area. The last case lies outside the pitch on both axes and must be held at the
    /// edge: 80 gives 1 and -60 gives 0.
    /// </summary>
    [Theory]
    [InlineData(55f, 37.5f, 1f, 1f)]
    [InlineData(-55f, -37.5f, 0f, 0f)]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(80f, -60f, 1f, 0f)]
    public void Spot_APitchPosition_LandsInsideTheArea(float x, float z, float u, float v)
    {
        var area = new Rect(100f, 50f, 220f, 150f);

        var spot = PitchRadar.Spot(area, new System.Numerics.Vector3(x, 0f, z), 10f);

        // Adding half of the 10-pixel dot turns its corner into its centre. For x = 55 the centre
        // is 100 + 220 = 320, so spot.X is 315.
        Assert.Equal(100f + u * 220f, spot.X + 5f, 3);
        Assert.Equal(50f + v * 150f, spot.Y + 5f, 3);
    }

    /// <summary>
    /// Null leaves the key unset, which counts as on. Only a stored 0 hides the radar; an odd value
    /// such as -7 still shows it.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-7, true)]
    public void Radar_TheStoredOption_ShowsOrHidesIt(int? stored, bool shown)
    {
        var host = SoccerGame.CreateHeadless(new HostOptions { Seed = 3, ScreenWidth = 1280, ScreenHeight = 720 });
        using (host)
        {
            if (stored is int value)
            {
                host.Engine.Store.SetInt(SavedKeys.IsRadarOn, value);
            }
            Play(host);

            var radar = host.Engine.Scenes.Find(RadarBuilder.Name)!.GetComponent<PitchRadar>()!;
            Assert.Equal(shown, radar.Background!.IsVisible);
            Assert.Equal(shown, radar.Dots.All(d => d.IsVisible));
        }
    }

    [Fact]
    public void Radar_SwitchedOffDuringAMatch_HidesAtOnceAndComesBack()
    {
        using var host = StartPlaying(1280, 720);
        var radar = host.Engine.Scenes.Find(RadarBuilder.Name)!.GetComponent<PitchRadar>()!;

        GameOptions.Radar.Write(host.Engine.Store, 0);
        // The option is written while the match runs, so the radar has to pick it up within two
        // frames without the scene being reopened.
        host.Step(2);
        Assert.False(radar.Background!.IsVisible);

        GameOptions.Radar.Write(host.Engine.Store, 1);
        host.Step(2);
        Assert.True(radar.Background.IsVisible);
    }

    private static HeadlessHost StartPlaying(int width, int height)
    {
        var host = SoccerGame.CreateHeadless(new HostOptions { Seed = 3, ScreenWidth = width, ScreenHeight = height });
        Play(host);
        return host;
    }

    private static void Play(HeadlessHost host)
    {
        host.OpenAndKickOff();
        host.RunFor(1f);
    }

    private static IEnumerable<ScreenTexture> Pictures(HeadlessHost host) =>
        host.Engine.Scenes.FindComponents<ScreenTexture>().Where(p => p.IsVisible);

    /// <summary>
    /// Climbs the parents from the component's own transform, so a picture on the root itself
    /// counts as under it.
    /// </summary>
    private static bool IsUnder(Component c, Transform root)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            if (t == root)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The comparisons are strict, so pictures that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
