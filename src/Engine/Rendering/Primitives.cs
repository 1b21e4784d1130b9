/*
 * Generates positions, normals, texture coordinates and triangle indices for a box, plane, sphere
 * and cylinder. Box, Sphere and Cylinder gather them in lists, send their triangles through
 * AddTriangle, which settles the winding, and finish in Build, which copies the lists into a new
 * Mesh. Plane writes its arrays directly, in an order that is already right. One index addresses
 * position, normal and texture coordinate together, so those three lists must grow in step.
 */
using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>Basic meshes made by code, centred on the origin, with normals and UVs.</summary>
public static class Primitives
{
    /// <summary>A box of the given size.</summary>
    public static Mesh Box(string name, Vector3 size)
    {
        var h = size / 2f;
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var idx = new List<int>();
        // Adds one side: n points out of the box, while u and v are the directions in which the
        // texture's right and top lie. For size (2, 4, 6) the +x side has its centre at (1, 0, 0),
        // du (0, 0, -3) and dv (0, 2, 0).
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            // Taken before the corners are added, so it is the index of this side's first corner.
            int b = verts.Count;
            var c = n * Vector3.Abs(h);
            var du = u * Vector3.Abs(h);
            var dv = v * Vector3.Abs(h);
            verts.Add(c - du - dv);
            verts.Add(c + du - dv);
            verts.Add(c + du + dv);
            verts.Add(c - du + dv);
            // Each side has its own four vertices, 24 in all, because a shared corner could carry
            // only one normal and the edges would shade as if rounded.
            for (int i = 0; i < 4; i++)
            {
                normals.Add(n);
            }
            uvs.Add(new Vector2(0, 1));
            uvs.Add(new Vector2(1, 1));
            uvs.Add(new Vector2(1, 0));
            uvs.Add(new Vector2(0, 0));
            // Has to follow the four position adds, since AddQuad reads the corners back from the
            // list.
            AddQuad(idx, b, n, verts);
        }
        Face(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        return Build(name, verts, normals, uvs, idx);
    }

