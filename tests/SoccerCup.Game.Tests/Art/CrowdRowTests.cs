using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Art;

/// <summary>The lower stands' crowd as painted rows: where the quads are, what they sample, and how they move.</summary>
public class CrowdRowTests
{
    private static readonly StandLayout Small = new("Small", Vector3.Zero, 0f, 12f, 3, 1f, Roof: false, SeenFromBehind: true);

    /// <summary>
    /// At either level, every painted texel of every strip of every row is sampled by exactly one
    /// quad, across all the section's pieces, and each quad is trimmed to its texels: its first and
    /// last columns and its top and bottom texel rows hold a painted texel. A split piece's quads
    /// hold no run of clear columns as wide as its strip's split gap
    /// (<see cref="CrowdBuilder.BodiesSplitGap"/>, <see cref="CrowdBuilder.ArmsSplitGap"/>); a
    /// whole one has a single quad for each strip of a row.
    /// </summary>
    [Theory]
    [InlineData(0, FigureDetailLevel.Full)]
    [InlineData(1, FigureDetailLevel.Full)]
    [InlineData(2, FigureDetailLevel.Full)]
    [InlineData(3, FigureDetailLevel.Low)]
    [InlineData(0, FigureDetailLevel.Low)]
    public void Quads_HoldEveryPaintedTexelOnceAndNoClearEdge(int stand, FigureDetailLevel level)
    {
        var stage = new ArtStage();
        var layout = StadiumLayout.LowerStands[stand];
        var section = CrowdBuilder.Build(stage.Scene, [layout], Kits.Shirt, Kits.Shorts)[0];
        var pieces = stage.Engine.Scenes.FindComponents<FigureRenderer>().Where(r => r.SceneObject == section).ToList();
        var painting = pieces[0].Materials[0].Texture!;
        var pivot = pieces[0].Rig!.Bones[1].Offset;
        var times = new int[painting.Width * painting.Height];
        var quadsOfStrip = new Dictionary<(int Piece, int Bone, bool Back, int Row), int>();

        for (int p = 0; p < pieces.Count; p++)
        {
            for (int bone = 0; bone < 3; bone++)
            {
                foreach (var q in Quads(pieces[p].Rig!.Bones[bone].MeshAt(level)!, bone == 0 ? Vector3.Zero : pivot))
                {
                    var (left, top, right, bottom) = Texels(painting, q);
                    Assert.Equal((right - left) / (float)CrowdRowArt.TexelsPerUnit, q.Right - q.Left, 1e-4f);
                    Assert.Equal((bottom - top) / (float)CrowdRowArt.TexelsPerUnit, q.Top - q.Bottom, 1e-4f);
                    for (int y = top; y < bottom; y++)
                    {
                        for (int x = left; x < right; x++)
                        {
                            times[y * painting.Width + x]++;
                        }
                    }
                    Assert.True(Enumerable.Range(top, bottom - top).Any(y => Painted(painting, left, y)), $"the quad at {q.Left} starts on a clear column");
                    Assert.True(Enumerable.Range(top, bottom - top).Any(y => Painted(painting, right - 1, y)), $"the quad at {q.Left} ends on a clear column");
                    Assert.True(Enumerable.Range(left, right - left).Any(x => Painted(painting, x, top)), $"the quad at {q.Left} has a clear top");
                    Assert.True(Enumerable.Range(left, right - left).Any(x => Painted(painting, x, bottom - 1)), $"the quad at {q.Left} has a clear bottom");
                    int gap = bone == 0 ? CrowdBuilder.BodiesSplitGap : CrowdBuilder.ArmsSplitGap;
                    int clear = 0;
                    for (int x = left; x < right; x++)
                    {
                        clear = Enumerable.Range(top, bottom - top).Any(y => Painted(painting, x, y)) ? 0 : clear + 1;
                        Assert.True(level != FigureDetailLevel.Full || clear < gap, $"the quad at {q.Left} holds {clear} clear columns");
                    }
                    var strip = (p, bone, q.Normal.Z < 0f, top / CrowdRowArt.RowTexels(layout.SeenFromBehind));
                    quadsOfStrip[strip] = quadsOfStrip.GetValueOrDefault(strip) + 1;
                }
            }
        }

        for (int y = 0; y < painting.Height; y++)
        {
            for (int x = 0; x < painting.Width; x++)
            {
                Assert.True(!Painted(painting, x, y) || times[y * painting.Width + x] == 1, $"texel {x}, {y} is in {times[y * painting.Width + x]} quads");
            }
        }
        Assert.True(level == FigureDetailLevel.Full ? quadsOfStrip.Values.Sum() > 4 * quadsOfStrip.Count : quadsOfStrip.Values.All(n => n == 1));
    }

