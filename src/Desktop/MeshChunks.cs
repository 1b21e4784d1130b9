using System.Numerics;
using EngineMesh = SoccerCup.Engine.Mesh;

namespace SoccerCup.Desktop;

/// <summary>
/// Splits a large static mesh (a whole tier of stands round the pitch) into pieces by where its
/// triangles lie on the ground, so that the pieces out of view can be skipped instead of sending
/// every triangle through the GPU's vertex work each frame.
/// </summary>
internal static class MeshChunks
{
    /// <summary>Meshes with fewer triangles than this are kept whole: a piece costs a draw call.</summary>
    public const int MinTriangles = 4096;

    /// <summary>Side of the square ground cells that gather triangles into pieces, in scene units.</summary>
    public const float CellSize = 36f;

    /// <summary>
    /// The mesh's pieces, each holding the triangles whose centres fall in one cell with their own
    /// copy of the vertices they use; null when the mesh stays whole (small, dynamic, without
    /// indices or in one cell). Indices are assumed valid.
    /// </summary>
    public static List<EngineMesh>? Split(EngineMesh mesh)
    {
        var indices = mesh.Indices;
        int triangles = indices.Length / 3;
        if (mesh.Dynamic || triangles < MinTriangles)
        {
            return null;
        }
        var vertices = mesh.Vertices;
        var cells = new Dictionary<(int X, int Z), List<int>>();
        for (int t = 0; t < triangles; t++)
        {
            var centre = (vertices[indices[t * 3]] + vertices[indices[t * 3 + 1]] + vertices[indices[t * 3 + 2]]) / 3f;
            var key = ((int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize));
            if (!cells.TryGetValue(key, out var list))
            {
                list = new List<int>();
                cells[key] = list;
            }
            list.Add(t);
        }
        if (cells.Count < 2)
        {
            return null;
        }
        var pieces = new List<EngineMesh>(cells.Count);
        foreach (var ((x, z), list) in cells.OrderBy(c => c.Key.X).ThenBy(c => c.Key.Z))
        {
            pieces.Add(Piece(mesh, list, $"{mesh.Name} ({x}, {z})"));
        }
        return pieces;
    }

    private static EngineMesh Piece(EngineMesh mesh, List<int> triangles, string name)
    {
        var source = mesh.Indices;
        bool hasNormals = mesh.Normals.Length == mesh.Vertices.Length;
        bool hasUvs = mesh.Uvs.Length == mesh.Vertices.Length;
        bool hasColors = mesh.Colors.Length == mesh.Vertices.Length;
        var remap = new Dictionary<int, int>();
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Engine.Color>();
        var indices = new int[triangles.Count * 3];
        int i = 0;
        foreach (int t in triangles)
        {
            for (int corner = 0; corner < 3; corner++)
            {
                int old = source[t * 3 + corner];
                if (!remap.TryGetValue(old, out int now))
                {
                    now = vertices.Count;
                    remap[old] = now;
                    vertices.Add(mesh.Vertices[old]);
                    if (hasNormals)
                    {
                        normals.Add(mesh.Normals[old]);
                    }
                    if (hasUvs)
                    {
                        uvs.Add(mesh.Uvs[old]);
                    }
                    if (hasColors)
                    {
                        colors.Add(mesh.Colors[old]);
                    }
                }
                indices[i++] = now;
            }
        }
        return new EngineMesh(name)
        {
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            Uvs = uvs.ToArray(),
            Colors = colors.ToArray(),
            Indices = indices,
        };
    }
}
