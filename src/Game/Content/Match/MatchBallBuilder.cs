using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Match;

/// <summary>The ball on the centre spot, with its possession, camera-zoom, rolling and blocking components.</summary>
public static class MatchBallBuilder
{
    /// <summary>The ball's radius; lying on the grass its centre is this high (the goal-kick spot's 0.15773).</summary>
    public const float Radius = 0.15773f;

    // The impulses of passes, shots and kicks were set for a heavy ball: a full shot of 2500
    // reaches the speed cap of 20, a pass of distance x 95 rolls about that distance.
    public const float Mass = 100f;
    public const float Drag = 0.08f;
    public const float AngularDrag = 0.5f;
    public const float Bounciness = 0.3f;
    public const float RollingDeceleration = 4f;
    public const float LandingGrip = 1f;
    public const float MaxLandingLoss = 0.35f;

    /// <summary>Outfield opponents in the way turn a ball just struck aside off their bodies (<see cref="OutfieldBlocking"/>).</summary>
    public const float BlockReach = 0.8f;
    public const float BlockRestitution = 0.75f;
    public const float BlockGlance = 0.95f;

    /// <summary>In scene units per second: below the engine's <see cref="RigidBody.DefaultSleepSpeed"/>, which would stop a slowly rolling ball dead.</summary>
    public const float SleepLinearSpeed = 0.05f;

    /// <summary>About what the ball turns at, in radians per second, rolling at <see cref="SleepLinearSpeed"/>.</summary>
    public const float SleepAngularSpeed = 0.3f;

    /// <summary>
    /// A carried ball rides this far into the grass, as a ball lying on it settles: carried just
    /// clear of it, its contact with the pitch would be made afresh every frame.
    /// </summary>
    public const float CarrySink = 0.01f;

    public static Vector3 CentreSpot => new(0f, Radius, 0f);

    public static void Build(Scene scene, MatchSceneParts parts)
    {
        var ball = scene.CreateObject("Soccer Ball", GameTags.Ball);
        ball.Transform.Position = CentreSpot;
        // The panels live on a child that rolls with the ground covered, whatever the kicks do to the ball's own rotation.
        var look = scene.CreateChild(ball, "Ball Panels", Vector3.Zero);
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.Mesh = BallArt.Mesh(Radius);
        renderer.Material = new Material("Ball");
        renderer.CastsBlobShadow = true;
        renderer.BlobShadowRadius = Radius * 1.5f;
        look.AddComponent<BallRoller>().Radius = Radius;
        var body = ball.AddComponent<RigidBody>();
        body.Mass = Mass;
        body.Drag = Drag;
        body.AngularDrag = AngularDrag;
        body.SleepLinearSpeed = SleepLinearSpeed;
        body.SleepAngularSpeed = SleepAngularSpeed;
        var sphere = ball.AddComponent<SphereCollider>();
        sphere.Radius = Radius;
        sphere.Layer = MatchLayers.Ball;
        sphere.Bounciness = Bounciness;
        sphere.Friction = 0f;
        ball.AddComponent<BallPossession>().CarryHeight = Radius - CarrySink;
        ball.AddComponent<BallSpeedZoom>();
        var rolling = ball.AddComponent<BallRollingResistance>();
        rolling.Deceleration = RollingDeceleration;
        rolling.LandingGrip = LandingGrip;
        rolling.MaxLandingLoss = MaxLandingLoss;
        rolling.Radius = Radius;
        var blocking = ball.AddComponent<OutfieldBlocking>();
        blocking.Reach = BlockReach;
        blocking.Height = MatchPlayerBody.Height;
        blocking.Restitution = BlockRestitution;
        blocking.Glance = BlockGlance;
        parts.Ball = ball;
    }
}
