using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Support;

/// <summary>The match pitch and ball on their own, for measuring how the ball flies and rolls.</summary>
internal sealed class BallLab : IDisposable
{
    private BallLab(HeadlessHost host, MatchSceneParts parts)
    {
        Host = host;
        Parts = parts;
        Ball = parts.Ball.GetComponent<BallPossession>()!;
        Body = parts.Ball.GetComponent<RigidBody>()!;
    }

    public HeadlessHost Host { get; }

    public MatchSceneParts Parts { get; }

    public BallPossession Ball { get; }

    public RigidBody Body { get; }

    public Vector3 Position => Ball.Transform.Position;

    public float Now => Host.Engine.Time.Now;

    public static BallLab Create(bool withRestarts = false)
    {
        var parts = new MatchSceneParts();
        var host = GameFixture.StartScene(scene =>
        {
            MatchLayers.Configure(scene.Physics);
            MatchPitchBuilder.Build(scene, parts);
            MatchBallBuilder.Build(scene, parts);
            if (withRestarts)
            {
                MatchRestartsBuilder.Build(scene, parts);
            }
        });
        host.Step();
        return new BallLab(host, parts);
    }

    /// <summary>Puts the ball still at a point.</summary>
    public void Place(Vector3 position)
    {
        Ball.Transform.Position = position;
        Ball.Transform.Rotation = Quaternion.Identity;
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Kicks as the game does: release, turn the ball, an impulse along its forward axis.</summary>
    public void Kick(Quaternion aim, float impulse)
    {
        Ball.SetFree();
        Ball.Transform.Rotation = aim;
        Body.AddImpulse(Ball.Transform.Forward * impulse);
    }

    /// <summary>Runs frame by frame for <paramref name="seconds"/>, recording the ball after each frame.</summary>
    public List<BallSample> Track(float seconds)
    {
        var samples = new List<BallSample>();
        float start = Now;
        while (Now - start < seconds)
        {
            Host.Step();
            samples.Add(new BallSample(Now - start, Position, Body.Velocity));
        }
        return samples;
    }

    public void Dispose() => Host.Dispose();
}
