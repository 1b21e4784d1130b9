/*
 * Checks the figures that FigureFactory builds: their bones and material slots, their height at
 * rest, their two reduced levels of detail and the way the kit's texture falls on them. The detail
 * tests compare bounding boxes and triangle counts with those of the full meshes, using Box and
 * Union to measure and RestOrigins to place the parts in one standing figure. The kit test samples
 * the texture at the middle of each triangle instead. Rigs are read as built, and only the rest
 * pose and kit tests dress a figure on a stage.
 */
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

        // Bones are looked up by name through IndexOf, so a repeated name would leave one of them
        // out of reach.
        Assert.Equal(rig.Bones.Count, rig.Bones.Select(b => b.Name).Distinct().Count());
        // A bone may be a bare joint with no mesh, and such bones add no triangles.
        foreach (var bone in rig.Bones.Where(b => b.Mesh is not null))
        {
            MeshChecks.AssertWellFormed(bone.Mesh!);
            triangles += bone.Mesh!.Indices.Length / 3;
        }
        // Takes one side of each paired limb, left or right in turn, as a sample of the skeleton.
        foreach (var name in new[] { FigureBones.Hips, FigureBones.Torso, FigureBones.Head, FigureBones.UpperArmL, FigureBones.LowerArmR, FigureBones.HandL, FigureBones.UpperLegR, FigureBones.LowerLegL, FigureBones.FootR })
        {
            Assert.True(rig.IndexOf(name) >= 0, $"no {name}");
        }
        Assert.Equal(-1, rig.Bones[0].Parent);
        Assert.InRange(triangles, 200, 900);
    }

    /// <summary>
    /// The sleeves and gloves are told by material slot alone: the keeper's right forearm uses the
    /// shirt's slot and his hand the gloves', where an outfield player shows skin on both.
    /// </summary>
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

        // The point is given in the head joint's own frame, 0.29 above it, and Point turns it into
        // a place on the stage.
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

        // A threshold of zero would mean that the low-detail parts are never drawn.
        Assert.True(rig.LowDetailBelow > 0f);
        foreach (var bone in rig.Bones.Where(b => b.Mesh is not null))
        {
            Assert.NotNull(bone.LowDetailMesh);
            MeshChecks.AssertWellFormed(bone.LowDetailMesh);
            var (fullMin, fullMax) = Box(bone.Mesh!);
            var (lowMin, lowMax) = Box(bone.LowDetailMesh);
            // Comparing both corners catches a part that has shifted as well as one that has
            // changed size.
            Assert.True(Vector3.Distance(fullMin, lowMin) < 0.03f && Vector3.Distance(fullMax, lowMax) < 0.03f,
                $"{bone.Name}: low detail spans {lowMin}-{lowMax}, full {fullMin}-{fullMax}");
            full += bone.Mesh!.Indices.Length / 3;
            low += bone.LowDetailMesh.Indices.Length / 3;
        }
        // For example, 600 full triangles allow at most 330 here.
        Assert.True(low <= full * 0.55f, $"{low} low-detail triangles against {full}");
    }

    /// <summary>
    /// A few pixels tall a figure is drawn from its lowest-detail parts: one for every part, well
    /// formed, each spanning about what its full part does, the standing figure as tall, wide and
    /// deep as the full one, from about a fifth of the triangles; and it is drawn only smaller on
    /// screen than where the low detail starts.
    /// </summary>
    [Theory]
    [InlineData(FigureKind.Outfield)]
    [InlineData(FigureKind.Keeper)]
    public void LowestDetail_KeepsTheFiguresShapeFromAFifthOfTheTriangles(FigureKind kind)
    {
        var rig = FigureFactory.Rig(kind);
        int full = 0;
        int lowest = 0;
        var fullFigure = Empty;
        var lowestFigure = Empty;

        // Sizes on screen must step down in order: the lowest level may not start above the size
        // at which the low one does.
        Assert.InRange(rig.LowestDetailBelow, 1f, rig.LowDetailBelow);
        var origins = RestOrigins(rig);
        var fullParts = new Dictionary<string, (Vector3 Min, Vector3 Max)>();
        var lowestParts = new Dictionary<string, (Vector3 Min, Vector3 Max)>();
        for (int b = 0; b < rig.Bones.Count; b++)
        {
            var bone = rig.Bones[b];
            if (bone.Mesh is null)
            {
                continue;
            }
            Assert.NotNull(bone.LowestDetailMesh);
            MeshChecks.AssertWellFormed(bone.LowestDetailMesh);
            // The hair sits on the head's joint and the lowest head is left open under it, so they are measured together.
            string part = bone.Name == FigureBones.Hair ? FigureBones.Head : bone.Name;
            // The fallback has to be Empty: a default tuple is a box at the origin, which would
            // stretch every part's bounds to include that point.
            fullParts[part] = Union(fullParts.GetValueOrDefault(part, Empty), Box(bone.Mesh));
            lowestParts[part] = Union(lowestParts.GetValueOrDefault(part, Empty), Box(bone.LowestDetailMesh));
            var (fullMin, fullMax) = Box(bone.Mesh);
            var (lowestMin, lowestMax) = Box(bone.LowestDetailMesh);
            // Meshes are stored relative to their own joint, so each box is moved to its joint's
            // rest position before it joins the whole figure's.
            fullFigure = Union(fullFigure, (fullMin + origins[b], fullMax + origins[b]));
            lowestFigure = Union(lowestFigure, (lowestMin + origins[b], lowestMax + origins[b]));
            full += bone.Mesh.Indices.Length / 3;
            lowest += bone.LowestDetailMesh.Indices.Length / 3;
        }
        // Runs only after all bones are merged, because the head's box is incomplete until both
        // the head and the hair have been added.
        foreach (var (part, (fullMin, fullMax)) in fullParts)
        {
            var (lowestMin, lowestMax) = lowestParts[part];
            Assert.True(Vector3.Distance(fullMin, lowestMin) < 0.05f && Vector3.Distance(fullMax, lowestMax) < 0.05f,
                $"{part}: lowest detail spans {lowestMin}-{lowestMax}, full {fullMin}-{fullMax}");
        }
        // The whole figure is held to 3 cm where a single part may be 5 cm off, so errors in the
        // parts may not add up in the silhouette.
        Assert.True(Vector3.Distance(fullFigure.Min, lowestFigure.Min) < 0.03f && Vector3.Distance(fullFigure.Max, lowestFigure.Max) < 0.03f,
            $"the lowest-detail figure spans {lowestFigure.Min}-{lowestFigure.Max}, the full one {fullFigure.Min}-{fullFigure.Max}");
        Assert.True(lowest <= full * 0.22f, $"{lowest} lowest-detail triangles against {full}");
    }

    [Theory]
    [InlineData(FigureDetailLevel.Full)]
    [InlineData(FigureDetailLevel.Low)]
    [InlineData(FigureDetailLevel.Lowest)]
    public void Dress_MapsShirtShortsAndSocksOntoTheirBandsOfTheKit(FigureDetailLevel level)
    {
        var stage = new ArtStage();
        var figure = stage.Scene.CreateObject("Figure");
        var renderer = FigureFactory.Dress(figure, Kits.Plain, FigureKind.Outfield, 3);
        var expected = new Dictionary<FigureSlot, Color> { [FigureSlot.Shirt] = Kits.Shirt, [FigureSlot.Shorts] = Kits.Shorts, [FigureSlot.Socks] = Kits.Socks };

        foreach (var bone in renderer.Rig!.Bones.Where(b => b.Mesh is not null))
        {
            var slot = (FigureSlot)bone.MaterialSlot;
            // Slots without a band of their own in the table, such as skin, are skipped.
            if (!expected.TryGetValue(slot, out var color))
            {
                continue;
            }
            Assert.Same(Kits.Plain, renderer.MaterialFor(bone)!.Texture);
            var mesh = bone.MeshAt(level)!;
            int triangles = mesh.Indices.Length / 3;
            int matching = 0;
            for (int t = 0; t < mesh.Indices.Length; t += 3)
            {
                // The mean of the three corners lies inside the triangle's patch of texture,
                // whereas a corner may sit right on the border between two bands.
                var centre = (mesh.Uvs[mesh.Indices[t]] + mesh.Uvs[mesh.Indices[t + 1]] + mesh.Uvs[mesh.Indices[t + 2]]) / 3f;
                matching += Kits.Distance(Sample(Kits.Plain, centre), color) < 0.1f ? 1 : 0;
            }
            // Leaves room for faces that fall on trim or another colour: of 20 triangles, at least
            // 17 must match. Being strict, it also fails a mesh with no triangles.
            Assert.True(matching > triangles * 0.8f, $"{bone.Name}: {matching} of {triangles} faces in the {slot} colour");
        }
    }

    /// <summary>Where each bone's joint stands with the figure at rest, every joint unturned.</summary>
    private static Vector3[] RestOrigins(FigureRig rig)
    {
        var origins = new Vector3[rig.Bones.Count];
        for (int b = 0; b < origins.Length; b++)
        {
            var bone = rig.Bones[b];
            // Adds the bone's offset to its parent's finished position, so parents must come
            // before their children in the list. A root at height 1 with a child offset by 0.2
            // puts the child at 1.2.
            origins[b] = (bone.Parent < 0 ? Vector3.Zero : origins[bone.Parent]) + bone.Offset;
        }
        return origins;
    }

    /// <summary>
    /// An inside-out box, its minimum above its maximum, so that a union with it gives back the
    /// other box unchanged.
    /// </summary>
    private static readonly (Vector3 Min, Vector3 Max) Empty = (new Vector3(float.MaxValue), new Vector3(float.MinValue));

    private static (Vector3 Min, Vector3 Max) Union((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b) =>
        (Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    /// <summary>
    /// Folds the vertices into their smallest and largest coordinates, axis by axis; a mesh with no
    /// vertices gives the same box as Empty.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Box(Mesh mesh) =>
        (mesh.Vertices.Aggregate(new Vector3(float.MaxValue), Vector3.Min), mesh.Vertices.Aggregate(new Vector3(float.MinValue), Vector3.Max));

    /// <summary>
    /// Picks the texel by cutting off the fraction: on a 256 by 256 texture, (0.5, 0.25) reads
    /// texel (128, 64). Coordinates must stay below 1, since 1 gives an index one past the last
    /// texel.
    /// </summary>
    private static Color Sample(Texture texture, Vector2 uv) => texture.GetPixel((int)(uv.X * texture.Width), (int)(uv.Y * texture.Height));
}
