using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// Collects triangles with normals, UVs and vertex colours, optionally under a placement matrix,
/// so many small shapes can be merged into one mesh (one draw call).
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();

    /// <summary>Where added shapes go: applied to their points and normals.</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    /// <summary>Vertex colour of the shapes added next.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Adds one vertex under the placement; returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(Vector3.Transform(position, Placement));
        var n = Vector3.TransformNormal(normal, Placement);
        float len = n.Length();
        normals.Add(len > 1e-8f ? n / len : Vector3.UnitY);
        uvs.Add(uv);
        colors.Add(Color);
        return vertices.Count - 1;
    }

    /// <summary>A triangle whose front faces the side its vertex normals point to.</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        // Counter-clockwise from the front: in this left-handed frame the edge cross product points inward.
        if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) > 0f)
        {
            (b, c) = (c, b);
        }
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A flat quad from four corners in order around it, facing <paramref name="normal"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Vector2 uvMin, Vector2 uvMax)
    {
        int i0 = Vertex(a, normal, new Vector2(uvMin.X, uvMax.Y));
        int i1 = Vertex(b, normal, uvMax);
        int i2 = Vertex(c, normal, new Vector2(uvMax.X, uvMin.Y));
        int i3 = Vertex(d, normal, uvMin);
        Triangle(i0, i1, i2);
        Triangle(i0, i2, i3);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal) => Quad(a, b, c, d, normal, Vector2.Zero, Vector2.One);

    /// <summary>An axis-aligned box between two corners; faces listed in <paramref name="faces"/> only (all by default).</summary>
    public void Box(Vector3 min, Vector3 max, BoxFaces faces = BoxFaces.All)
    {
        var a = min;
        var b = max;
        if (faces.HasFlag(BoxFaces.Front))
        {
            Quad(new(a.X, a.Y, b.Z), new(b.X, a.Y, b.Z), new(b.X, b.Y, b.Z), new(a.X, b.Y, b.Z), Vector3.UnitZ);
        }
        if (faces.HasFlag(BoxFaces.Back))
        {
            Quad(new(b.X, a.Y, a.Z), new(a.X, a.Y, a.Z), new(a.X, b.Y, a.Z), new(b.X, b.Y, a.Z), -Vector3.UnitZ);
        }
        if (faces.HasFlag(BoxFaces.Top))
        {
            Quad(new(a.X, b.Y, b.Z), new(b.X, b.Y, b.Z), new(b.X, b.Y, a.Z), new(a.X, b.Y, a.Z), Vector3.UnitY);
        }
        if (faces.HasFlag(BoxFaces.Bottom))
        {
            Quad(new(a.X, a.Y, a.Z), new(b.X, a.Y, a.Z), new(b.X, a.Y, b.Z), new(a.X, a.Y, b.Z), -Vector3.UnitY);
        }
        if (faces.HasFlag(BoxFaces.Right))
        {
            Quad(new(b.X, a.Y, b.Z), new(b.X, a.Y, a.Z), new(b.X, b.Y, a.Z), new(b.X, b.Y, b.Z), Vector3.UnitX);
        }
        if (faces.HasFlag(BoxFaces.Left))
        {
            Quad(new(a.X, a.Y, a.Z), new(a.X, a.Y, b.Z), new(a.X, b.Y, b.Z), new(a.X, b.Y, a.Z), -Vector3.UnitX);
        }
    }

    /// <summary>
    /// A tapered prism along y from <paramref name="y0"/> to <paramref name="y1"/>, elliptical in
    /// x-z with half sizes at each end, smooth sides and flat caps. UVs: u around from the back
    /// (0) through the left side, the front (0.5) and the right side, v from top to bottom, both
    /// mapped into <paramref name="uvMin"/>..<paramref name="uvMax"/>.
    /// </summary>
    public void Prism(float y0, float y1, Vector2 half0, Vector2 half1, int sides, Vector2 uvMin, Vector2 uvMax, bool caps = true)
    {
        int ring0 = vertices.Count;
        for (int s = 0; s <= sides; s++)
        {
            float a = 2f * MathF.PI * s / sides;
            // a = 0 at the back (-z), growing through -x to the front.
            var dir = new Vector2(-MathF.Sin(a), -MathF.Cos(a));
            float u = uvMin.X + (uvMax.X - uvMin.X) * s / sides;
            var n0 = Vector3.Normalize(new Vector3(dir.X / MathF.Max(half0.X, 1e-3f), 0f, dir.Y / MathF.Max(half0.Y, 1e-3f)));
            Vertex(new Vector3(dir.X * half0.X, y0, dir.Y * half0.Y), n0, new Vector2(u, y0 > y1 ? uvMin.Y : uvMax.Y));
            Vertex(new Vector3(dir.X * half1.X, y1, dir.Y * half1.Y), n0, new Vector2(u, y0 > y1 ? uvMax.Y : uvMin.Y));
        }
        for (int s = 0; s < sides; s++)
        {
            int i = ring0 + s * 2;
            Triangle(i, i + 1, i + 2);
            Triangle(i + 2, i + 1, i + 3);
        }
        if (!caps)
        {
            return;
        }
        var capUv = (uvMin + uvMax) / 2f;
        foreach (var (y, half, ny) in new[] { (y0, half0, MathF.Sign(y0 - y1)), (y1, half1, MathF.Sign(y1 - y0)) })
        {
            // The cap's triangles share its ring, whose last point closes it at exactly a full turn.
            var n = new Vector3(0f, ny, 0f);
            int centre = Vertex(new Vector3(0f, y, 0f), n, capUv);
            for (int s = 0; s <= sides; s++)
            {
                float a = 2f * MathF.PI * s / sides;
                Vertex(new Vector3(-MathF.Sin(a) * half.X, y, -MathF.Cos(a) * half.Y), n, capUv);
            }
            for (int s = 0; s < sides; s++)
            {
                Triangle(centre, centre + 1 + s, centre + 2 + s);
            }
        }
    }

    /// <summary>
    /// An ellipsoid of the given radii centred at <paramref name="centre"/>, all of it mapped to one
    /// UV point; <paramref name="coverage"/> below 1 keeps only the top part (a cap, open below).
    /// </summary>
    public void Ellipsoid(Vector3 centre, Vector3 radii, int segments, int rings, Vector2 uv, float coverage = 1f)
    {
        int first = vertices.Count;
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * coverage * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var unit = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                var n = Vector3.Normalize(unit / radii);
                Vertex(centre + unit * radii, n, uv);
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = first + r * row + s;
                if (r > 0)
                {
                    Triangle(a, a + row, a + 1);
                }
                if (r < rings - 1 || coverage < 1f)
                {
                    Triangle(a + 1, a + row, a + row + 1);
                }
            }
        }
    }

    /// <summary>The collected triangles as a mesh (vertex colours included).</summary>
    public Mesh ToMesh(string name, bool dynamic = false) => new(name)
    {
        Vertices = vertices.ToArray(),
        Normals = normals.ToArray(),
        Uvs = uvs.ToArray(),
        Colors = colors.ToArray(),
        Indices = indices.ToArray(),
        Dynamic = dynamic,
    };
}
