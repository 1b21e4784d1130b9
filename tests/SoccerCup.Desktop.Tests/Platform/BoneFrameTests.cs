using System.Numerics;

namespace SoccerCup.Desktop.Tests.Platform;

public class BoneFrameTests
{
    public static TheoryData<Matrix4x4> Poses => new()
    {
        Matrix4x4.Identity,
        Matrix4x4.Transpose(Matrix4x4.CreateFromYawPitchRoll(0.7f, -1.2f, 2.3f) * Matrix4x4.CreateTranslation(3f, -4f, 5f)),
        Matrix4x4.Transpose(Matrix4x4.CreateRotationX(1.1f) * Matrix4x4.CreateRotationZ(-0.4f) * Matrix4x4.CreateScale(2.5f)),
        Mirror.Matrix(Matrix4x4.CreateRotationY(2f) * Matrix4x4.CreateTranslation(10f, 0f, -30f)),
    };

    /// <summary>
    /// Lighting a figure's vertex in its bone's frame gives what lighting its normal turned into the
    /// world gives, so the figures look as they did when the shader turned every normal.
    /// </summary>
    [Theory]
    [MemberData(nameof(Poses))]
    public void Direction_DottedWithALocalNormal_MatchesTheTurnedNormal(Matrix4x4 transform)
    {
        var toSun = Vector3.Normalize(new Vector3(0.3f, 0.8f, -0.5f));
        var local = BoneFrame.Direction(transform, toSun);
        foreach (var normal in new[] { Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ, Vector3.Normalize(new Vector3(1f, -2f, 0.5f)) })
        {
            // Raylib's transforms turn column vectors: the world normal is the transpose's row-vector turn.
            var turned = Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(transform)));
            Assert.Equal(Vector3.Dot(turned, toSun), Vector3.Dot(normal, local), 4);
        }
        Assert.Equal(1f, local.Length(), 4);
    }
}
