using System.Numerics;

namespace SoccerCup.Desktop.Tests.Platform;

public class SphereBoundsTests
{
    private static readonly Vector3[] Cube =
    [
        new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f), new(0.5f, 2f, -0.5f), new(-0.5f, 2f, -0.5f),
        new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f), new(0.5f, 2f, 0.5f), new(-0.5f, 2f, 0.5f),
    ];

    public static TheoryData<Matrix4x4> Poses => new()
    {
        Matrix4x4.Identity,
        Matrix4x4.CreateRotationZ(1.2f) * Matrix4x4.CreateTranslation(3f, 1f, -2f),
        Matrix4x4.CreateScale(2.5f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(-40f, 0f, 12f),
        // A part hung far from its pivot and swung, as the crowd's arms are.
        Matrix4x4.CreateTranslation(0f, 0f, 60f) * Matrix4x4.CreateRotationX(0.05f) * Matrix4x4.CreateTranslation(0f, 5f, -60f),
    };

    /// <summary>Every vertex of every posed part lies in the sphere, so a figure in view is never culled.</summary>
    [Theory]
    [MemberData(nameof(Poses))]
    public void AroundPosed_HoldsEveryPosedVertex(Matrix4x4 second)
    {
        var part = SphereBounds.Around(Cube);
        Vector4[] parts = [part, new Vector4(0f, 0f, 0f, -1f), part];
        Matrix4x4[] bones = [Matrix4x4.CreateTranslation(1f, 0f, 0f), Matrix4x4.CreateTranslation(500f, 500f, 500f), second];

        Assert.True(SphereBounds.AroundPosed(parts, bones, out var centre, out float radius));

        foreach (int b in new[] { 0, 2 })
        {
            foreach (var v in Cube)
            {
                Assert.True(Vector3.Distance(Vector3.Transform(v, bones[b]), centre) <= radius + 1e-3f);
            }
        }
        // The bone without a part, far away, does not stretch the sphere.
        Assert.True(Vector3.Distance(new Vector3(500f), centre) > radius);
    }

    [Fact]
    public void AroundPosed_IsTightForAPartAwayFromItsBone()
    {
        // The part sits 60 units out along its bone: the sphere is about the part, not the reach.
        var shifted = Cube.Select(v => v + new Vector3(0f, 0f, 60f)).ToArray();
        Vector4[] parts = [SphereBounds.Around(shifted)];

        SphereBounds.AroundPosed(parts, [Matrix4x4.Identity], out var centre, out float radius);

        Assert.True(radius < 3f);
        Assert.Equal(60f, centre.Z, 3);
    }

    [Fact]
    public void AroundPosed_IsFalseWithoutParts()
    {
        Assert.False(SphereBounds.AroundPosed([new Vector4(0f, 0f, 0f, -1f)], [Matrix4x4.Identity], out _, out _));
        Assert.False(SphereBounds.AroundPosed([], [], out _, out _));
    }
}
