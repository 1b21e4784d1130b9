using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Match;

/// <summary>
/// The match camera following the ball from the -z touch line (looking along +z, so +x is on the
/// right of the screen) in the chosen view, the corner camera and the celebration camera with its
/// two figures.
/// </summary>
public static class MatchCamerasBuilder
{
    /// <summary>The point the player camera follows.</summary>
    public const string CameraFocusName = "CameraFocus";

    /// <summary>Where the celebration figures start; they run toward the celebration camera.</summary>
    private static readonly Vector3 CelebrationSpot = new(0f, 0f, -28f);

    public static void Build(Scene scene, MatchSceneParts parts)
    {
        parts.MainCamera = BuildMainCamera(scene, parts);
        parts.CornerCamera = BuildCornerCamera(scene);
        parts.CelebrationCamera = BuildCelebration(scene, parts);
    }

    private static SceneObject BuildMainCamera(Scene scene, MatchSceneParts parts)
    {
        var cameraObject = scene.CreateObject(ObjectNames.MainCamera);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = CameraFraming.BroadcastFieldOfView;
        camera.Near = 0.5f;
        camera.ClearColor = SkyDome.Horizon;
        var follow = cameraObject.AddComponent<FollowCamera>();
        follow.Target = parts.Ball.Transform;
        follow.Heading = 0f;
        follow.Distance = 30f;
        follow.Height = 14f;
        follow.LookHeight = CameraFraming.BroadcastLookHeight;
        follow.Damping = MatchCameraRig.Damping;
        // The rig sets the distance, height and view for the chosen camera every frame.
        var rig = cameraObject.AddComponent<MatchCameraRig>();
        rig.Ball = parts.Ball.Transform;
        rig.Focus = scene.CreateObject(CameraFocusName).Transform;
        follow.SnapToTarget();
        return cameraObject;
    }

    private static SceneObject BuildCornerCamera(Scene scene)
    {
        var cameraObject = scene.CreateObject("CornerCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.Near = 0.3f;
        camera.Depth = 1f;
        camera.ClearColor = SkyDome.Horizon;
        var follow = cameraObject.AddComponent<FollowCamera>();
        // Over the taker's shoulder, looking down the goal line at the box.
        follow.Distance = 6f;
        follow.Height = 3f;
        follow.LookHeight = 1.6f;
        follow.Damping = 5f;
        cameraObject.AddComponent<FollowBehindTarget>();
        cameraObject.SetActive(false);
        return cameraObject;
    }

    private static SceneObject BuildCelebration(Scene scene, MatchSceneParts parts)
    {
        var cameraObject = scene.CreateObject("CelebrationCamera");
        // Low and close: the scorer runs 4 units toward it and stops about 5 away, head to knees in the frame.
        cameraObject.Transform.Position = CelebrationSpot + new Vector3(0f, 1.7f, -9.5f);
        cameraObject.Transform.LookAt(CelebrationSpot + new Vector3(0f, 1.15f, -4f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.Near = 0.3f;
        camera.Depth = 2f;
        camera.ClearColor = SkyDome.Horizon;
        camera.Enabled = false;
        var kits = MatchKits.ForCurrentMatch(scene.Engine.Services.Get<MatchState>(), scene.Engine.Store);
        parts.CelebrationFigures.Add(Figure(scene, "CelebrationPlayer", kits.UserCloseUp, 4));
        parts.CelebrationFigures.Add(Figure(scene, "CelebrationOpponent", kits.ComputerCloseUp, 9));
        return cameraObject;
    }

    private static SceneObject Figure(Scene scene, string name, Texture kit, int variant)
    {
        var figure = scene.CreateObject(name);
        figure.Transform.Position = CelebrationSpot;
        figure.Transform.Rotation = Rotations.FromEuler(0f, 180f, 0f);
        var animation = figure.AddComponent<Animation>();
        FigureFactory.Dress(figure, kit, FigureKind.Outfield, variant);
        ClipLibrary.AddCelebration(animation);
        figure.SetActive(false);
        return figure;
    }
}
