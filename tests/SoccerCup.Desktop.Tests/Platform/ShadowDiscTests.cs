using System.Numerics;

namespace SoccerCup.Desktop.Tests.Platform;

public class ShadowDiscTests
{
    [Fact]
    public void UnderFigure_DivingHips_TakeTheShadowAlongButKeepItOnTheGround()
    {
        // A keeper at (3, 0, -40) whose dive carries the hips 1.4 sideways and down to 0.3 high.
        var objectPosition = new Vector3(3f, 0f, -40f);
        var hips = Matrix4x4.CreateRotationZ(1.2f) * Matrix4x4.CreateTranslation(4.4f, 0.3f, -40f);

        var point = ShadowDisc.UnderFigure(objectPosition, hips);

        Assert.Equal(new Vector3(4.4f, 0f, -40f), point);
    }

    /// <summary>The coarse disc keeps the fine one's fade from a dark centre through the middle ring to a clear rim.</summary>
    [Theory]
    [InlineData(ShadowDisc.Segments)]
    [InlineData(ShadowDisc.CoarseSegments)]
    [InlineData(3)]
    public void Create_AnyNumberOfSides_FadesFromTheCentreToAClearRimFacingUp(int segments)
    {
        var disc = ShadowDisc.Create(segments);

        Assert.Equal(3 * segments * 3, disc.Indices.Length);
        Assert.Equal(1 + 2 * segments, disc.Vertices.Length);
        var fine = ShadowDisc.Create();
        Assert.Equal(fine.Colors[0], disc.Colors[0]);
        Assert.Equal(fine.Colors[1], disc.Colors[1]);
        Assert.Equal(fine.Colors[^1], disc.Colors[^1]);
        Assert.Equal(0f, disc.Colors[^1].A);
        Assert.Equal(1f, disc.Vertices[^1].Length(), 5);
        // Every triangle turns the same way as the fine disc's and none is degenerate: all face up.
        float winding = MathF.Sign(Facing(fine, 0));
        for (int t = 0; t < disc.Indices.Length; t += 3)
        {
            Assert.Equal(winding, MathF.Sign(Facing(disc, t)));
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void Create_FewerThanThreeSides_IsRefused(int segments) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => ShadowDisc.Create(segments));

    [Fact]
    public void UnderFigure_StandingFigure_ShadowIsUnderTheOrigin()
    {
        // Hips 1 above the origin of a figure turned to face the other way.
        var objectMatrix = Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(-7f, 0.02f, 12f);
        var hips = Matrix4x4.CreateTranslation(0f, 1f, 0f) * objectMatrix;

        var point = ShadowDisc.UnderFigure(objectMatrix.Translation, hips);

        Assert.Equal(-7f, point.X, 5);
        Assert.Equal(0.02f, point.Y, 5);
        Assert.Equal(12f, point.Z, 5);
    }

    private static float Facing(Engine.Mesh disc, int firstIndex)
    {
        var a = disc.Vertices[disc.Indices[firstIndex]];
        var b = disc.Vertices[disc.Indices[firstIndex + 1]];
        var c = disc.Vertices[disc.Indices[firstIndex + 2]];
        return Vector3.Cross(b - a, c - a).Y;
    }
}
