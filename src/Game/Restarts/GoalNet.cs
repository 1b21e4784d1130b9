using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Restarts;

/// <summary>
/// A goal's net, on the trigger volume over the goal's inside: while an object tagged "Ball" is in
/// the volume, every net vertex within <see cref="Reach"/> units of it, on the side its normal
/// faces, is drawn toward it, the nearer the more; the others spring back to where they were.
/// </summary>
public sealed class GoalNet : Component
{
    /// <summary>The tag of what moves the net: the match ball's probe, not the ball itself.</summary>
    public const string BallTag = "Ball";

    public const float Reach = 3f;

    /// <summary>Keeps the pull finite when the ball sits on a vertex.</summary>
    public const float Softening = 0.1f;

    /// <summary>Drag given to the body of the object in the net.</summary>
    public const float NetDrag = 3f;

    /// <summary>The net's mesh.</summary>
    public MeshRenderer? NetRenderer { get; set; }

    /// <summary>The net mesh's vertices as they were before the first frame.</summary>
    public Vector3[] OriginalVertices { get; set; } = [];

    private Vector3[] moved = [];
    private Vector3[] normals = [];

    protected override void OnStart()
    {
        var mesh = NetRenderer?.Mesh;
        if (mesh is null)
        {
            return;
        }
        OriginalVertices = (Vector3[])mesh.Vertices.Clone();
        moved = (Vector3[])mesh.Vertices.Clone();
        normals = mesh.Normals;
    }

    protected override void OnTriggerStaying(Collider other)
    {
        var mesh = NetRenderer?.Mesh;
        if (mesh is null || other.SceneObject.Tag != BallTag || normals.Length < OriginalVertices.Length)
        {
            return;
        }
        var net = NetRenderer!.Transform;
        var ball = other.SceneObject.Transform.Position;
        var local = net.InverseTransformPoint(ball);
        for (int i = 0; i < OriginalVertices.Length; i++)
        {
            var v = OriginalVertices[i];
            float d = Vector3.Distance(net.TransformPoint(v), ball);
            var toBall = local - v;
            if (d < Reach && Vector3.Dot(toBall, normals[i]) > 0f)
            {
                moved[i] = v + (toBall / (d + Softening));
                var body = other.AttachedBody;
                if (body is not null)
                {
                    body.Drag = NetDrag;
                }
            }
            else
            {
                moved[i] = v;
            }
        }
        mesh.Vertices = moved;
    }
}
