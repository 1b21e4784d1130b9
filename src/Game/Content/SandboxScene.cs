/*
 * Fills an empty scene with just enough objects to see drawing, physics and the GUI at work
 * together. Build runs once from top to bottom, creating each object, placing it and then setting
 * up its components. The objects hold no references to one another, so they meet only through the
 * scene: the ball falls under physics onto the pitch's collider while the camera looks on.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content;

/// <summary>
/// A small test scene: a lit pitch plane with a ground collider, a ball that drops onto it, a
/// camera looking along +z, a red marker on the camera's right, a title text and a GUI button.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";

    public static void Build(Scene scene)
    {
        var sun = scene.CreateObject("Sun");
        sun.AddComponent<Light>();

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 3f, -10f);
        // From (0, 3, -10) toward (0, 1, 0) the view drops 2 units over 10, so both the ball's
        // start and its landing point lie ahead.
        cameraObject.Transform.LookAt(new Vector3(0f, 1f, 0f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = new Color(0.42f, 0.6f, 0.86f);

        var pitch = scene.CreateObject("Pitch");
        var grass = new Material("Grass") { Color = new Color(0.2f, 0.55f, 0.22f) };
        var renderer = pitch.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Plane("Pitch", 40f, 40f);
        renderer.Material = grass;
        var ground = pitch.AddComponent<BoxCollider>();
        ground.Size = new Vector3(40f, 1f, 40f);
        // Half the 1 unit thickness below the origin puts the collider's top face at y = 0;
        // changing the height in Size means changing this too.
        ground.Center = new Vector3(0f, -0.5f, 0f);

        var ball = scene.CreateObject("Ball", "TheSoccerBall");
        // With a radius of 0.3 the ball falls 2.7 units before it touches the ground at y = 0.
        ball.Transform.Position = new Vector3(0f, 3f, 0f);
        var ballRenderer = ball.AddComponent<MeshRenderer>();
        ballRenderer.Mesh = Primitives.Sphere("Ball", 0.3f);
        ballRenderer.Material = new Material("Ball") { Color = Color.White };
        ballRenderer.CastsBlobShadow = true;
        ballRenderer.BlobShadowRadius = 0.3f;
        var body = ball.AddComponent<RigidBody>();
        body.Mass = 0.45f;
        // Taken from the match ball's constants, so tuning those changes when this ball comes to
        // rest too.
        body.SleepLinearSpeed = MatchBallBuilder.SleepLinearSpeed;
        body.SleepAngularSpeed = MatchBallBuilder.SleepAngularSpeed;
        var sphere = ball.AddComponent<SphereCollider>();
        // Must equal the mesh radius above, or the ball would seem to float or sink when it lies
        // on the ground.
        sphere.Radius = 0.3f;
        sphere.Bounciness = 0.5f;

        var marker = scene.CreateObject("RightMarker");
        marker.Transform.Position = new Vector3(4f, 1f, 0f);
        var markerRenderer = marker.AddComponent<MeshRenderer>();
        markerRenderer.Mesh = Primitives.Box("Marker", new Vector3(1.5f, 2f, 1.5f));
        markerRenderer.Material = new Material("Marker") { Color = new Color(0.9f, 0.1f, 0.1f) };

        var title = scene.CreateObject("Title");
        title.Transform.Position = new Vector3(0.5f, 0.92f, 1f);
        var text = title.AddComponent<ScreenText>();
        text.Text = "Soccer Cup 3D";
        text.FontSize = 40;

        var panel = scene.CreateObject("SandboxPanel");
        panel.AddComponent<SandboxButton>();
    }
}
