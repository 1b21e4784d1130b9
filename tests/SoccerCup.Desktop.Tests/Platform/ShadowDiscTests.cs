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
}
