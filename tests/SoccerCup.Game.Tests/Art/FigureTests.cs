using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Tests.Art;

public class FigureTests
{
    [Theory]
    [InlineData(FigureKind.Outfield)]
    [InlineData(FigureKind.Keeper)]
    public void Rig_IsOneJointedHumanoidOfAFewHundredTriangles(FigureKind kind)
    {
        var rig = FigureFactory.Rig(kind);
        int triangles = 0;

        Assert.Equal(rig.Bones.Count, rig.Bones.Select(b => b.Name).Distinct().Count());
        foreach (var bone in rig.Bones.Where(b => b.Mesh is not null))
        {
            MeshChecks.AssertWellFormed(bone.Mesh!);
            triangles += bone.Mesh!.Indices.Length / 3;
        }
        foreach (var name in new[] { FigureBones.Hips, FigureBones.Torso, FigureBones.Head, FigureBones.UpperArmL, FigureBones.LowerArmR, FigureBones.HandL, FigureBones.UpperLegR, FigureBones.LowerLegL, FigureBones.FootR })
        {
            Assert.True(rig.IndexOf(name) >= 0, $"no {name}");
        }
        Assert.Equal(-1, rig.Bones[0].Parent);
        Assert.InRange(triangles, 200, 900);
    }

    [Fact]
    public void Keeper_WearsGlovesAndLongSleeves()
    {
        var keeper = FigureFactory.Rig(FigureKind.Keeper);
        var outfield = FigureFactory.Rig(FigureKind.Outfield);

        Assert.Equal((int)FigureSlot.Gloves, keeper.Bones[keeper.IndexOf(FigureBones.HandR)].MaterialSlot);
        Assert.Equal((int)FigureSlot.Shirt, keeper.Bones[keeper.IndexOf(FigureBones.LowerArmR)].MaterialSlot);
        Assert.Equal((int)FigureSlot.Skin, outfield.Bones[outfield.IndexOf(FigureBones.HandR)].MaterialSlot);
        Assert.Equal((int)FigureSlot.Skin, outfield.Bones[outfield.IndexOf(FigureBones.LowerArmR)].MaterialSlot);
    }

    [Fact]
    public void RestPose_StandsOnTheGrassAtAPlayersHeight()
    {
        var stage = new ArtStage();
        var figure = stage.Scene.CreateObject("Figure");
        FigureFactory.Dress(figure, Kits.Plain, FigureKind.Outfield, 0);

        float top = stage.Point(figure, FigureBones.Head, new Vector3(0f, 0.29f, 0.01f)).Y;

        Assert.InRange(stage.Lowest(figure), -0.01f, 0.01f);
        Assert.InRange(top, 1.75f, 1.95f);
    }

    /// <summary>
    /// Small on screen a figure is drawn from its low-detail parts: one for every part, well formed,
    /// the same shape (each part as wide, deep and long as its full one to within a few centimetres)
    /// from little more than half the triangles.
    /// </summary>
    [Theory]
    [InlineData(FigureKind.Outfield)]
    [InlineData(FigureKind.Keeper)]
    public void LowDetail_KeepsEveryPartsShapeFromLittleMoreThanHalfTheTriangles(FigureKind kind)
    {
        var rig = FigureFactory.Rig(kind);
        int full = 0;
        int low = 0;

        Assert.True(rig.LowDetailBelow > 0f);
        foreach (var bone in rig.Bones.Where(b => b.Mesh is not null))
        {
            Assert.NotNull(bone.LowDetailMesh);
            MeshChecks.AssertWellFormed(bone.LowDetailMesh);
            var (fullMin, fullMax) = Box(bone.Mesh!);
            var (lowMin, lowMax) = Box(bone.LowDetailMesh);
            Assert.True(Vector3.Distance(fullMin, lowMin) < 0.03f && Vector3.Distance(fullMax, lowMax) < 0.03f,
                $"{bone.Name}: low detail spans {lowMin}-{lowMax}, full {fullMin}-{fullMax}");
            full += bone.Mesh!.Indices.Length / 3;
            low += bone.LowDetailMesh.Indices.Length / 3;
        }
        Assert.True(low <= full * 0.55f, $"{low} low-detail triangles against {full}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dress_MapsShirtShortsAndSocksOntoTheirBandsOfTheKit(bool lowDetail)
    {
        var stage = new ArtStage();
        var figure = stage.Scene.CreateObject("Figure");
        var renderer = FigureFactory.Dress(figure, Kits.Plain, FigureKind.Outfield, 3);
        var expected = new Dictionary<FigureSlot, Color> { [FigureSlot.Shirt] = Kits.Shirt, [FigureSlot.Shorts] = Kits.Shorts, [FigureSlot.Socks] = Kits.Socks };

        foreach (var bone in renderer.Rig!.Bones.Where(b => b.Mesh is not null))
        {
            var slot = (FigureSlot)bone.MaterialSlot;
            if (!expected.TryGetValue(slot, out var color))
            {
                continue;
            }
            Assert.Same(Kits.Plain, renderer.MaterialFor(bone)!.Texture);
            var mesh = lowDetail ? bone.LowDetailMesh! : bone.Mesh!;
            int triangles = mesh.Indices.Length / 3;
            int matching = 0;
            for (int t = 0; t < mesh.Indices.Length; t += 3)
            {
                var centre = (mesh.Uvs[mesh.Indices[t]] + mesh.Uvs[mesh.Indices[t + 1]] + mesh.Uvs[mesh.Indices[t + 2]]) / 3f;
                matching += Kits.Distance(Sample(Kits.Plain, centre), color) < 0.1f ? 1 : 0;
            }
            Assert.True(matching > triangles * 0.8f, $"{bone.Name}: {matching} of {triangles} faces in the {slot} colour");
        }
    }

    private static (Vector3 Min, Vector3 Max) Box(Mesh mesh) =>
        (mesh.Vertices.Aggregate(new Vector3(float.MaxValue), Vector3.Min), mesh.Vertices.Aggregate(new Vector3(float.MinValue), Vector3.Max));

    private static Color Sample(Texture texture, Vector2 uv) => texture.GetPixel((int)(uv.X * texture.Width), (int)(uv.Y * texture.Height));
}
