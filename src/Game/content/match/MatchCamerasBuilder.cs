/*
 * Builds the three cameras of a match and two celebration figures, and hands them over through the
 * shared parts. The main camera takes the ball's Transform as its target, so parts.Ball has to be
 * set before Build runs. The main camera is the one left switched on. The corner camera, the
 * celebration camera and the figures start switched off, and nothing here turns them on.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>
/// The match camera following the ball from the -z touch line (looking along +z, so +x is on the
/// right of the screen), the corner camera and the celebration camera with its two figures.
/// </summary>
public static class MatchCamerasBuilder
{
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
        camera.FieldOfView = 40f;
        camera.ClearColor = new Color(0.42f, 0.6f, 0.86f);
        var follow = cameraObject.AddComponent<FollowCamera>();
        follow.Target = parts.Ball.Transform;
        follow.Heading = 0f;
        follow.Distance = 30f;
        follow.Height = 14f;
        follow.Damping = 4f;
        // Called last because the target, heading and distances have to be set before the camera
        // can jump to its place; with damping alone it would start by gliding there.
        follow.SnapToTarget();
        return cameraObject;
    }

    private static SceneObject BuildCornerCamera(Scene scene)
    {
        var cameraObject = scene.CreateObject("CornerCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.Depth = 1f;
        var follow = cameraObject.AddComponent<FollowCamera>();
        follow.Distance = 8f;
        follow.Height = 4f;
        follow.LookHeight = 1f;
        // The whole object is inactive, so SetActive(true) brings this camera back, whereas the
        // celebration camera needs its Camera component enabled.
        cameraObject.SetActive(false);
        return cameraObject;
    }

    private static SceneObject BuildCelebration(Scene scene, MatchSceneParts parts)
    {
        var cameraObject = scene.CreateObject("CelebrationCamera");
        // With the spot at z = -28 the camera stands at (0, 2.2, -40) and looks at (0, 1, -32),
        // slightly downward and 4 in front of the figures.
        cameraObject.Transform.Position = CelebrationSpot + new Vector3(0f, 2.2f, -12f);
        cameraObject.Transform.LookAt(CelebrationSpot + new Vector3(0f, 1f, -4f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.Depth = 2f;
        camera.Enabled = false;
        parts.CelebrationFigures.Add(Figure(scene, "CelebrationPlayer", new Color(0.12f, 0.3f, 0.85f)));
        parts.CelebrationFigures.Add(Figure(scene, "CelebrationOpponent", new Color(0.85f, 0.15f, 0.12f)));
        return cameraObject;
    }

    private static SceneObject Figure(Scene scene, string name, Color kit)
    {
        var figure = scene.CreateObject(name);
        figure.Transform.Position = CelebrationSpot;
        // Heading 180 faces -z, toward the celebration camera.
        figure.Transform.Rotation = Rotations.FromEuler(0f, 180f, 0f);
        figure.AddComponent<Animation>();
        var renderer = figure.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cylinder(name, MatchPlayerBody.Radius * 0.85f, MatchPlayerBody.Height);
        renderer.Material = new Material(name) { Color = kit };
        renderer.CastsBlobShadow = true;
        figure.SetActive(false);
        return figure;
    }
}
