/*
 * Pins down the round shadow under a figure: where it lies, how it fades, and the picture and mesh
 * that draw it. UnderFigure takes the sideways position from the hips and the height from the
 * figure's origin. Alpha defines the fade by distance from the centre, CreatePicture holds such a
 * fade in the alpha of a white picture, and Create makes the flat square whose texture coordinates
 * fit that picture to the disc.
 */
using System.Numerics;

namespace SoccerCup.Desktop.Tests.Platform;

public class ShadowDiscTests
{
    [Fact]
    public void UnderFigure_DivingHips_TakeTheShadowAlongButKeepItOnTheGround()
    {
        // A keeper at (3, 0, -40) whose dive carries the hips 1.4 sideways and down to 0.3 high.
        var objectPosition = new Vector3(3f, 0f, -40f);
        // The rotation comes first and the translation last, so the hips sit at exactly (4.4, 0.3,
        // -40) however far they are tilted.
        var hips = Matrix4x4.CreateRotationZ(1.2f) * Matrix4x4.CreateTranslation(4.4f, 0.3f, -40f);

        var point = ShadowDisc.UnderFigure(objectPosition, hips);

        Assert.Equal(new Vector3(4.4f, 0f, -40f), point);
    }

    /// <summary>
    /// The values fit two straight runs, 0.5 to 0.32 up to distance 0.6 and then down to 0 at 1:
    /// halfway through each lie 0.41 at 0.3 and 0.16 at 0.8. The sign of the distance does not
    /// matter, and beyond the rim the alpha stays 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.3f, 0.41f)]
    [InlineData(0.6f, 0.32f)]
    [InlineData(0.8f, 0.16f)]
    [InlineData(-0.8f, 0.16f)]
    [InlineData(1f, 0f)]
    [InlineData(1.5f, 0f)]
    public void Alpha_FadesFromTheDarkCentreThroughTheRingToAClearRim(float distance, float alpha) =>
        Assert.Equal(alpha, ShadowDisc.Alpha(distance), 4);

    [Fact]
    public void CreatePicture_IsARoundFadeWithAClearBorder()
    {
        var picture = ShadowDisc.CreatePicture();
        int size = ShadowDisc.PictureSize;

        Assert.Equal(size, picture.Width);
        Assert.Equal(size, picture.Height);
        for (int i = 0; i < size; i++)
        {
            // The border is clear, so clamped sampling at the square's edge draws nothing.
            Assert.Equal(0f, picture.GetPixel(i, 0).A);
            Assert.Equal(0f, picture.GetPixel(i, size - 1).A);
            Assert.Equal(0f, picture.GetPixel(0, i).A);
            Assert.Equal(0f, picture.GetPixel(size - 1, i).A);
        }
        int middle = size / 2;
        // Compared to one decimal only, since with an even size the disc's centre falls between
        // pixels and the middle one is already slightly faded.
        Assert.Equal(0.5f, picture.GetPixel(middle, middle).A, 1);
        for (int x = middle; x < size - 1; x++)
        {
            Assert.True(picture.GetPixel(x + 1, middle).A <= picture.GetPixel(x, middle).A, $"darker further out at {x}");
        }
        // Equality across the diagonal and from left to right together also gives equality from
        // top to bottom, so no third check is needed.
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var here = picture.GetPixel(x, y);
                Assert.Equal(Engine.Color.White, here with { A = 1f });
                Assert.Equal(here, picture.GetPixel(y, x));
                Assert.Equal(here, picture.GetPixel(size - 1 - x, y));
            }
        }
    }

    [Fact]
    public void Create_IsABlackSquareFacingUpThatMapsThePictureOntoTheDisc()
    {
        var square = ShadowDisc.Create();

        Assert.Equal(4, square.Vertices.Length);
        Assert.Equal(6, square.Indices.Length);
        Assert.All(square.Colors, c => Assert.Equal(Engine.Color.Black, c));
        Assert.All(square.Normals, n => Assert.Equal(Vector3.UnitY, n));
        float area = 0f;
        for (int t = 0; t < square.Indices.Length; t += 3)
        {
            float facing = Facing(square, t);
            // Facing up: in the engine's left-handed frame a front face's edges cross into the surface.
            Assert.True(facing < 0f, $"triangle {t / 3} faces down");
            // The cross product measures a parallelogram, hence the half. The two triangles must
            // add up to the whole square.
            area += MathF.Abs(facing) / 2f;
        }
        float side = 2f * ShadowDisc.HalfSide;
        Assert.Equal(side * side, area, 4);
        for (int i = 0; i < square.Vertices.Length; i++)
        {
            var v = square.Vertices[i];
            Assert.Equal(0f, v.Y);
            // Radius 1 lands where the picture's fade reaches its rim, at its own scale.
            Assert.Equal((v.X / ShadowDisc.HalfSide + 1f) / 2f, square.Uvs[i].X, 5);
            Assert.Equal((v.Z / ShadowDisc.HalfSide + 1f) / 2f, square.Uvs[i].Y, 5);
        }
    }

    [Fact]
    public void UnderFigure_StandingFigure_ShadowIsUnderTheOrigin()
    {
        // Hips 1 above the origin of a figure turned to face the other way.
        var objectMatrix = Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(-7f, 0.02f, 12f);
        // The hips are raised in the figure's own frame, then turned and moved with it, ending at
        // (-7, 1.02, 12); the shadow must drop back to 0.02.
        var hips = Matrix4x4.CreateTranslation(0f, 1f, 0f) * objectMatrix;

        var point = ShadowDisc.UnderFigure(objectMatrix.Translation, hips);

        Assert.Equal(-7f, point.X, 5);
        Assert.Equal(0.02f, point.Y, 5);
        Assert.Equal(12f, point.Z, 5);
    }

    /// <summary>
    /// Returns the upward part of the cross product of two edges: its sign gives the winding and,
    /// for a flat triangle, its size is twice the area. Corners (0,0,0), (1,0,0), (0,0,1) give -1,
    /// which faces up with area 0.5.
    /// </summary>
    private static float Facing(Engine.Mesh mesh, int firstIndex)
    {
        var a = mesh.Vertices[mesh.Indices[firstIndex]];
        var b = mesh.Vertices[mesh.Indices[firstIndex + 1]];
        var c = mesh.Vertices[mesh.Indices[firstIndex + 2]];
        return Vector3.Cross(b - a, c - a).Y;
    }
}
