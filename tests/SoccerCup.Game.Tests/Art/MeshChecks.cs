/*
 * Geometry checks shared by the art tests. `AssertWellFormed` fails on the first broken rule and
 * names the mesh and element, while `CoversFromAbove` flattens triangles onto the ground plane and
 * answers whether a point is inside one. Both read indices in threes, one triangle at a time.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Art;

internal static class MeshChecks
{
    /// <summary>Finite, consistent arrays, indices in range, unit normals, and every triangle wound to face along its normals.</summary>
    public static void AssertWellFormed(Mesh mesh)
    {
        int n = mesh.Vertices.Length;
        Assert.True(n > 0, $"{mesh.Name} has no vertices");
        Assert.True(n <= ushort.MaxValue, $"{mesh.Name} has {n} vertices, beyond 16-bit indices");
        Assert.Equal(n, mesh.Normals.Length);
        // UVs and colours are optional: an empty array passes, but a filled one needs an entry for
        // each vertex.
        Assert.True(mesh.Uvs.Length == 0 || mesh.Uvs.Length == n, $"{mesh.Name}: UV count");
        Assert.True(mesh.Colors.Length == 0 || mesh.Colors.Length == n, $"{mesh.Name}: colour count");
        Assert.Equal(0, mesh.Indices.Length % 3);
        for (int i = 0; i < n; i++)
        {
            var v = mesh.Vertices[i];
            Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), $"{mesh.Name}: vertex {i} is {v}");
            Assert.True(MathF.Abs(mesh.Normals[i].Length() - 1f) < 1e-3f, $"{mesh.Name}: normal {i} is {mesh.Normals[i]}");
        }
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            // Comes before the vertex lookups below, so a bad index fails with a message rather
            // than an exception.
            Assert.True(a >= 0 && a < n && b >= 0 && b < n && c >= 0 && c < n, $"{mesh.Name}: triangle {t / 3} out of range");
            // For corners (0,0,0), (1,0,0), (0,0,1) the cross product is (0,-1,0), so normals
            // pointing up give a dot product of -3 and pass. A triangle without area gives zero
            // and passes too.
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            // Counter-clockwise from the front: in this left-handed frame the edge cross product points inward.
            Assert.True(Vector3.Dot(face, normal) <= 1e-7f, $"{mesh.Name}: triangle {t / 3} faces away from its normals");
        }
    }

    /// <summary>Whether the point (x, z) lies on a triangle of the mesh seen from above.</summary>
    public static bool CoversFromAbove(Mesh mesh, float x, float z)
    {
        var p = new Vector2(x, z);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = Flat(mesh.Vertices[mesh.Indices[t]]);
            var b = Flat(mesh.Vertices[mesh.Indices[t + 1]]);
            var c = Flat(mesh.Vertices[mesh.Indices[t + 2]]);
            float d1 = Side(p, a, b), d2 = Side(p, b, c), d3 = Side(p, c, a);
            // The point is outside when the side values have mixed signs, so either winding works,
            // and a zero, on an edge, counts as covered. With corners (0,0), (2,0), (0,2), the
            // point (0.5,0.5) gives 1, 2, 1 and is inside; (3,0) gives 0, -2, 6 and is outside.
            bool negative = d1 < 0 || d2 < 0 || d3 < 0;
            bool positive = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(negative && positive))
            {
                return true;
            }
        }
        return false;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// Twice the signed area of the triangle p, a, b: its sign tells on which side of the line
    /// through a and b the point lies, and zero means on the line.
    /// </summary>
    private static float Side(Vector2 p, Vector2 a, Vector2 b) => (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);
}
