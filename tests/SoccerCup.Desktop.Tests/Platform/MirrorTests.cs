/*
 * Tests that mirroring a point and then applying the converted matrix lands where the engine's
 * transform followed by mirroring does.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Desktop.Tests.Platform;

public class MirrorTests
{
    [Fact]
    public void Matrix_MovesMirroredPointsWhereTheEngineMovesThePoints()
    {
        // Uneven scale, turns about three axes and an offset on each axis keep a wrong sign or
        // order from cancelling out.
        var engineMatrix = Matrix4x4.CreateScale(1.5f, 2f, 0.5f)
            * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(20f, 70f, -10f))
            * Matrix4x4.CreateTranslation(4f, 1f, -3f);
        var raylib = Mirror.Matrix(engineMatrix);
        var local = new Vector3(0.3f, -1.2f, 2f);

        // Raylib multiplies column vectors, so its matrix acts as the transpose does on row vectors.
        var drawn = Vector3.Transform(Mirror.Point(local), Matrix4x4.Transpose(raylib));
        var expected = Mirror.Point(Vector3.Transform(local, engineMatrix));

        Assert.True(Vector3.Distance(expected, drawn) < 1e-5f, $"{drawn} instead of {expected}");
    }
}
