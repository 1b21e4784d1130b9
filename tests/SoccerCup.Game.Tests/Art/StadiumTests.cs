/*
 * Tests the stadium's geometry: pitch markings, stands and crowd, goal frames and nets. Markings
 * and frames are built straight into a `MeshBuilder` and probed by position, while the crowd, the
 * net and the whole stadium are built into an `ArtStage` scene and inspected through their
 * renderers. `MeshChecks` supplies the soundness and coverage checks. Pitch coordinates have x
 * along the length, with goal lines at -55 and 55, and z across the width.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Art;

public class StadiumTests
{
    private static Mesh Markings()
    {
        var b = new MeshBuilder();
        PitchMarkings.Add(b);
        return b.ToMesh("Markings");
    }

    /// <summary>
    /// Points sit on the lines, measured from a pitch reaching 55 by 37.5 from its centre. For
    /// example, 38.5 is 55 - 16.5, the front of the penalty area; 44 is 55 - 11, the penalty spot;
    /// and 34.85 is 44 - 9.15, the top of the arc around it. The corner arc point (54.293, 36.793)
    /// lies one unit from the corner at 45 degrees, 0.707 in on each axis.
    /// </summary>
    [Theory]
    [InlineData(55f, 0f)]
    [InlineData(-55f, 30f)]
    [InlineData(20f, 37.5f)]
    [InlineData(-40f, -37.5f)]
    [InlineData(0f, 12f)]
    [InlineData(9.15f, 0f)]
    [InlineData(0f, -9.15f)]
    [InlineData(0f, 0f)]
    [InlineData(38.5f, 5f)]
    [InlineData(-45f, 20.16f)]
    [InlineData(49.5f, -3f)]
    [InlineData(-52f, 9.16f)]
    [InlineData(44f, 0f)]
    [InlineData(-44f, 0f)]
    [InlineData(34.85f, 0f)]
    [InlineData(-34.85f, 0f)]
    [InlineData(54.293f, 36.793f)]
    [InlineData(-54.293f, -36.793f)]
    public void Markings_DrawTheLinesOfThePitchFrame(float x, float z)
    {
        Assert.True(MeshChecks.CoversFromAbove(Markings(), x, z), $"no line at ({x}, {z})");
    }

    /// <summary>
    /// These points lie just off a line or in the open between two, so lines drawn too wide or
    /// areas filled in would fail. For example, x = -36.5 falls between the arc at -34.85 and the
    /// front of the penalty area at -38.5.
    /// </summary>
    [Theory]
    [InlineData(55.2f, 0f)]
    [InlineData(20f, 37.7f)]
    [InlineData(20f, 10f)]
    [InlineData(40f, 0f)]
    [InlineData(0.3f, 5f)]
    [InlineData(-36.5f, 0f)]
    [InlineData(-55f, 38f)]
    public void Markings_LeaveTheGrassBetweenTheLines(float x, float z)
    {
        Assert.False(MeshChecks.CoversFromAbove(Markings(), x, z), $"a line at ({x}, {z})");
    }

    [Fact]
    public void Stadium_EveryMeshIsSoundAndTheCrowdIsBatched()
    {
        var stage = new ArtStage();

        StadiumBuilder.Build(stage.Scene, Kits.Shirt, Kits.Shorts);
        // The grass is dressed on an object made here, so its mesh and material go through the
        // same checks as the rest.
        StadiumBuilder.DressGrass(stage.Scene.CreateObject("Pitch").AddComponent<MeshRenderer>());

        var renderers = stage.Engine.Scenes.FindComponents<MeshRenderer>();
        Assert.NotEmpty(renderers);
        foreach (var r in renderers)
        {
            MeshChecks.AssertWellFormed(r.Mesh!);
            Assert.NotNull(r.Material);
        }
        var sections = stage.Engine.Scenes.FindComponents<FigureRenderer>();
        Assert.NotEmpty(sections);
        // A section seats a hundred or more, painted: a fan's chest alone is over 50 texels.
        foreach (var pieces in sections.GroupBy(s => s.SceneObject))
        {
            // The pieces of a section must share one texture, so counting the first piece's texels
            // covers the whole section.
            var painting = pieces.First().Materials[0].Texture!;
            Assert.All(pieces, p => Assert.Same(painting, p.Materials[0].Texture));
            // Alpha is the fourth byte of each pixel; the count must reach 100 fans of 50 texels,
            // 5000 in all.
            int opaque = Enumerable.Range(0, painting.Width * painting.Height).Count(i => painting.Pixels[i * 4 + 3] > 127);
            Assert.True(opaque >= 100 * 50, $"{pieces.Key.Name} seats few people");
        }
        foreach (var section in sections)
        {
            Assert.Equal(3, section.Rig!.Bones.Count);
            foreach (var bone in section.Rig.Bones)
            {
                MeshChecks.AssertWellFormed(bone.Mesh!);
            }
            Assert.All(ClipLibrary.CrowdNames, clip => Assert.True(section.SceneObject.GetComponent<Animation>()!.HasClip(clip)));
        }
        Assert.Single(stage.Engine.Scenes.FindComponents<Light>());
    }

    /// <summary>
    /// A section is drawn in pieces along its stand, each no longer than
    /// <see cref="CrowdBuilder.PieceLength"/>, side by side without sharing a fan, so a piece
    /// beside the view can be left out.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void CrowdSection_IsDrawnInPiecesSideBySideAlongItsStand(int stand)
    {
        var stage = new ArtStage();
        var layout = StadiumLayout.LowerStands[stand];
        var section = CrowdBuilder.Build(stage.Scene, [layout], Kits.Shirt, Kits.Shorts)[0];
        var pieces = stage.Engine.Scenes.FindComponents<FigureRenderer>().Where(r => r.SceneObject == section).ToList();
        // A stand is cut into equal sections, as few as keep each within `SectionLength`. A stand
        // of 100 with a limit of 30 would give four sections of 25.
        float sectionLength = layout.Length / MathF.Ceiling(layout.Length / CrowdBuilder.SectionLength);

        Assert.Equal((int)MathF.Ceiling(sectionLength / CrowdBuilder.PieceLength), pieces.Count);
        Assert.True(pieces.Count > 1, "a section is one piece");
        // Starts at the lowest float so that the first piece passes the overlap check, whatever
        // its start.
        float previousEnd = float.MinValue;
        // The pieces must come in order of rising x, because each one is compared with the end of
        // the piece before it.
        foreach (var piece in pieces)
        {
            var vertices = piece.Rig!.Bones[0].Mesh!.Vertices;
            Assert.NotEmpty(vertices);
            float start = vertices.Min(v => v.X);
            float end = vertices.Max(v => v.X);
            Assert.True(start >= previousEnd - 1e-4f, $"a piece of {section.Name} overlaps the one before it");
            // The piece's share of the section's seats, one seat more at most.
            Assert.True(end - start <= CrowdBuilder.PieceLength + CrowdBuilder.SeatPitch, $"a piece of {section.Name} is {end - start} long");
            previousEnd = end;
        }
        // Vertices are in the section's own frame, centred on zero, so the first piece must begin
        // near minus half its length and the last end near plus half. The slack is wider inwards,
        // 2 against 0.5.
        Assert.InRange(pieces[0].Rig!.Bones[0].Mesh!.Vertices.Min(v => v.X), -sectionLength / 2f - 0.5f, -sectionLength / 2f + 2f);
        Assert.InRange(previousEnd, sectionLength / 2f - 2f, sectionLength / 2f + 0.5f);
    }

    /// <summary>Every piece of a section takes its pose from the section's one clip: its arms rise with the others'.</summary>
    [Fact]
    public void CrowdSection_PiecesMoveTogether()
    {
        var stage = new ArtStage();
        var section = CrowdBuilder.Build(stage.Scene, [StadiumLayout.LowerStands[1]], Kits.Shirt, Kits.Shorts)[0];
        // Disabled so that the poses set below, and not the component, decide how the section
        // stands.
        section.GetComponent<CrowdMember>()!.Enabled = false;
        var pieces = stage.Engine.Scenes.FindComponents<FigureRenderer>().Where(r => r.SceneObject == section).ToList();
        Assert.True(pieces.Count > 1, "a section is one piece");
        ArtStage.Pose(section, "celebration3", 1f);
        var first = new Matrix4x4[3];
        var other = new Matrix4x4[3];
        pieces[0].ComputeBoneMatrices(first);
        // Posing at time 0 first proves that the clip moves bone 1; with a motionless clip, the
        // comparison between pieces would pass without showing anything.
        ArtStage.Pose(section, "celebration3", 0f);
        pieces[0].ComputeBoneMatrices(other);
        Assert.NotEqual(first[1], other[1]);
        // Returns to the time at which `first` was taken, since the other pieces are compared with
        // those matrices.
        ArtStage.Pose(section, "celebration3", 1f);

        foreach (var piece in pieces.Skip(1))
        {
            piece.ComputeBoneMatrices(other);
            Assert.Equal(first, other);
        }
    }

    [Theory]
    [InlineData(-55f)]
    [InlineData(55f)]
    public void GoalFrame_PostsAndCrossbarFrameTheMouthOnTheGoalLine(float goalLine)
    {
        var b = new MeshBuilder();
        GoalArt.AddFrame(b, GoalArt.Placement(goalLine));
        var vertices = b.ToMesh("Frame").Vertices;
        // The post radius plus a small rounding allowance, used as the reach when picking out the
        // vertices of a post or the bar.
        const float r = GoalArt.PostRadius + 1e-3f;

        // Each post is found by the sign of z. If one were missing, `Min` on the empty list would
        // throw and the test would still fail.
        foreach (float side in new[] { -1f, 1f })
        {
            // The inside of each post is on the edge of the 7.32 mouth.
            var post = vertices.Where(v => MathF.Abs(v.X - goalLine) <= r && MathF.Abs(MathF.Abs(v.Z) - GoalArt.HalfWidth - GoalArt.PostRadius) <= r && MathF.Sign(v.Z) == side).ToList();
            // Post centres stand one radius outside the half width, so the smallest distance from
            // the middle is the half width itself.
            Assert.InRange(post.Min(v => MathF.Abs(v.Z)), GoalArt.HalfWidth - 1e-3f, GoalArt.HalfWidth + 0.01f);
            Assert.InRange(post.Min(v => v.Y), -1e-3f, 0.01f);
            Assert.InRange(post.Max(v => v.Y), GoalArt.Height, GoalArt.Height + 0.15f);
        }
        var bar = vertices.Where(v => MathF.Abs(v.X - goalLine) <= r && v.Y >= GoalArt.Height - 1e-3f).ToList();
        Assert.InRange(bar.Min(v => v.Y), GoalArt.Height - 1e-3f, GoalArt.Height + 0.01f);
        // The bar has to reach past the inner edge of both posts, or the frame would be open at a
        // corner.
        Assert.True(bar.Min(v => v.Z) < -GoalArt.HalfWidth && bar.Max(v => v.Z) > GoalArt.HalfWidth);
        // Comparing the absolute x lets one range, 55 to 57 with 0.1 to spare, serve both ends of
        // the pitch.
        Assert.All(vertices, v => Assert.True(MathF.Abs(v.X) >= 54.9f && MathF.Abs(v.X) <= 57.1f, $"frame vertex {v} is not behind its goal line"));
    }

    [Theory]
    [InlineData(-55f)]
    [InlineData(55f)]
    public void Net_IsAMovableGridWhoseNormalsFaceOutOfTheGoal(float goalLine)
    {
        var stage = new ArtStage();
        var net = stage.Scene.CreateObject("Net");
        net.Transform.Position = new Vector3(goalLine, 0f, 0f);

        var renderer = StadiumBuilder.DressNet(net, goalLine);
        var mesh = renderer.Mesh!;
        // A reference point within the goal, 0.8 behind the line and 1 above the ground: for the
        // line at -55 it is (-55.8, 1, 0).
        var inside = new Vector3(goalLine + MathF.Sign(goalLine) * 0.8f, 1f, 0f);

        MeshChecks.AssertWellFormed(mesh);
        Assert.True(mesh.Dynamic);
        Assert.True(renderer.Material!.DoubleSided && renderer.Material.Transparent);
        Assert.True(mesh.Vertices.Length >= 200);
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            // The net's object stands on the goal line, so local vertices are moved into world
            // space before being compared with pitch positions.
            var world = net.Transform.TransformPoint(mesh.Vertices[i]);
            Assert.True(MathF.Abs(world.X) >= 55f - 1e-3f && MathF.Abs(world.X) <= 57f + 1e-3f, $"net vertex {world} off its goal");
            var normal = net.Transform.TransformDirection(mesh.Normals[i]);
            // The vector from the inside point to the vertex leads out of the goal; a positive dot
            // product means the normal leans the same way.
            Assert.True(Vector3.Dot(world - inside, normal) > 0f, $"net normal {normal} at {world} faces into the goal");
        }
    }
}
