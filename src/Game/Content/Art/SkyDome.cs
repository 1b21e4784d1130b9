using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>A dome over the stadium, seen from inside, shading from a pale hazy horizon to a deep blue overhead.</summary>
public static class SkyDome
{
    public static readonly Color Horizon = new(0.78f, 0.86f, 0.93f);
    public static readonly Color Zenith = new(0.25f, 0.45f, 0.8f);

    public static void Add(MeshBuilder b, float radius)
    {
        const int segments = 24;
        const int rings = 8;
        var grid = new int[segments + 1, rings + 1];
        for (int r = 0; r <= rings; r++)
        {
            // From a little below the horizon (hidden behind the stands) up to the top.
            float elevation = -0.08f + (MathF.PI / 2f + 0.08f) * r / rings;
            b.Color = Color.Lerp(Horizon, Zenith, MathF.Pow(MathF.Max(0f, MathF.Sin(elevation)), 0.6f));
            for (int s = 0; s <= segments; s++)
            {
                float azimuth = 2f * MathF.PI * s / segments;
                var dir = new Vector3(MathF.Cos(elevation) * MathF.Cos(azimuth), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Sin(azimuth));
                grid[s, r] = b.Vertex(dir * radius, -dir, Vector2.Zero);
            }
        }
        for (int s = 0; s < segments; s++)
        {
            for (int r = 0; r < rings; r++)
            {
                b.Triangle(grid[s, r], grid[s + 1, r], grid[s + 1, r + 1]);
                b.Triangle(grid[s, r], grid[s + 1, r + 1], grid[s, r + 1]);
            }
        }
    }
}
