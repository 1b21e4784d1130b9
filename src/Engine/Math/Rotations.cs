using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>
/// Rotation helpers in degrees for the engine's frame: y up, x right, z forward (left-handed when
/// seen with +z into the screen). Euler angles apply z, then x, then y. A positive y angle turns
/// +z toward +x; a negative x angle raises the forward axis.
/// </summary>
public static class Rotations
{
    private const float DegToRad = MathF.PI / 180f;
    private const double RadToDeg = 180.0 / Math.PI;

    /// <summary>The rotation that applies z, then x, then y (degrees).</summary>
    public static Quaternion FromEuler(float x, float y, float z)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * DegToRad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * DegToRad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * DegToRad);
        return Quaternion.Normalize(qy * qx * qz);
    }

    public static Quaternion FromEuler(Vector3 euler) => FromEuler(euler.X, euler.Y, euler.Z);

    /// <summary>Euler angles of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = SafeNormalize(q);
        // Worked in double from the quaternion itself: near straight up or down the yaw and roll
        // come from axis components close to zero, where float rounding would cost tenths of a degree.
        double qx = q.X, qy = q.Y, qz = q.Z, qw = q.W;
        double n = Math.Sqrt(qx * qx + qy * qy + qz * qz + qw * qw);
        qx /= n;
        qy /= n;
        qz /= n;
        qw /= n;
        double fx = 2 * (qx * qz + qw * qy);
        double fy = 2 * (qy * qz - qw * qx);
        double fz = 1 - 2 * (qx * qx + qy * qy);
        double rx = 1 - 2 * (qy * qy + qz * qz);
        double ry = 2 * (qx * qy + qw * qz);
        double rz = 2 * (qx * qz - qw * qy);
        double uy = 1 - 2 * (qx * qx + qz * qz);
        double horizontal = Math.Sqrt(fx * fx + fz * fz);
        double x = Math.Atan2(-fy, horizontal);
        double y;
        double z;
        if (horizontal > 1e-5)
        {
            y = Math.Atan2(fx, fz);
            z = Math.Atan2(ry, uy);
        }
        else
        {
            // Looking straight up or down: roll and yaw turn about one axis, so put it all in yaw.
            z = 0;
            y = Math.Atan2(-rz, rx);
        }
        return new Vector3(Wrap(x * RadToDeg), Wrap(y * RadToDeg), Wrap(z * RadToDeg));
    }

    /// <summary>
    /// The rotation whose forward axis points along <paramref name="forward"/> with its up axis as
    /// close to <paramref name="up"/> as possible; null when forward is zero or not finite, so the
    /// caller keeps its own rotation.
    /// </summary>
    public static Quaternion? LookRotation(Vector3 forward, Vector3 up)
    {
        float len = forward.Length();
        if (!(len > 1e-6f) || !float.IsFinite(len))
        {
            return null;
        }
        var f = forward / len;
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-10f)
        {
            // Forward parallel to up: any right axis perpendicular to forward will do.
            r = Vector3.Cross(MathF.Abs(f.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, f);
            r = Vector3.Cross(f, r);
        }
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion? LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Spherical interpolation with t clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return SafeNormalize(Quaternion.Slerp(SafeNormalize(a), SafeNormalize(b), t));
    }

    public static Vector3 Forward(Quaternion q) => Vector3.Transform(Vector3.UnitZ, q);

    public static Vector3 Right(Quaternion q) => Vector3.Transform(Vector3.UnitX, q);

    public static Vector3 Up(Quaternion q) => Vector3.Transform(Vector3.UnitY, q);

    /// <summary>Normalizes a rotation; a zero or broken quaternion becomes the identity.</summary>
    public static Quaternion SafeNormalize(Quaternion q)
    {
        float lenSq = q.LengthSquared();
        if (!(lenSq > 1e-12f) || !float.IsFinite(lenSq))
        {
            return Quaternion.Identity;
        }
        return Quaternion.Normalize(q);
    }

    private static float Wrap(double degrees)
    {
        double d = degrees % 360.0;
        if (d < 0.0)
        {
            d += 360.0;
        }
        float f = (float)d;
        // A value a hair below 360 rounds up to 360 in float; that is 0.
        return f >= 360f ? 0f : f;
    }
}
