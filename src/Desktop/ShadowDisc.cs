using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Desktop;

/// <summary>The blob shadow: a flat unit disc facing up, darkest in the middle and fading to nothing at the rim.</summary>
internal static class ShadowDisc
{
    /// <summary>The sides of the disc drawn where a shadow is large enough on screen for its outline to show.</summary>
    public const int Segments = 24;

    /// <summary>The sides of the disc drawn for a shadow smaller on screen than <see cref="CoarseBelow"/>.</summary>
    public const int CoarseSegments = 8;

    /// <summary>
    /// The size on screen, in pixels across, below which a shadow is drawn from the coarse disc: an
    /// octagon's rings then stray from the circle's by at most about half a pixel.
    /// </summary>
    public const float CoarseBelow = 24f;

    // Alpha of the centre and of the middle ring (at 60 % of the radius); the rim is clear.
    private const float CentreAlpha = 0.5f;
    private const float RingAlpha = 0.32f;
    private const float RingRadius = 0.6f;

    /// <summary>
    /// Where a figure's shadow lies: under its root bone (the hips), which clips such as a dive
    /// carry away from the object's origin, at the object's own height so the shadow stays on the
    /// ground and does not fade with the hips' height.
    /// </summary>
    public static Vector3 UnderFigure(Vector3 objectPosition, in Matrix4x4 root) =>
        new(root.M41, objectPosition.Y, root.M43);

    /// <summary>The disc with <paramref name="segments"/> sides (at least 3).</summary>
    public static Mesh Create(int segments = Segments)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var vertices = new List<Vector3> { Vector3.Zero };
        var normals = new List<Vector3> { Vector3.UnitY };
        var colors = new List<Color> { new(0f, 0f, 0f, CentreAlpha) };
        for (int ring = 0; ring < 2; ring++)
        {
            float radius = ring == 0 ? RingRadius : 1f;
            var color = new Color(0f, 0f, 0f, ring == 0 ? RingAlpha : 0f);
            for (int s = 0; s < segments; s++)
            {
                float a = 2f * MathF.PI * s / segments;
                vertices.Add(new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius));
                normals.Add(Vector3.UnitY);
                colors.Add(color);
            }
        }
        var indices = new List<int>();
        for (int s = 0; s < segments; s++)
        {
            int next = (s + 1) % segments;
            int inner = 1 + s;
            int innerNext = 1 + next;
            int outer = 1 + segments + s;
            int outerNext = 1 + segments + next;
            Primitives.AddTriangle(indices, vertices, 0, inner, innerNext, normals);
            Primitives.AddTriangle(indices, vertices, inner, outer, outerNext, normals);
            Primitives.AddTriangle(indices, vertices, inner, outerNext, innerNext, normals);
        }
        return new Mesh("BlobShadow")
        {
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            Colors = colors.ToArray(),
            Uvs = new Vector2[vertices.Count],
            Indices = indices.ToArray(),
        };
    }
}
