/*
 * Fixes the conventions of Rotations: angles in degrees, forward along +z, right along +x and up
 * along +y, with roll applied first, then pitch, then yaw. The tests compare where the axes land,
 * turn Euler angles into quaternions and back, build rotations from a forward direction and check
 * the limits of Slerp. Where several sets of angles describe one rotation, the comparison is made
 * on the rotation.
 */
using System.Numerics;
using static SoccerCup.Engine.Tests.Support.Geometry;

namespace SoccerCup.Engine.Tests.Engine;

public class RotationsTests
{
    /// <summary>
    /// Sine and cosine of 15 degrees, about 0.259 and 0.966, the components of an axis tilted by
    /// that angle in the expected vectors below.
    /// </summary>
    private static readonly float Sin15 = MathF.Sin(15f * MathF.PI / 180f);
    private static readonly float Cos15 = MathF.Cos(15f * MathF.PI / 180f);

    [Fact]
    public void FromEuler_Yaw90_SendsForwardToPlusX()
    {
        Near(V(1, 0, 0), Rotations.Forward(Rotations.FromEuler(0, 90, 0)));
    }

    [Fact]
    public void FromEuler_NegativePitch_RaisesForwardUpward()
    {
        // Positive pitch tips forward down, so -15 lifts it: y becomes sin 15 and z becomes cos
        // 15.
        Near(V(0, Sin15, Cos15), Rotations.Forward(Rotations.FromEuler(-15, 0, 0)));
    }

    /// <summary>
    /// Example for (90, 90, 0): the pitch sends forward from +z to -y, where the yaw leaves it, and
    /// sends up from +y to +z, which the yaw then turns to +x.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Axes => new()
    {
        // euler, forward, right, up
        { V(0, -90, 0), V(-1, 0, 0), V(0, 0, 1), V(0, 1, 0) },
        { V(90, 0, 0), V(0, -1, 0), V(1, 0, 0), V(0, 0, 1) },
        { V(0, 0, 90), V(0, 0, 1), V(0, 1, 0), V(-1, 0, 0) },
        // z, then x, then y: the pitch happens about the object's own x before the yaw turns it.
        { V(90, 90, 0), V(0, -1, 0), V(0, 0, -1), V(1, 0, 0) },
        { V(0, 90, 90), V(1, 0, 0), V(0, 1, 0), V(0, 0, 1) },
        { V(-15, 90, 0), V(Cos15, Sin15, 0), V(0, 0, -1), V(-Sin15, Cos15, 0) },
    };

    [Theory]
    [MemberData(nameof(Axes))]
    public void FromEuler_AppliesZThenXThenY_AxesLandWhereExpected(Vector3 euler, Vector3 forward, Vector3 right, Vector3 up)
    {
        var q = Rotations.FromEuler(euler);

        Near(forward, Rotations.Forward(q));
        Near(right, Rotations.Right(q));
        Near(up, Rotations.Up(q));
    }

