/*
 * Checks the marker that points to the controlled player when the camera can't see him. The tests
 * run a real quick match through Menus, and MatchWithAFreeCamera stops the camera's own
 * controllers so that Aim alone decides the view. After aiming, a test steps the host and reads
 * marker.Shown, which is null when nothing is drawn and a screen rectangle otherwise. The player's
 * position is read from the running match, so camera positions are offsets from him.
 */
using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content.Controls;
using SoccerCup.Game.Content.Match;
using SoccerCup.Game.Tests.Frontend;

namespace SoccerCup.Game.Tests.Rules.Control;

public sealed class OffScreenMarkerTests
{
    /// <summary>A quick match under way, with the drawing camera taken from its controllers so the test can aim it.</summary>
    private static (Menus Menus, OffScreenMarker Marker, Transform Camera, Transform Player) MatchWithAFreeCamera(int width, int height)
    {
        var menus = new Menus(realMatch: true);
        menus.Manager.IsQuickMatch = true;
        menus.Host.Engine.Screen.SetSize(width, height);
        menus.Open(SceneNames.Match);
        menus.Host.RunFor(1f);
        var camera = Camera.Current(menus.Host.Engine.Scenes, new List<Camera>())!;
        // Left enabled, another component on the camera's object could move or turn it during the
        // next step and undo the pose set by Aim.
        foreach (var component in camera.SceneObject.Components)
        {
            if (component is not Camera)
            {
                component.Enabled = false;
            }
        }
        // The controlled player is the one whose ControllablePlayer() returns his own transform.
        // First throws if there is none, so the setup fails here and not later in an assertion.
        var player = menus.Host.Engine.Scenes.FindComponents<UserFieldPlayer>().First(p => p.ControllablePlayer() == p.Transform).Transform;
        return (menus, menus.Get<OffScreenMarker>(MatchControlsBuilder.OffScreenMarkerName), camera.Transform, player);
    }

    /// <summary>
    /// The two points must differ: LookRotation gives a nullable result, and reading Value throws
    /// if there is no direction to look along.
    /// </summary>
    private static void Aim(Transform camera, Vector3 from, Vector3 at)
    {
        camera.Position = from;
        camera.Rotation = Rotations.LookRotation(at - from)!.Value;
    }

    [Fact]
    public void Marker_WhileThePlayerIsInView_IsNotShown()
    {
        var (menus, marker, camera, player) = MatchWithAFreeCamera(1280, 720);
        using var _ = menus;

        Aim(camera, player.Position + new Vector3(0f, 8f, -12f), player.Position);
        menus.Host.Step(2);

        Assert.Null(marker.Shown);
    }

    [Theory]
    // Beside him, looking along the pitch: he is off the left or the right edge (seen from his side, behind the view).
    [InlineData(1280, 720, 40f, 2f, 0f, 0f, 0f, 1f, 8)]
    [InlineData(1280, 720, -40f, 2f, 0f, 0f, 0f, 1f, 0)]
    [InlineData(3840, 2160, 40f, 2f, 0f, 0f, 0f, 1f, 8)]
    // High above, looking ahead: he is below the view.
    [InlineData(640, 360, 0f, 40f, 0f, 0f, -0.1f, 1f, 4)]
    // Behind him, looking straight down: he is above the view.
    [InlineData(1920, 1080, 0f, 3f, -4f, 0f, -1f, 0.05f, 12)]
    public void Marker_WithThePlayerOutOfView_StandsInsideTheEdgeTowardsHimAndPointsToHim(int width, int height,
        float x, float y, float z, float lookX, float lookY, float lookZ, int direction)
    {
        var (menus, marker, camera, player) = MatchWithAFreeCamera(width, height);
        using var _ = menus;

        var from = player.Position + new Vector3(x, y, z);
        Aim(camera, from, from + new Vector3(lookX, lookY, lookZ));
        menus.Host.Step(2);

        var rect = Assert.IsType<Rect>(marker.Shown);
        Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.X + rect.Width <= width && rect.Y + rect.Height <= height, $"{rect} outside {width}x{height}");
        // Directions count round the view with opposite sides eight apart: 0 and 8 are the two
        // sides, 4 is below and 12 above. With the camera at x +40 looking along +z, he lies on
        // its -x side, which is 8.
        Assert.Equal(direction, marker.Direction);
    }

    [Fact]
    public void Marker_InAPausedMatch_IsNotShown()
    {
        var (menus, marker, camera, player) = MatchWithAFreeCamera(1280, 720);
        using var _ = menus;
        // Both points share the same x and y offset, so the view runs along +z, the pose of the
        // first out-of-view case above.
        Aim(camera, player.Position + new Vector3(40f, 2f, 0f), player.Position + new Vector3(40f, 2f, 10f));
        menus.Host.Step(2);
        // The marker has to be up before the pause; otherwise the null afterwards would prove
        // nothing about pausing.
        Assert.NotNull(marker.Shown);

        menus.Manager.IsPaused = true;
        menus.Host.Step(2);

        Assert.Null(marker.Shown);
    }
}