    /// <summary>A flat rectangle in the x-z plane facing +y.</summary>
    public static Mesh Plane(string name, float width, float depth, float uvRepeatX = 1f, float uvRepeatZ = 1f)
    {
        // With positive width and depth, the edge cross product of 0, 1, 2 points to -y, into the
        // surface, which is the winding AddTriangle would choose for a +y normal. A uvRepeatX of 4
        // makes U run from 0 to 4 across the width.
        var mesh = new Mesh(name)
        {
            Vertices = new[]
            {
                new Vector3(-width / 2, 0, -depth / 2),
                new Vector3(width / 2, 0, -depth / 2),
                new Vector3(width / 2, 0, depth / 2),
                new Vector3(-width / 2, 0, depth / 2),
            },
            Normals = new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY },
            Uvs = new[] { new Vector2(0, uvRepeatZ), new Vector2(uvRepeatX, uvRepeatZ), new Vector2(uvRepeatX, 0), new Vector2(0, 0) },
            Indices = new[] { 0, 1, 2, 0, 2, 3 },
        };
        return mesh;
    }

    /// <summary>A UV sphere.</summary>
    public static Mesh Sphere(string name, float radius, int segments = 16, int rings = 10)
    {
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var idx = new List<int>();
        // Both loops include their end value: the last column repeats the first position with U =
        // 1 instead of 0, so the texture does not run backwards across the seam. The defaults give
        // 11 rows of 17, or 187 vertices.
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2 * MathF.PI * s / segments;
                // A unit vector, so it serves as the normal and, times the radius, as the
                // position; phi runs from the +y pole down to the -y pole.
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                verts.Add(n * radius);
                normals.Add(n);
                uvs.Add(new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                // Vertex a lies in this ring and b directly below it in the next. With 16 segments
                // a row is 17 long, so r = 1, s = 2 gives a = 19 and b = 36.
                int a = r * row + s;
                int b = a + row;
                // No normals are needed, as the sphere is centred on the origin and its triangles
                // face away from it. At each pole one triangle of the pair collapses to
                // practically no area.
                AddTriangle(idx, verts, a, b, a + 1);
                AddTriangle(idx, verts, a + 1, b, b + 1);
            }
        }
        return Build(name, verts, normals, uvs, idx);
    }

    /// <summary>A closed cylinder along y, from y = 0 to y = height.</summary>
    public static Mesh Cylinder(string name, float radius, float height, int segments = 12)
    {
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var idx = new List<int>();
        for (int s = 0; s <= segments; s++)
        {
            float a = 2 * MathF.PI * s / segments;
            var n = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            // Side vertices go in pairs, even index at the bottom and odd at the top, which is why
            // the loop below starts each strip at s * 2.
            verts.Add(n * radius);
            verts.Add(n * radius + new Vector3(0, height, 0));
            normals.Add(n);
            normals.Add(n);
            uvs.Add(new Vector2(s / (float)segments, 1));
            uvs.Add(new Vector2(s / (float)segments, 0));
        }
        for (int s = 0; s < segments; s++)
        {
            int a = s * 2;
            AddTriangle(idx, verts, a, a + 1, a + 2, normals);
            AddTriangle(idx, verts, a + 2, a + 1, a + 3, normals);
        }
        // The caps get vertices of their own because their normals are vertical while those of the
        // side are horizontal.
        foreach (var (y, ny) in new[] { (0f, -1f), (height, 1f) })
        {
            int centre = verts.Count;
            verts.Add(new Vector3(0, y, 0));
            normals.Add(new Vector3(0, ny, 0));
            uvs.Add(new Vector2(0.5f, 0.5f));
            for (int s = 0; s <= segments; s++)
            {
                float a = 2 * MathF.PI * s / segments;
                verts.Add(new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius));
                normals.Add(new Vector3(0, ny, 0));
                // Maps the rim to a circle of radius 0.5 around the texture's middle.
                uvs.Add(new Vector2(0.5f + MathF.Cos(a) / 2, 0.5f + MathF.Sin(a) / 2));
            }
            for (int s = 0; s < segments; s++)
            {
                // The normals must be passed here: the bottom cap lies in the plane y = 0, so the
                // direction from the origin is at right angles to its face and could not tell
                // front from back.
                AddTriangle(idx, verts, centre, centre + 1 + s, centre + 2 + s, normals);
            }
        }
        return Build(name, verts, normals, uvs, idx);
    }

    /// <summary>Adds a triangle wound so that its front faces along the vertex normals (or away from the origin).</summary>
    public static void AddTriangle(List<int> idx, List<Vector3> verts, int a, int b, int c, List<Vector3>? normals = null)
    {
        var face = Vector3.Cross(verts[b] - verts[a], verts[c] - verts[a]);
        // Only the sign of the dot product counts, so neither vector is normalised. For (0, 0, 0),
        // (1, 0, 0), (1, 0, 1) with normals +y the cross product is (0, -1, 0), the dot product is
        // negative and the order stays. A product of zero, as for a triangle without area, also
        // keeps the order given.
        var outward = normals is not null ? normals[a] + normals[b] + normals[c] : (verts[a] + verts[b] + verts[c]) / 3f;
        // Counter-clockwise seen from the front: in this left-handed frame the edge cross product points inward.
        if (Vector3.Dot(face, outward) > 0)
        {
            // Swapping the last two corners reverses the winding.
            idx.Add(a);
            idx.Add(c);
            idx.Add(b);
        }
        else
        {
            idx.Add(a);
            idx.Add(b);
            idx.Add(c);
        }
    }

    private static void AddQuad(List<int> idx, int b, Vector3 n, List<Vector3> verts)
    {
        var normals = new List<Vector3> { n, n, n, n };
        // Works on a copy of the four corners numbered 0 to 3, matching the four normals; adding b
        // afterwards turns them into mesh indices, so with b = 8 corner 2 becomes 10.
        var local = new List<Vector3> { verts[b], verts[b + 1], verts[b + 2], verts[b + 3] };
        var tmp = new List<int>();
        AddTriangle(tmp, local, 0, 1, 2, normals);
        AddTriangle(tmp, local, 0, 2, 3, normals);
        foreach (var i in tmp)
        {
            idx.Add(b + i);
        }
    }

    /// <summary>
    /// The mesh receives fresh arrays, so later changes to the lists do not reach it.
    /// </summary>
    private static Mesh Build(string name, List<Vector3> verts, List<Vector3> normals, List<Vector2> uvs, List<int> idx) =>
        new(name)
        {
            Vertices = verts.ToArray(),
            Normals = normals.ToArray(),
            Uvs = uvs.ToArray(),
            Indices = idx.ToArray(),
        };
}
