using System.Numerics;

namespace SoccerCup.Desktop;

/// <summary>
/// Converts the engine's left-handed frame (x right, y up, z forward) to raylib's right-handed one
/// by mirroring z. Geometry is mirrored once at upload; object matrices M become S*M*S with
/// S = diag(1, 1, -1), transposed for raylib's column-vector convention. The mirrored scene seen
/// by the mirrored camera makes the same picture, so every triangle keeps its on-screen winding
/// (counter-clockwise from the front) and OpenGL's default back-face culling stays right.
/// </summary>
internal static class Mirror
{
    /// <summary>A point or direction in raylib's frame.</summary>
    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>An engine world matrix (row vectors, point * M) as a raylib transform.</summary>
    public static Matrix4x4 Matrix(in Matrix4x4 m)
    {
        var s = m;
        s.M13 = -s.M13;
        s.M23 = -s.M23;
        s.M43 = -s.M43;
        s.M31 = -s.M31;
        s.M32 = -s.M32;
        s.M34 = -s.M34;
        return Matrix4x4.Transpose(s);
    }
}
