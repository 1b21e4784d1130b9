using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Restarts;

public sealed class NetTests
{
    private static readonly Vector3 NetAt = new(0f, 1f, 50f);

    // Net vertices around a "Ball"-tagged body at the net's origin: drawn toward it by (L - V) / (d + 0.1)
    // when nearer than 3 on the side their normal faces, else left where they were.
    [Fact]
    public void BallInTheNet_NearVerticesFacingIt_AreDrawnTowardIt()
    {
        Vector3[] vertices = [new(2f, 0f, 0f), new(3f, 0f, 0f), new(1f, 0f, 0f), new(0f, 2.9f, 0f)];
        Vector3[] normals = [-Vector3.UnitX, -Vector3.UnitX, Vector3.UnitX, -Vector3.UnitY];
        var mesh = new Mesh("TestNet") { Vertices = (Vector3[])vertices.Clone(), Normals = normals, Indices = [0, 1, 2] };
        SceneObject probe = null!;
        using var stage = RestartStage.Create(extra: (scene, _) => probe = TestNet(scene, mesh));

        stage.Step(3);

        Assert.Equal(vertices[0] + ((-vertices[0]) / 2.1f), mesh.Vertices[0]);
        Assert.Equal(vertices[1], mesh.Vertices[1]);
        Assert.Equal(vertices[2], mesh.Vertices[2]);
        Assert.Equal(vertices[3] + ((-vertices[3]) / 3f), mesh.Vertices[3]);
        Assert.Equal(GoalNet.NetDrag, probe.GetComponent<RigidBody>()!.Drag);
    }

    // A ball rolled into the goal comes to rest against the back panel, past the back sheet: the
    // net near it bulges out behind the goal, nothing comes toward the mouth, and the ball keeps its drag.
    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void MatchBall_RestingAgainstTheBackNet_BulgesItOutward(float side)
    {
        using var stage = RestartStage.Create();
        var renderer = (side < 0f ? stage.Parts.PlayerNet : stage.Parts.OpponentNet).GetComponent<MeshRenderer>()!;
        var net = renderer.Mesh!;
        var rest = (Vector3[])net.Vertices.Clone();
        stage.UserKeeper.Enabled = false;
        stage.ComputerKeeper.Enabled = false;
        stage.PutBall(new Vector3(side * 53f, MatchBallBuilder.Radius, 0.8f));
        stage.BallBody.Velocity = new Vector3(side * 8f, 0f, 0f);

        stage.Host.RunUntil(() => MathF.Abs(stage.Ball.Transform.Position.X) > 56f && stage.BallBody.Velocity.Length() < 0.05f, 3f);
        stage.Step(2);

        float Depth(Vector3 local) => MathF.Abs(renderer.Transform.TransformPoint(local).X) - MatchPitch.GoalLineX;
        var ball = stage.Ball.Transform.Position;
        Assert.InRange(MathF.Abs(ball.X) - MatchPitch.GoalLineX, GoalArt.NetDepth + 0.15f, MatchPitch.GoalDepth);
        var moved = Enumerable.Range(0, rest.Length).Where(i => rest[i] != net.Vertices[i]).ToList();
        Assert.True(moved.Count > 10, "the net did not move");
        Assert.All(moved, i => Assert.True(Depth(net.Vertices[i]) > Depth(rest[i]), $"net vertex {rest[i]} came toward the mouth"));
        var near = Enumerable.Range(0, rest.Length)
            .Where(i => Vector3.Distance(renderer.Transform.TransformPoint(rest[i]), ball) < 0.6f).ToList();
        Assert.NotEmpty(near);
        Assert.All(near, i => Assert.True(Depth(net.Vertices[i]) - Depth(rest[i]) > 0.1f, $"net vertex {rest[i]} by the ball did not bulge"));
        Assert.Equal(MatchBallBuilder.Drag, stage.BallBody.Drag);
        var probe = stage.Parts.Ball.Transform.FindChild("BallProbe")!;
        Assert.Equal(GoalNet.BallTag, probe.SceneObject.Tag);
        Assert.True(Vector3.Distance(probe.Position, ball) < 0.5f);
    }

    /// <summary>A net of the given mesh at <see cref="NetAt"/>, and a probe at its origin; returns the probe.</summary>
    private static SceneObject TestNet(Scene scene, Mesh mesh)
    {
        var net = scene.CreateObject("TestNet");
        net.Transform.Position = NetAt;
        net.AddComponent<MeshRenderer>().Mesh = mesh;
        var volume = net.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Layer = MatchRestartLogicBuilder.NetLayer;
        volume.Size = new Vector3(2f, 2f, 2f);
        net.AddComponent<GoalNet>().NetRenderer = net.GetComponent<MeshRenderer>();
        var probe = scene.CreateObject("TestProbe", GoalNet.BallTag);
        probe.Transform.Position = NetAt;
        probe.AddComponent<RigidBody>().IsKinematic = true;
        var sphere = probe.AddComponent<SphereCollider>();
        sphere.Radius = 0.2f;
        sphere.Layer = MatchRestartLogicBuilder.BallProbeLayer;
        return probe;
    }
}
