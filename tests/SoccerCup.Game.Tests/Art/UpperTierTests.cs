using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Art;

public class UpperTierTests
{
    public static TheoryData<int> Tiers() => new() { 0, 1, 2 };

    /// <summary>Both tiers of the stadium, and a short one whose length is not a whole number of repeats.</summary>
    private static StandLayout Tier(int index) => index < StadiumLayout.UpperStands.Length
        ? StadiumLayout.UpperStands[index]
        : new StandLayout("Short", new Vector3(5f, 0f, 20f), 90f, 70f, 3, 2f, Roof: true);

    /// <summary>The row quads in the tier's own frame, each as its four corners and their UVs.</summary>
    private static List<(Vector3[] Corners, Vector2[] Uvs)> RowQuads(StandLayout tier)
    {
        var b = new MeshBuilder();
        UpperTierArt.AddRows(b, tier);
        var mesh = b.ToMesh("Rows");
        MeshChecks.AssertWellFormed(mesh);
        Assert.True(Matrix4x4.Invert(tier.Placement, out var toTier));
        var quads = new List<(Vector3[], Vector2[])>();
        for (int q = 0; q < mesh.Vertices.Length; q += 4)
        {
            quads.Add((Enumerable.Range(q, 4).Select(i => Vector3.Transform(mesh.Vertices[i], toTier)).ToArray(), mesh.Uvs[q..(q + 4)]));
        }
        return quads;
    }

    [Theory]
    [MemberData(nameof(Tiers))]
    public void Rows_EachRowIsUprightAndCoversTheWholeTierWithOneUnstretchedCopyOfTheViewARepeat(int index)
    {
        var tier = Tier(index);
        var quads = RowQuads(tier);
        float half = tier.Length / 2f;

        var rows = quads.GroupBy(q => MathF.Round(q.Corners[0].Z, 3)).OrderByDescending(g => g.Key).ToList();
        Assert.Equal(tier.Rows, rows.Count);
        foreach (var row in rows)
        {
            var pieces = row.OrderBy(q => q.Corners.Min(c => c.X)).ToList();
            float reached = -half;
            foreach (var (corners, uvs) in pieces)
            {
                Assert.All(corners, c => Assert.Equal(row.Key, c.Z, 3));
                float x0 = corners.Min(c => c.X);
                float x1 = corners.Max(c => c.X);
                Assert.Equal(reached, x0, 3);
                reached = x1;
                // Sampled without repeating: u stays within the texture, one texture a tile's length.
                Assert.All(uvs, uv => Assert.InRange(uv.X, -1e-4f, 1f + 1e-4f));
                Assert.Equal((x1 - x0) / UpperTierArt.TileLength, uvs.Max(uv => uv.X) - uvs.Min(uv => uv.X), 3);
            }
            Assert.Equal(half, reached, 3);
        }
    }

    /// <summary>
    /// Every row samples the same front view at its own heights, so where the rows overlap on
    /// screen they show the same picture; and seen from a camera looking down at up to 45 degrees,
    /// the sight line over a row's top lands on the next row back, never between them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tiers))]
    public void Rows_SampleOneFrontViewAndLeaveNoGapFromAbove(int index)
    {
        var tier = Tier(index);
        var quads = RowQuads(tier);
        float bottom = tier.FrontHeight - StandLayout.RowRise;
        float top = tier.Top + UpperTierArt.FanHeight;

        foreach (var (corners, uvs) in quads)
        {
            for (int i = 0; i < 4; i++)
            {
                Assert.Equal((top - corners[i].Y) / (top - bottom), uvs[i].Y, 4);
            }
        }
        var rows = quads.Select(q => (Z: q.Corners[0].Z, Foot: q.Corners.Min(c => c.Y), Head: q.Corners.Max(c => c.Y))).Distinct().OrderByDescending(r => r.Z).ToList();
        Assert.Equal(bottom, rows[0].Foot, 3);
        Assert.Equal(top, rows[^1].Head, 3);
        for (int r = 0; r + 1 < rows.Count; r++)
        {
            float depth = rows[r].Z - rows[r + 1].Z;
            Assert.True(depth > 0f);
            // A 45-degree sight line over row r's top drops by the rows' spacing before it meets row r + 1.
            float landing = rows[r].Head - depth;
            Assert.InRange(landing, rows[r + 1].Foot - 1e-3f, rows[r + 1].Head);
        }
    }

    [Fact]
    public void Texture_SeatsMostFansInEveryRowAndIsOpaque()
    {
        const int rows = StadiumLayout.UpperTierRows;
        var texture = UpperTierArt.Texture(rows);
        float perUnit = texture.Height / (rows * StandLayout.RowRise + UpperTierArt.FanHeight);
        float seatWidth = texture.Width / (float)UpperTierArt.SeatsPerTile;
        var concrete = texture.GetPixel(0, texture.Height - 1);

        for (int i = 3; i < texture.Pixels.Length; i += 4)
        {
            Assert.Equal(255, texture.Pixels[i]);
        }
        for (int r = 0; r < rows; r++)
        {
            // The seats of row r, counted in pixels from the top of the view.
            float seats = texture.Height - (r + 1) * StandLayout.RowRise * perUnit;
            int fans = 0;
            for (int s = 0; s < UpperTierArt.SeatsPerTile; s++)
            {
                int x = (int)((s + 0.5f) * seatWidth);
                // Below the heads of the row in front, which rise to 0.3 above these seats.
                var shirt = texture.GetPixel(x, (int)(seats - 0.45f * perUnit));
                var face = texture.GetPixel(x, (int)(seats - 0.7f * perUnit));
                if (ColorDistance(shirt, concrete) > 0.05f)
                {
                    fans++;
                    Assert.True(face.R > face.B + 0.15f, $"row {r} seat {s}: no face above the shirt ({face})");
                }
            }
            Assert.InRange(fans, UpperTierArt.SeatsPerTile * 3 / 4, UpperTierArt.SeatsPerTile * 15 / 16);
        }
    }

    private static float ColorDistance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
}
