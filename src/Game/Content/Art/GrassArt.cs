using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// The grass: mown stripes across the pitch, light and dark, as bands of vertex-coloured quads
/// with a faint mottle, a little darker beyond the lines toward the stands. No texture: sampling a
/// texture over most of the screen costs the software renderer more than anything else in the match.
/// </summary>
public static class GrassArt
{
    /// <summary>Width of one mown stripe along the pitch (110 / 20), edges lined up with the half-way line.</summary>
    public const float StripeWidth = 5.5f;

    public static readonly Color Light = new(0.33f, 0.62f, 0.25f);
    public static readonly Color Dark = new(0.27f, 0.53f, 0.21f);

    /// <summary>The grass surface at y = 0 over the whole floor inside the stands.</summary>
    public static Mesh Surface(float halfLength, float halfWidth)
    {
        var b = new MeshBuilder();
        const int cellsZ = 12;
        int first = (int)MathF.Floor(-halfLength / StripeWidth);
        int last = (int)MathF.Ceiling(halfLength / StripeWidth);
        for (int stripe = first; stripe < last; stripe++)
        {
            float x0 = MathF.Max(-halfLength, stripe * StripeWidth);
            float x1 = MathF.Min(halfLength, (stripe + 1) * StripeWidth);
            var band = (stripe & 1) == 0 ? Light : Dark;
            var column = new int[2, cellsZ + 1];
            for (int side = 0; side < 2; side++)
            {
                float x = side == 0 ? x0 : x1;
                for (int j = 0; j <= cellsZ; j++)
                {
                    float z = -halfWidth + 2f * halfWidth * j / cellsZ;
                    b.Color = Shade(band, x, z);
                    column[side, j] = b.Vertex(new Vector3(x, 0f, z), Vector3.UnitY, Vector2.Zero);
                }
            }
            for (int j = 0; j < cellsZ; j++)
            {
                b.Triangle(column[0, j], column[1, j], column[1, j + 1]);
                b.Triangle(column[0, j], column[1, j + 1], column[0, j + 1]);
            }
        }
        return b.ToMesh("Grass");
    }

    /// <summary>The band's colour with a slow mottle, darkened off the pitch.</summary>
    private static Color Shade(Color band, float x, float z)
    {
        float mottle = 1f + 0.03f * MathF.Sin(x * 0.37f + z * 0.21f) * MathF.Cos(z * 0.29f - x * 0.13f);
        bool outside = MathF.Abs(x) > PitchMarkings.HalfLength + 2f || MathF.Abs(z) > PitchMarkings.HalfWidth + 2f;
        float k = mottle * (outside ? 0.88f : 1f);
        return new Color(band.R * k, band.G * k, band.B * k);
    }
}
