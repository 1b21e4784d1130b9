using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// The match ball: a twice-subdivided icosahedron pushed onto a sphere (radius <see cref="Radius"/>
/// unless told), each face coloured by its panel: the five faces around each of the twelve original
/// corners make the black pentagons, the rest the white panels, with a thin grey seam.
/// </summary>
public static class BallArt
{
    public const float Radius = 0.16f;

    private static readonly Color White = new(0.97f, 0.97f, 0.95f);
    private static readonly Color Black = new(0.08f, 0.08f, 0.1f);

    public static Mesh Mesh(float radius = Radius)
    {
        var (corners, faces) = Icosahedron();
        var triangles = new List<(Vector3 A, Vector3 B, Vector3 C)>();
        foreach (var (a, b, c) in faces)
        {
            triangles.Add((corners[a], corners[b], corners[c]));
        }
        for (int level = 0; level < 2; level++)
        {
            var next = new List<(Vector3, Vector3, Vector3)>();
            foreach (var (a, b, c) in triangles)
            {
                var ab = Vector3.Normalize(a + b);
                var bc = Vector3.Normalize(b + c);
                var ca = Vector3.Normalize(c + a);
                next.Add((a, ab, ca));
                next.Add((ab, b, bc));
                next.Add((ca, bc, c));
                next.Add((ab, bc, ca));
            }
            triangles = next;
        }
        var builder = new MeshBuilder();
        foreach (var (a, b, c) in triangles)
        {
            var centre = Vector3.Normalize(a + b + c);
            float nearest = 0f;
            foreach (var corner in corners)
            {
                nearest = MathF.Max(nearest, Vector3.Dot(centre, corner));
            }
            // Faces touching an original corner form its pentagon; a ring just outside reads as the seam.
            builder.Color = nearest > 0.975f ? Black : nearest > 0.955f ? Color.Lerp(White, Black, 0.25f) : White;
            int ia = builder.Vertex(a * radius, a, Vector2.Zero);
            int ib = builder.Vertex(b * radius, b, Vector2.Zero);
            int ic = builder.Vertex(c * radius, c, Vector2.Zero);
            builder.Triangle(ia, ib, ic);
        }
        return builder.ToMesh("Ball");
    }

    private static (Vector3[] Corners, (int, int, int)[] Faces) Icosahedron()
    {
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        var v = new[]
        {
            new Vector3(-1, t, 0), new Vector3(1, t, 0), new Vector3(-1, -t, 0), new Vector3(1, -t, 0),
            new Vector3(0, -1, t), new Vector3(0, 1, t), new Vector3(0, -1, -t), new Vector3(0, 1, -t),
            new Vector3(t, 0, -1), new Vector3(t, 0, 1), new Vector3(-t, 0, -1), new Vector3(-t, 0, 1),
        };
        for (int i = 0; i < v.Length; i++)
        {
            v[i] = Vector3.Normalize(v[i]);
        }
        (int, int, int)[] faces =
        [
            (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11),
            (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
            (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9),
            (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
        ];
        return (v, faces);
    }
}