    /// <summary>
    /// Sampled through its row's quads at either level, every taken seat shows its fan (his shirt
    /// at his chest, his skin at his face and arms, in his own group of arms only), and every empty
    /// seat is clear from top to bottom in every strip (or left out by the quads), so the cut-out
    /// shows the step behind it.
    /// </summary>
    [Theory]
    [InlineData(FigureDetailLevel.Full)]
    [InlineData(FigureDetailLevel.Low)]
    public void Painting_ShowsEachFanAtHisSeatAndLeavesEmptySeatsClear(FigureDetailLevel level)
    {
        var stage = new ArtStage();
        var section = CrowdBuilder.Build(stage.Scene, [Small], Kits.Shirt, Kits.Shorts)[0];
        var rigs = stage.Engine.Scenes.FindComponents<FigureRenderer>().Select(r => r.Rig!).ToList();
        var painting = section.GetComponent<FigureRenderer>()!.Materials[0].Texture!;
        var fans = CrowdBuilder.Fans(section.Name, Small.Rows, 12, -6f, Kits.Shirt, Kits.Shorts).ToList();
        var pivot = rigs[0].Bones[1].Offset;
        var bodies = rigs.SelectMany(rig => Quads(rig.Bones[0].MeshAt(level)!, Vector3.Zero)).ToList();
        var armsA = rigs.SelectMany(rig => Quads(rig.Bones[1].MeshAt(level)!, pivot)).ToList();
        var armsB = rigs.SelectMany(rig => Quads(rig.Bones[2].MeshAt(level)!, pivot)).ToList();
        Assert.InRange(fans.Count, 12 * Small.Rows / 2, 12 * Small.Rows - 1);

        for (int row = 0; row < Small.Rows; row++)
        {
            var seat = Small.Seat(row, 0f);
            var front = OfRow(bodies, seat.Z + CrowdRowArt.FrontOffset);
            var back = OfRow(bodies, seat.Z + CrowdRowArt.BackOffset);
            var rowArmsA = OfRow(armsA, seat.Z + CrowdRowArt.ArmsOffset);
            var rowArmsB = OfRow(armsB, seat.Z + CrowdRowArt.ArmsOffset);
            for (int s = 0; s < 12; s++)
            {
                var fan = fans.SingleOrDefault(f => f.Row == row && f.Seat == s);
                if (fan == default)
                {
                    float cell = -6f + s * CrowdBuilder.SeatPitch;
                    foreach (var quads in new[] { front, back, rowArmsA, rowArmsB })
                    {
                        for (float x = cell + 0.02f; x < cell + CrowdBuilder.SeatPitch; x += 0.05f)
                        {
                            for (float y = seat.Y + 0.02f; y < seat.Y + CrowdRowArt.BodiesHeight; y += 0.05f)
                            {
                                Assert.True(Sample(painting, quads, x, y).A < 0.5f, $"empty seat {s} of row {row} is painted at {x}, {y}");
                            }
                        }
                    }
                    continue;
                }
                AssertColor(fan.Shirt, Sample(painting, front, fan.X, seat.Y + 0.3f));
                AssertColor(fan.Skin, Sample(painting, front, fan.X, seat.Y + 0.7f));
                AssertColor(fan.Shirt, Sample(painting, back, fan.X, seat.Y + 0.3f));
                AssertColor(fan.Hair, Sample(painting, back, fan.X, seat.Y + 0.72f));
                var own = fan.InArmsA ? rowArmsA : rowArmsB;
                var other = fan.InArmsA ? rowArmsB : rowArmsA;
                foreach (float side in new[] { -0.24f, 0.24f })
                {
                    AssertColor(fan.Skin, Sample(painting, own, fan.X + side * fan.Size, seat.Y + 0.3f));
                    Assert.True(Sample(painting, other, fan.X + side * fan.Size, seat.Y + 0.3f).A < 0.5f, "a fan's arms are in both groups");
                }
            }
        }
    }

