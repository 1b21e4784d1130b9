using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>
/// The grass: a repeating tile of two mown stripes (light and dark bands across the pitch) with
/// a faint grain, laid over a grid that darkens a little beyond the lines, toward the stands.
/// </summary>
public static class GrassArt
{
    /// <summary>Width of one mown stripe along the pitch (110 / 20).</summary>
    public const float StripeWidth = 5.5f;

    public static Texture Tile()
    {
        const int size = 128;
        var t = new Texture("Grass stripes", size, size) { Repeat = true };
        var light = new Color(0.33f, 0.62f, 0.25f);
        var dark = new Color(0.27f, 0.53f, 0.21f);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var band = x < size / 2 ? light : dark;
                // Low, smooth grain: fine noise would shimmer far away without mipmaps.
                float grain = 1f + 0.025f * MathF.Sin(x * 0.31f + y * 0.17f) * MathF.Sin(y * 0.23f - x * 0.11f);
                t.SetPixel(x, y, new Color(band.R * grain, band.G * grain, band.B * grain));
            }
        }
        t.MarkChanged();
        return t;
    }

    /// <summary>The grass surface at y = 0 over the whole floor inside the stands; one tile spans two stripes.</summary>
    public static Mesh Surface(float halfLength, float halfWidth)
    {
        var b = new MeshBuilder();
        const int cellsX = 16;
        const int cellsZ = 12;
        var index = new int[cellsX + 1, cellsZ + 1];
        for (int i = 0; i <= cellsX; i++)
        {
            for (int j = 0; j <= cellsZ; j++)
            {
                float x = -halfLength + 2f * halfLength * i / cellsX;
                float z = -halfWidth + 2f * halfWidth * j / cellsZ;
                bool outside = MathF.Abs(x) > PitchMarkings.HalfLength + 1f || MathF.Abs(z) > PitchMarkings.HalfWidth + 1f;
                b.Color = outside ? new Color(0.86f, 0.88f, 0.86f) : Color.White;
                // Stripes line up with the half-way line: a stripe edge every StripeWidth from x = 0.
                var uv = new Vector2(x / (2f * StripeWidth), z / (2f * StripeWidth));
                index[i, j] = b.Vertex(new Vector3(x, 0f, z), Vector3.UnitY, uv);
            }
        }
        for (int i = 0; i < cellsX; i++)
        {
            for (int j = 0; j < cellsZ; j++)
            {
                b.Triangle(index[i, j], index[i + 1, j], index[i + 1, j + 1]);
                b.Triangle(index[i, j], index[i + 1, j + 1], index[i, j + 1]);
            }
        }
        return b.ToMesh("Grass");
    }
}
