using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Desktop;

/// <summary>
/// The blob shadow: a flat square facing up, textured by a picture of a disc that is darkest in
/// the middle and fades to nothing at the rim. Two triangles a shadow, where a disc of its own
/// would cost the main thread the vertices and triangles of every side.
/// </summary>
internal static class ShadowDisc
{
    /// <summary>The sides of the shadow's picture, in pixels.</summary>
    public const int PictureSize = 64;

    // Alpha of the centre and of the middle ring (at 60 % of the radius); the rim is clear.
    private const float CentreAlpha = 0.5f;
    private const float RingAlpha = 0.32f;
    private const float RingRadius = 0.6f;

    /// <summary>
    /// Half the square's side, in shadow radii: a little over 1, so that the picture's outermost
    /// pixels lie beyond the rim and are clear, and sampling its edge never smears the disc.
    /// </summary>
    public const float HalfSide = 1f + 4f / PictureSize;

    /// <summary>
    /// Where a figure's shadow lies: under its root bone (the hips), which clips such as a dive
    /// carry away from the object's origin, at the object's own height so the shadow stays on the
    /// ground and does not fade with the hips' height.
    /// </summary>
    public static Vector3 UnderFigure(Vector3 objectPosition, in Matrix4x4 root) =>
        new(root.M41, objectPosition.Y, root.M43);

    /// <summary>
    /// The shadow's darkness this far from its centre, in radii: from the centre's through the
    /// middle ring's, falling in straight lines, to clear at the rim and beyond.
    /// </summary>
    public static float Alpha(float distance)
    {
        float d = MathF.Abs(distance);
        if (d >= 1f)
        {
            return 0f;
        }
        return d < RingRadius
            ? CentreAlpha + (RingAlpha - CentreAlpha) * d / RingRadius
            : RingAlpha * (1f - d) / (1f - RingRadius);
    }

    /// <summary>The square of radius 1 on the ground at the origin, black, its corners mapped to the picture's.</summary>
    public static Mesh Create()
    {
        var vertices = new List<Vector3>
        {
            new(-HalfSide, 0f, -HalfSide), new(HalfSide, 0f, -HalfSide), new(HalfSide, 0f, HalfSide), new(-HalfSide, 0f, HalfSide),
        };
        var normals = new List<Vector3> { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY };
        var indices = new List<int>();
        Primitives.AddTriangle(indices, vertices, 0, 1, 2, normals);
        Primitives.AddTriangle(indices, vertices, 0, 2, 3, normals);
        return new Mesh("BlobShadow")
        {
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            Colors = [Color.Black, Color.Black, Color.Black, Color.Black],
            Uvs = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            Indices = indices.ToArray(),
        };
    }

    /// <summary>
    /// The shadow's picture across the square: white, its alpha <see cref="Alpha"/> of each
    /// pixel's centre, so that smooth sampling draws the disc's fade.
    /// </summary>
    public static Texture CreatePicture()
    {
        var picture = new Texture("BlobShadow", PictureSize, PictureSize);
        for (int y = 0; y < PictureSize; y++)
        {
            for (int x = 0; x < PictureSize; x++)
            {
                var across = new Vector2(x + 0.5f, y + 0.5f) / PictureSize * 2f - Vector2.One;
                picture.SetPixel(x, y, new Color(1f, 1f, 1f, Alpha(across.Length() * HalfSide)));
            }
        }
        return picture;
    }
}
