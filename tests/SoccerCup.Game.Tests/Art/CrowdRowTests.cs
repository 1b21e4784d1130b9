using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Art;

/// <summary>The lower stands' crowd as painted rows: where the quads are, what they sample, and how they move.</summary>
public class CrowdRowTests
{
    private static readonly StandLayout Small = new("Small", Vector3.Zero, 0f, 12f, 3, 1f, Roof: false, SeenFromBehind: true);

    /// <summary>Each strip of every row is tiled by the pieces' quads, from the section's first seat to its last, without a gap or an overlap.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Rows_CoverEverySeatOfTheSectionOnce(int stand)
    {
        var stage = new ArtStage();
        var layout = StadiumLayout.LowerStands[stand];
        var section = CrowdBuilder.Build(stage.Scene, [layout], Kits.Shirt, Kits.Shorts)[0];
        var pieces = stage.Engine.Scenes.FindComponents<FigureRenderer>().Where(r => r.SceneObject == section).ToList();
        float length = layout.Length / MathF.Ceiling(layout.Length / CrowdBuilder.SectionLength);
        float start = -length / 2f;
        float end = start + (int)(length / CrowdBuilder.SeatPitch) * CrowdBuilder.SeatPitch;
        var pivot = pieces[0].Rig!.Bones[1].Offset;

        foreach (var (bone, facing) in new[] { (0, 1f), (1, 1f), (2, 1f), (0, -1f) })
        {
            var quads = pieces.SelectMany(p => Quads(p.Rig!.Bones[bone].Mesh!, bone == 0 ? Vector3.Zero : pivot)).Where(q => q.Normal.Z == facing).ToList();
            int rows = layout.SeenFromBehind || facing > 0f ? layout.Rows : 0;
            Assert.Equal(rows * pieces.Count, quads.Count);
            for (int row = 0; row < rows; row++)
            {
                float seats = layout.Seat(row, 0f).Y;
                var along = quads.Where(q => MathF.Abs(q.Bottom - seats) < 1e-4f).OrderBy(q => q.Left).ToList();
                Assert.Equal(pieces.Count, along.Count);
                Assert.Equal(start, along[0].Left, 1e-4f);
                for (int i = 1; i < along.Count; i++)
                {
                    Assert.Equal(along[i - 1].Right, along[i].Left, 1e-4f);
                }
                Assert.Equal(end, along[^1].Right, 1e-4f);
            }
        }
    }

    /// <summary>
    /// Sampled through its row's quads, every taken seat shows its fan (his shirt at his chest, his
    /// skin at his face and arms, in his own group of arms only), and every empty seat is clear
    /// from top to bottom in every strip, so the cut-out shows the step behind it.
    /// </summary>
    [Fact]
    public void Painting_ShowsEachFanAtHisSeatAndLeavesEmptySeatsClear()
    {
        var stage = new ArtStage();
        var section = CrowdBuilder.Build(stage.Scene, [Small], Kits.Shirt, Kits.Shorts)[0];
        var rigs = stage.Engine.Scenes.FindComponents<FigureRenderer>().Select(r => r.Rig!).ToList();
        var painting = section.GetComponent<FigureRenderer>()!.Materials[0].Texture!;
        var fans = CrowdBuilder.Fans(section.Name, Small.Rows, 12, -6f, Kits.Shirt, Kits.Shorts).ToList();
        var pivot = rigs[0].Bones[1].Offset;
        var bodies = rigs.SelectMany(rig => Quads(rig.Bones[0].Mesh!, Vector3.Zero)).ToList();
        var armsA = rigs.SelectMany(rig => Quads(rig.Bones[1].Mesh!, pivot)).ToList();
        var armsB = rigs.SelectMany(rig => Quads(rig.Bones[2].Mesh!, pivot)).ToList();
        Assert.InRange(fans.Count, 12 * Small.Rows / 2, 12 * Small.Rows - 1);

        for (int row = 0; row < Small.Rows; row++)
        {
            float seats = Small.Seat(row, 0f).Y;
            for (int s = 0; s < 12; s++)
            {
                var fan = fans.SingleOrDefault(f => f.Row == row && f.Seat == s);
                if (fan == default)
                {
                    float cell = -6f + s * CrowdBuilder.SeatPitch;
                    foreach (var quads in new[] { bodies, armsA, armsB })
                    {
                        foreach (var q in quads.Where(q => MathF.Abs(q.Bottom - seats) < 1e-4f))
                        {
                            for (float x = cell + 0.02f; x < cell + CrowdBuilder.SeatPitch; x += 0.05f)
                            {
                                for (float y = q.Bottom + 0.02f; y < q.Top; y += 0.05f)
                                {
                                    Assert.True(Sample(painting, q, x, y).A < 0.5f, $"empty seat {s} of row {row} is painted at {x}, {y}");
                                }
                            }
                        }
                    }
                    continue;
                }
                var front = bodies.Single(q => q.Normal.Z > 0f && MathF.Abs(q.Bottom - seats) < 1e-4f && q.Left <= fan.X && fan.X < q.Right);
                var back = bodies.Single(q => q.Normal.Z < 0f && MathF.Abs(q.Bottom - seats) < 1e-4f && q.Left <= fan.X && fan.X < q.Right);
                AssertColor(fan.Shirt, Sample(painting, front, fan.X, seats + 0.3f));
                AssertColor(fan.Skin, Sample(painting, front, fan.X, seats + 0.7f));
                AssertColor(fan.Shirt, Sample(painting, back, fan.X, seats + 0.3f));
                AssertColor(fan.Hair, Sample(painting, back, fan.X, seats + 0.72f));
                var own = (fan.InArmsA ? armsA : armsB).Single(q => MathF.Abs(q.Bottom - seats) < 1e-4f && q.Left <= fan.X && fan.X < q.Right);
                var other = (fan.InArmsA ? armsB : armsA).Single(q => MathF.Abs(q.Bottom - seats) < 1e-4f && q.Left <= fan.X && fan.X < q.Right);
                foreach (float side in new[] { -0.24f, 0.24f })
                {
                    AssertColor(fan.Skin, Sample(painting, own, fan.X + side * fan.Size, seats + 0.3f));
                    Assert.True(Sample(painting, other, fan.X + side * fan.Size, seats + 0.3f).A < 0.5f, "a fan's arms are in both groups");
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

    /// <summary>The painting's texel at a point of a quad, as the renderer's nearest sampling picks it.</summary>
    private static Color Sample(Texture painting, Quad q, float x, float y)
    {
        float tx = (x - q.Left) / (q.Right - q.Left);
        float ty = (y - q.Bottom) / (q.Top - q.Bottom);
        var uv = Vector2.Lerp(Vector2.Lerp(q.UvBottomLeft, q.UvBottomRight, tx), Vector2.Lerp(q.UvTopLeft, q.UvTopRight, tx), ty);
        return painting.GetPixel((int)MathF.Floor(uv.X * painting.Width), (int)MathF.Floor(uv.Y * painting.Height));
    }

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
            yield return new Quad(left, right, bottom, top, mesh.Normals[i], At(left, bottom), At(right, bottom), At(left, top), At(right, top));
        }
    }

    private readonly record struct Quad(float Left, float Right, float Bottom, float Top, Vector3 Normal, Vector2 UvBottomLeft, Vector2 UvBottomRight, Vector2 UvTopLeft, Vector2 UvTopRight);
}