    /// <summary>
    /// Whole turns drop out and negatives wrap: (370, -370, 725) becomes (10, 350, 5). At pitch 90
    /// the roll is subtracted from the yaw, 30 - 20 = 10, and at -90 it is added, 30 + 20 = 50.
    /// </summary>
    public static TheoryData<Vector3, Vector3> EulerRoundTrips => new()
    {
        // input, expected output in [0, 360)
        { V(0, 0, 0), V(0, 0, 0) },
        { V(10, 20, 30), V(10, 20, 30) },
        { V(-15, 0, 0), V(345, 0, 0) },
        { V(0, -90, 0), V(0, 270, 0) },
        { V(0, 450, 0), V(0, 90, 0) },
        { V(370, -370, 725), V(10, 350, 5) },
        { V(-30, 200, -45), V(330, 200, 315) },
        { V(0, 359.5f, 0), V(0, 359.5f, 0) },
        { V(0, -0.001f, 0), V(0, 359.999f, 0) },
        { V(45, 720, -720), V(45, 0, 0) },
        { V(89.5f, 30, 20), V(89.5f, 30, 20) },
        // Straight down or up, yaw and roll turn about one axis: the roll folds into the yaw.
        { V(90, 30, 0), V(90, 30, 0) },
        { V(90, 30, 20), V(90, 10, 0) },
        { V(-90, 30, 20), V(270, 50, 0) },
        { V(450, 0, 0), V(90, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(EulerRoundTrips))]
    public void ToEuler_AnglesOfFromEuler_ComeBackInZeroTo360(Vector3 input, Vector3 expected)
    {
        var e = Rotations.ToEuler(Rotations.FromEuler(input));

        foreach (float a in new[] { e.X, e.Y, e.Z })
        {
            Assert.InRange(a, 0f, 359.99999f);
        }
        Assert.True(AngleGap(expected.X, e.X) < 0.01f, $"x: expected {expected.X}, got {e.X}");
        Assert.True(AngleGap(expected.Y, e.Y) < 0.01f, $"y: expected {expected.Y}, got {e.Y}");
        Assert.True(AngleGap(expected.Z, e.Z) < 0.01f, $"z: expected {expected.Z}, got {e.Z}");
    }

    /// <summary>
    /// Here the angles may come back different and still be right: (135, 10, 20) is the same
    /// rotation as (45, 190, 200). The test therefore converts them back and compares rotations.
    /// The pitches close to 90 and 270 lie where yaw and roll are hard to tell apart.
    /// </summary>
    [Theory]
    [InlineData(89.9f, 30f, 20f)]
    [InlineData(89.99f, -120f, 75f)]
    [InlineData(89.8f, 10f, 170f)]
    [InlineData(90.2f, 200f, 40f)]
    [InlineData(-89.9f, 45f, -30f)]
    [InlineData(269.95f, 300f, 100f)]
    [InlineData(12f, 250f, 300f)]
    [InlineData(135f, 10f, 20f)]
    public void ToEuler_NearStraightUpOrDown_DescribesTheSameRotation(float x, float y, float z)
    {
        var q = Rotations.FromEuler(x, y, z);

        var e = Rotations.ToEuler(q);

        SameRotation(q, Rotations.FromEuler(e), toleranceDegrees: 0.005f);
    }

    /// <summary>
    /// Lengths other than 1 show that only the direction counts. Straight up and straight down are
    /// included because +y then gives no hint for the up axis.
    /// </summary>
    public static TheoryData<Vector3> Forwards => new()
    {
        V(0, 0, 1),
        V(1, 0, 0),
        V(0, 0, -1),
        V(-3, 0, -0.001f),
        V(1, 1, 0),
        V(0.3f, -0.5f, 2),
        V(0, 1, 0),
        V(0, -5, 0),
        V(0.0001f, 1, 0),
    };

    [Theory]
    [MemberData(nameof(Forwards))]
    public void LookRotation_Forward_PointsAlongItWithUpNearestPlusY(Vector3 forward)
    {
        var q = Rotations.LookRotation(forward);

        Assert.NotNull(q);
        var dir = Vector3.Normalize(forward);
        Near(dir, Rotations.Forward(q.Value));
        var up = Rotations.Up(q.Value);
        Assert.Equal(0f, Vector3.Dot(up, dir), 4);
        // The up axis leans toward +y as far as being square to forward allows.
        float best = MathF.Sqrt(MathF.Max(0f, 1f - dir.Y * dir.Y));
        // For (1, 1, 0) the normalized y is about 0.707, so the best possible up.Y is also about
        // 0.707. For a vertical forward it is 0, and the Max keeps rounding from putting a
        // negative number under the root.
        Assert.Equal(best, up.Y, 3);
        // A rotation, not a reflection: right, up and forward keep the engine's handedness.
        Near(Vector3.Cross(up, dir), Rotations.Right(q.Value));
    }

    /// <summary>
    /// A vector that is zero, nearly zero or not finite has no usable direction, and null tells the
    /// caller so instead of a broken quaternion.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1e-9f, 0f, -1e-9f)]
    [InlineData(float.NaN, 0f, 1f)]
    [InlineData(float.PositiveInfinity, 0f, 0f)]
    public void LookRotation_ZeroOrBrokenForward_ReturnsNull(float x, float y, float z)
    {
        Assert.Null(Rotations.LookRotation(V(x, y, z)));
    }

    /// <summary>
    /// Halfway between yaw 0 and 90 is 45. Values below 0 or above 1 stop at the ends and do not
    /// turn past them.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(-0.01f, 0f)]
    [InlineData(0.5f, 45f)]
    [InlineData(1.5f, 90f)]
    [InlineData(100f, 90f)]
    public void Slerp_T_ClampedToZeroToOne(float t, float expectedYaw)
    {
        var a = Rotations.FromEuler(0, 0, 0);
        var b = Rotations.FromEuler(0, 90, 0);

        SameRotation(Rotations.FromEuler(0, expectedYaw, 0), Rotations.Slerp(a, b, t));
    }
}
