using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// The one jointed low-poly humanoid of the game (hips, torso, head and hair, upper and lower
/// arms, hands, upper and lower legs, feet), dressed from a team's kit texture: shirt, shorts and
/// socks parts map into the kit's bands (<see cref="TeamKitPainter"/>), skin, hair and boots
/// come from small palettes picked by a variant number.
/// </summary>
public static class FigureFactory
{
    private static readonly Lazy<FigureRig> OutfieldRig = new(() => BuildRig(FigureKind.Outfield));
    private static readonly Lazy<FigureRig> KeeperRig = new(() => BuildRig(FigureKind.Keeper));

    private static readonly Color[] SkinTones =
    [
        new(0.96f, 0.8f, 0.66f),
        new(0.87f, 0.67f, 0.5f),
        new(0.66f, 0.46f, 0.32f),
        new(0.45f, 0.3f, 0.2f),
        new(0.93f, 0.74f, 0.6f),
        new(0.78f, 0.57f, 0.4f),
    ];

    private static readonly Color[] HairColors =
    [
        new(0.1f, 0.07f, 0.05f),
        new(0.35f, 0.22f, 0.12f),
        new(0.08f, 0.08f, 0.08f),
        new(0.78f, 0.62f, 0.32f),
        new(0.22f, 0.14f, 0.08f),
    ];

    private static readonly Color[] BootColors =
    [
        new(0.08f, 0.08f, 0.09f),
        new(0.95f, 0.95f, 0.95f),
        new(0.1f, 0.1f, 0.12f),
        new(0.95f, 0.45f, 0.1f),
    ];

    private static readonly Color GloveColor = new(0.96f, 0.96f, 0.9f);

    /// <summary>
    /// The size on screen, in pixels (the figure's bounding sphere across), below which a figure is
    /// drawn from its <see cref="FigureParts"/> at low detail; from there up its full parts show.
    /// </summary>
    public const float LowDetailBelow = 48f;

    /// <summary>
    /// The size on screen, in pixels (the figure's bounding sphere across), below which a figure is
    /// drawn from its <see cref="FigureParts"/> at the lowest detail.
    /// </summary>
    public const float LowestDetailBelow = 36f;

    public static FigureRig Rig(FigureKind kind) => kind == FigureKind.Keeper ? KeeperRig.Value : OutfieldRig.Value;

    /// <summary>
    /// Puts a dressed figure on <paramref name="obj"/> (a <see cref="FigureRenderer"/>, and an
    /// <see cref="Animation"/> if it has none) in the kit <paramref name="kit"/>.
    /// </summary>
    public static FigureRenderer Dress(SceneObject obj, Texture kit, FigureKind kind, int variant)
    {
        var renderer = obj.GetComponent<FigureRenderer>() ?? obj.AddComponent<FigureRenderer>();
        renderer.Rig = Rig(kind);
        renderer.Materials = Materials(kit, variant);
        renderer.BlobShadowRadius = 0.42f;
        if (obj.GetComponent<Animation>() is null)
        {
            obj.AddComponent<Animation>();
        }
        return renderer;
    }

    /// <summary>The materials by <see cref="FigureSlot"/>: the kit for shirt, shorts and socks, colours for the rest.</summary>
    public static Material[] Materials(Texture kit, int variant)
    {
        int v = Math.Abs(variant);
        var cloth = new Material("Kit " + kit.Name) { Texture = kit };
        return
        [
            cloth,
            cloth,
            cloth,
            new Material("Skin") { Color = SkinTones[v % SkinTones.Length] },
            new Material("Hair") { Color = HairColors[(v / 2) % HairColors.Length] },
            new Material("Boots") { Color = BootColors[(v / 3) % BootColors.Length] },
            new Material("Gloves") { Color = GloveColor },
        ];
    }

    private static FigureRig BuildRig(FigureKind kind)
    {
        bool keeper = kind == FigureKind.Keeper;
        var full = new FigureParts(keeper, FigureDetailLevel.Full);
        var low = new FigureParts(keeper, FigureDetailLevel.Low);
        var lowest = new FigureParts(keeper, FigureDetailLevel.Lowest);
        var forearmSlot = keeper ? FigureSlot.Shirt : FigureSlot.Skin;
        var handSlot = keeper ? FigureSlot.Gloves : FigureSlot.Skin;
        var bones = new List<FigureBone>
        {
            Bone(FigureBones.Hips, -1, new(0f, FigureBones.HipsHeight, 0f), full.Pelvis, low.Pelvis, lowest.Pelvis, FigureSlot.Shorts),
            Bone(FigureBones.Torso, 0, new(0f, 0.07f, 0f), full.Torso, low.Torso, lowest.Torso, FigureSlot.Shirt),
            Bone(FigureBones.Head, 1, new(0f, 0.52f, 0f), full.Head, low.Head, lowest.Head, FigureSlot.Skin),
            Bone(FigureBones.Hair, 2, Vector3.Zero, full.Hair, low.Hair, lowest.Hair, FigureSlot.Hair),
        };
        foreach (var (side, names) in new[]
        {
            (-1f, (FigureBones.UpperArmL, FigureBones.LowerArmL, FigureBones.HandL)),
            (1f, (FigureBones.UpperArmR, FigureBones.LowerArmR, FigureBones.HandR)),
        })
        {
            int upper = bones.Count;
            bones.Add(Bone(names.Item1, 1, new(0.225f * side, 0.45f, 0f), full.UpperArm, low.UpperArm, lowest.UpperArm, FigureSlot.Shirt));
            bones.Add(Bone(names.Item2, upper, new(0f, -FigureBones.UpperArmLength, 0f), full.LowerArm, low.LowerArm, lowest.LowerArm, forearmSlot));
            bones.Add(Bone(names.Item3, upper + 1, new(0f, -FigureBones.LowerArmLength, 0f), full.Glove, low.Glove, lowest.Glove, handSlot));
        }
        foreach (var (side, names) in new[]
        {
            (-1f, (FigureBones.UpperLegL, FigureBones.LowerLegL, FigureBones.FootL)),
            (1f, (FigureBones.UpperLegR, FigureBones.LowerLegR, FigureBones.FootR)),
        })
        {
            int upper = bones.Count;
            bones.Add(Bone(names.Item1, 0, new(FigureBones.HipSpread * side, -FigureBones.HipDrop, 0f), full.Thigh, low.Thigh, lowest.Thigh, FigureSlot.Shorts));
            bones.Add(Bone(names.Item2, upper, new(0f, -FigureBones.ThighLength, 0f), full.Shin, low.Shin, lowest.Shin, FigureSlot.Socks));
            bones.Add(Bone(names.Item3, upper + 1, new(0f, -FigureBones.ShinLength, 0f), full.Boot, low.Boot, lowest.Boot, FigureSlot.Boots));
        }
        return new FigureRig(bones) { LowDetailBelow = LowDetailBelow, LowestDetailBelow = LowestDetailBelow };
    }

    private static FigureBone Bone(string name, int parent, Vector3 offset, Mesh? mesh, Mesh? lowDetailMesh, Mesh? lowestDetailMesh, FigureSlot slot) =>
        new() { Name = name, Parent = parent, Offset = offset, Mesh = mesh, LowDetailMesh = lowDetailMesh, LowestDetailMesh = lowestDetailMesh, MaterialSlot = (int)slot };
}
