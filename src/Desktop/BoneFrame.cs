using System.Numerics;

namespace SoccerCup.Desktop;

/// <summary>Directions seen from a posed bone's own frame.</summary>
internal static class BoneFrame
{
    /// <summary>
    /// The unit direction in the frame of <paramref name="transform"/> (a raylib transform: column
    /// vectors, rotation and uniform scale) that it turns into <paramref name="direction"/>: a unit
    /// normal in that frame dotted with it gives what the normal turned and normalised dotted with
    /// <paramref name="direction"/> would.
    /// </summary>
    public static Vector3 Direction(in Matrix4x4 transform, Vector3 direction)
    {
        var local = new Vector3(
            transform.M11 * direction.X + transform.M21 * direction.Y + transform.M31 * direction.Z,
            transform.M12 * direction.X + transform.M22 * direction.Y + transform.M32 * direction.Z,
            transform.M13 * direction.X + transform.M23 * direction.Y + transform.M33 * direction.Z);
        float length = local.Length();
        return length > 1e-12f ? local / length : Vector3.UnitY;
    }
}
