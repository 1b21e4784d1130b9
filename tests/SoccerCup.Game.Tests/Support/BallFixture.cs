using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Support;

/// <summary>
/// The smallest ball scene: the match ball from its builder, optionally a flat ground, and a
/// "Main Camera" with a follow camera. Owners are made on demand with the tag a case needs.
/// </summary>
internal sealed class BallFixture : IDisposable
{
    private BallFixture(HeadlessHost host, MatchSceneParts parts)
    {
        Host = host;
        Ball = parts.Ball.GetComponent<BallPossession>()!;
        Body = parts.Ball.GetComponent<RigidBody>()!;
        Zoom = parts.Ball.GetComponent<BallSpeedZoom>()!;
        Follow = host.Engine.Scenes.Find(ObjectNames.MainCamera)!.GetComponent<FollowCamera>()!;
    }

    public HeadlessHost Host { get; }

    public BallPossession Ball { get; }

    public RigidBody Body { get; }

    public BallSpeedZoom Zoom { get; }

    public FollowCamera Follow { get; }

    public float Now => Host.Engine.Time.Now;

    public static BallFixture Create(bool ground = true)
    {
        var parts = new MatchSceneParts();
        var host = GameFixture.StartScene(scene =>
        {
            MatchLayers.Configure(scene.Physics);
            if (ground)
            {
                var box = scene.CreateObject("Ground").AddComponent<BoxCollider>();
                box.Size = new Vector3(40f, 1f, 40f);
                box.Center = new Vector3(0f, -0.5f, 0f);
                box.Friction = 0f;
            }
            MatchBallBuilder.Build(scene, parts);
            var camera = scene.CreateObject(ObjectNames.MainCamera);
            camera.AddComponent<Camera>();
            camera.AddComponent<FollowCamera>().Target = parts.Ball.Transform;
        });
        host.Step();
        return new BallFixture(host, parts);
    }

    /// <summary>A possible owner: an object with the tag, standing at a point and facing a heading (degrees).</summary>
    public Transform Owner(string tag, Vector3 position, float heading = 0f)
    {
        var owner = Host.Engine.Scenes.Active.CreateObject("Owner " + tag, tag);
        owner.Transform.Position = position;
        owner.Transform.Rotation = Rotations.FromEuler(0f, heading, 0f);
        return owner.Transform;
    }

    public void Dispose() => Host.Dispose();
}
