using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>
/// The net of a goal as one dynamic grid mesh (back, roof and both sides) in the goal's frame,
/// with the goal line at local x = 0 and the net on the side <c>side</c> (±1). The normals point
/// into the goal, where a ball pushes the net from.
/// </summary>
public static class GoalNetMesh
{
    private const float CellSize = 0.4f;

    public static Mesh Build(string name, float side)
    {
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var idx = new List<int>();
        float hw = MatchPitch.GoalHalfWidth;
        float depth = side * MatchPitch.GoalDepth;
        float top = MatchPitch.GoalHeight;
        float back = MatchPitch.GoalBackHeight;

        Panel(verts, normals, uvs, idx, new Vector3(depth, 0f, -hw), new Vector3(0f, 0f, 2f * hw), new Vector3(0f, back, 0f), new Vector3(-side, 0f, 0f));
        Panel(verts, normals, uvs, idx, new Vector3(0f, top, -hw), new Vector3(0f, 0f, 2f * hw), new Vector3(depth, back - top, 0f), -Vector3.UnitY);
        foreach (float z in new[] { -hw, hw })
        {
            // Each side panel is a quad whose top edge follows the sloping roof.
            Panel(verts, normals, uvs, idx, new Vector3(0f, 0f, z), new Vector3(depth, 0f, 0f), new Vector3(0f, top, 0f), new Vector3(0f, 0f, -MathF.Sign(z)), back - top);
        }
        return new Mesh(name)
        {
            Vertices = verts.ToArray(),
            Normals = normals.ToArray(),
            Uvs = uvs.ToArray(),
            Indices = idx.ToArray(),
            Dynamic = true,
        };
    }

    /// <summary>A grid from <paramref name="origin"/> along <paramref name="u"/> and <paramref name="v"/>; <paramref name="vShrink"/> shortens v toward the end of u.</summary>
    private static void Panel(List<Vector3> verts, List<Vector3> normals, List<Vector2> uvs, List<int> idx,
        Vector3 origin, Vector3 u, Vector3 v, Vector3 normal, float vShrink = 0f)
    {
        int nu = Math.Max(1, (int)MathF.Ceiling(u.Length() / CellSize));
        int nv = Math.Max(1, (int)MathF.Ceiling(v.Length() / CellSize));
        int start = verts.Count;
        var vDir = v.Length() > 0f ? Vector3.Normalize(v) : Vector3.Zero;
        for (int i = 0; i <= nu; i++)
        {
            float a = i / (float)nu;
            var column = v + (vDir * vShrink * a);
            for (int j = 0; j <= nv; j++)
            {
                float b = j / (float)nv;
                verts.Add(origin + (u * a) + (column * b));
                normals.Add(normal);
                uvs.Add(new Vector2(a * nu, b * nv));
            }
        }
        for (int i = 0; i < nu; i++)
        {
            for (int j = 0; j < nv; j++)
            {
                int p = start + (i * (nv + 1)) + j;
                int q = p + nv + 1;
                Primitives.AddTriangle(idx, verts, p, q, p + 1, normals);
                Primitives.AddTriangle(idx, verts, p + 1, q, q + 1, normals);
            }
        }
    }
}