    /// <summary>
    /// Every vertex of a part rises with its bone: the bodies with the bob, each group's arms with
    /// its lift, every row alike (but for the pivot's slight tilt between the front row and the back).
    /// </summary>
    [Theory]
    [InlineData("celebration3", 1f)]
    [InlineData("celebration2", 0.25f)]
    [InlineData("applause2", 1.2f)]
    public void Rows_MoveWithTheirBones(string clip, float time)
    {
        var stage = new ArtStage();
        var section = CrowdBuilder.Build(stage.Scene, [Small], Kits.Shirt, Kits.Shorts)[0];
        section.GetComponent<CrowdMember>()!.Enabled = false;
        var rig = section.GetComponent<FigureRenderer>()!.Rig!;
        var rises = new List<float>();

        foreach (string bone in new[] { CrowdRig.Bodies, CrowdRig.ArmsA, CrowdRig.ArmsB })
        {
            var vertices = rig.Bones[rig.IndexOf(bone)].Mesh!.Vertices;
            ArtStage.Pose(section, clip, 0f);
            var rest = vertices.Select(v => stage.Point(section, bone, v)).ToList();
            ArtStage.Pose(section, clip, time);
            var moved = vertices.Select(v => stage.Point(section, bone, v)).ToList();
            float rise = moved[0].Y - rest[0].Y;
            for (int i = 0; i < vertices.Length; i++)
            {
                Assert.Equal(rise, moved[i].Y - rest[i].Y, 0.05f);
                Assert.Equal(rest[i].X, moved[i].X, 1e-3f);
            }
            rises.Add(rise);
        }

        Assert.True(rises[1] > rises[0] + 0.05f || rises[2] > rises[0] + 0.05f, $"no arms lift above the bodies' bob in {clip}: {string.Join(", ", rises)}");
    }

    private static void AssertColor(Color expected, Color actual)
    {
        Assert.True(actual.A > 0.5f, "the texel is clear");
        Assert.True(MathF.Abs(expected.R - actual.R) < 0.01f && MathF.Abs(expected.G - actual.G) < 0.01f && MathF.Abs(expected.B - actual.B) < 0.01f, $"painted {actual}, not {expected}");
    }

    /// <summary>
    /// The painting's texel at a point of a row, as the renderer's nearest sampling picks it from
    /// the one quad there; clear where no quad is drawn.
    /// </summary>
    private static Color Sample(Texture painting, List<Quad> row, float x, float y)
    {
        var at = row.Where(q => q.Left <= x && x < q.Right && q.Bottom <= y && y < q.Top).ToList();
        Assert.True(at.Count <= 1, $"{at.Count} quads of a row overlap at {x}, {y}");
        if (at.Count == 0)
        {
            return Color.Clear;
        }
        var q = at[0];
        float tx = (x - q.Left) / (q.Right - q.Left);
        float ty = (y - q.Bottom) / (q.Top - q.Bottom);
        var uv = Vector2.Lerp(Vector2.Lerp(q.UvBottomLeft, q.UvBottomRight, tx), Vector2.Lerp(q.UvTopLeft, q.UvTopRight, tx), ty);
        return painting.GetPixel((int)MathF.Floor(uv.X * painting.Width), (int)MathF.Floor(uv.Y * painting.Height));
    }

    /// <summary>The quads upright at <paramref name="z"/>: one row's strip.</summary>
    private static List<Quad> OfRow(List<Quad> quads, float z) => quads.Where(q => MathF.Abs(q.Z - z) < 1e-3f).ToList();

    /// <summary>The rectangle of texels a quad samples: its left and top, and past its right and bottom.</summary>
    private static (int Left, int Top, int Right, int Bottom) Texels(Texture painting, Quad q) =>
        ((int)MathF.Round(q.UvTopLeft.X * painting.Width), (int)MathF.Round(q.UvTopLeft.Y * painting.Height), (int)MathF.Round(q.UvBottomRight.X * painting.Width), (int)MathF.Round(q.UvBottomRight.Y * painting.Height));

    private static bool Painted(Texture painting, int x, int y) => painting.GetPixel(x, y).A >= 0.5f;

    /// <summary>A part's quads (four vertices each, as the builder adds them) in the section's frame.</summary>
    private static IEnumerable<Quad> Quads(Mesh mesh, Vector3 offset)
    {
        for (int i = 0; i + 3 < mesh.Vertices.Length; i += 4)
        {
            var corners = Enumerable.Range(i, 4).Select(k => (P: mesh.Vertices[k] + offset, Uv: mesh.Uvs[k])).ToList();
            float left = corners.Min(c => c.P.X);
            float right = corners.Max(c => c.P.X);
            float bottom = corners.Min(c => c.P.Y);
            float top = corners.Max(c => c.P.Y);
            Vector2 At(float x, float y) => corners.Single(c => MathF.Abs(c.P.X - x) < 1e-4f && MathF.Abs(c.P.Y - y) < 1e-4f).Uv;
            yield return new Quad(left, right, bottom, top, corners[0].P.Z, mesh.Normals[i], At(left, bottom), At(right, bottom), At(left, top), At(right, top));
        }
    }

    private readonly record struct Quad(float Left, float Right, float Bottom, float Top, float Z, Vector3 Normal, Vector2 UvBottomLeft, Vector2 UvBottomRight, Vector2 UvTopLeft, Vector2 UvTopRight);
}
