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

    private static readonly Vector3 HeadCentre = new(0f, 0.17f, 0.01f);
    private static readonly Vector3 HeadRadii = new(0.1f, 0.118f, 0.11f);

    /// <summary>Kit bands as (uMin, vMin)-(uMax, vMax), inset from the band edges so smooth sampling stays inside.</summary>
    private static readonly (Vector2 Min, Vector2 Max) ShirtBody = (new(0f, 0.045f), new(1f, TeamKitPainter.ShirtEnd - 0.01f));
    private static readonly (Vector2 Min, Vector2 Max) Sleeve = (new(0.02f, 0.1f), new(0.22f, 0.3f));
    private static readonly (Vector2 Min, Vector2 Max) ShortsBody = (new(0f, TeamKitPainter.ShirtEnd + 0.02f), new(1f, TeamKitPainter.ShortsEnd - 0.03f));
    private static readonly (Vector2 Min, Vector2 Max) ShortsLeg = (new(0f, TeamKitPainter.ShirtEnd + 0.06f), new(0.5f, TeamKitPainter.ShortsEnd - 0.02f));
    private static readonly (Vector2 Min, Vector2 Max) Sock = (new(0f, TeamKitPainter.ShortsEnd + 0.015f), new(1f, 0.995f));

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
        var pelvis = Part("Pelvis", b => b.Prism(-0.08f, 0.09f, new(0.165f, 0.1f), new(0.155f, 0.095f), 8, ShortsBody.Min, ShortsBody.Max));
        var torso = Part("Torso", b => b.Prism(0f, 0.5f, new(0.15f, 0.095f), new(0.215f, 0.115f), 8, ShirtBody.Min, ShirtBody.Max));
        var head = Part("Head", b =>
        {
            b.Prism(0f, 0.09f, new(0.05f, 0.05f), new(0.048f, 0.048f), 6, Vector2.Zero, Vector2.One, caps: false);
            b.Ellipsoid(HeadCentre, HeadRadii, 8, 6, Vector2.Zero);
            Face(b);
        });
        // The cap is tipped back so it covers the crown and the back of the head and leaves the brow free.
        var hair = Part("Hair", b =>
        {
            b.Placement = Matrix4x4.CreateRotationX(-0.3f, HeadCentre);
            b.Ellipsoid(HeadCentre + new Vector3(0f, 0.014f, -0.012f), HeadRadii + new Vector3(0.008f, 0.004f, 0.008f), 8, 4, Vector2.Zero, 0.55f);
        });
        var upperArm = Part("UpperArm", b => b.Prism(0f, -FigureBones.UpperArmLength, new(0.056f, 0.056f), new(0.045f, 0.045f), 6, Sleeve.Min, Sleeve.Max));
        // A bare hand is skin like the forearm, so it rides in the forearm's mesh (one draw fewer); the keeper's glove is its own part.
        var lowerArm = Part("LowerArm", b =>
        {
            b.Prism(0f, -FigureBones.LowerArmLength, new(0.046f, 0.046f), new(0.036f, 0.036f), 6, Sleeve.Min, Sleeve.Max);
            if (!keeper)
            {
                b.Prism(-FigureBones.LowerArmLength, -FigureBones.LowerArmLength - 0.095f, new(0.03f, 0.04f), new(0.024f, 0.036f), 6, Vector2.Zero, Vector2.One);
            }
        });
        var hand = keeper ? Part("Glove", b => b.Prism(0.01f, -0.13f, new(0.045f, 0.05f), new(0.05f, 0.065f), 6, Vector2.Zero, Vector2.One)) : null;
        var thigh = Part("Thigh", b => b.Prism(0.02f, -FigureBones.ThighLength, new(0.078f, 0.082f), new(0.058f, 0.062f), 6, ShortsLeg.Min, ShortsLeg.Max));
        var shin = Part("Shin", b => b.Prism(0f, -FigureBones.ShinLength + 0.02f, new(0.056f, 0.058f), new(0.04f, 0.042f), 6, Sock.Min, Sock.Max));
        var boot = Part("Boot", b => b.Box(new Vector3(-0.045f, -FigureBones.AnkleHeight, -0.065f), new Vector3(0.045f, 0.015f, 0.165f)));

        var forearmSlot = keeper ? FigureSlot.Shirt : FigureSlot.Skin;
        var handSlot = keeper ? FigureSlot.Gloves : FigureSlot.Skin;
        var bones = new List<FigureBone>
        {
            Bone(FigureBones.Hips, -1, new(0f, FigureBones.HipsHeight, 0f), pelvis, FigureSlot.Shorts),
            Bone(FigureBones.Torso, 0, new(0f, 0.07f, 0f), torso, FigureSlot.Shirt),
            Bone(FigureBones.Head, 1, new(0f, 0.52f, 0f), head, FigureSlot.Skin),
            Bone(FigureBones.Hair, 2, Vector3.Zero, hair, FigureSlot.Hair),
        };
        foreach (var (side, names) in new[]
        {
            (-1f, (FigureBones.UpperArmL, FigureBones.LowerArmL, FigureBones.HandL)),
            (1f, (FigureBones.UpperArmR, FigureBones.LowerArmR, FigureBones.HandR)),
        })
        {
            int upper = bones.Count;
            bones.Add(Bone(names.Item1, 1, new(0.225f * side, 0.45f, 0f), upperArm, FigureSlot.Shirt));
            bones.Add(Bone(names.Item2, upper, new(0f, -FigureBones.UpperArmLength, 0f), lowerArm, forearmSlot));
            bones.Add(Bone(names.Item3, upper + 1, new(0f, -FigureBones.LowerArmLength, 0f), hand, handSlot));
        }
        foreach (var (side, names) in new[]
        {
            (-1f, (FigureBones.UpperLegL, FigureBones.LowerLegL, FigureBones.FootL)),
            (1f, (FigureBones.UpperLegR, FigureBones.LowerLegR, FigureBones.FootR)),
        })
        {
            int upper = bones.Count;
            bones.Add(Bone(names.Item1, 0, new(FigureBones.HipSpread * side, -FigureBones.HipDrop, 0f), thigh, FigureSlot.Shorts));
            bones.Add(Bone(names.Item2, upper, new(0f, -FigureBones.ThighLength, 0f), shin, FigureSlot.Socks));
            bones.Add(Bone(names.Item3, upper + 1, new(0f, -FigureBones.ShinLength, 0f), boot, FigureSlot.Boots));
        }
        return new FigureRig(bones);
    }

    /// <summary>Eyes, brows, nose and mouth just proud of the face, darkening the skin colour through the vertex colours.</summary>
    private static void Face(MeshBuilder b)
    {
        void Feature(float x, float y, float halfWidth, float halfHeight, Color color)
        {
            // On the head's surface at (x, y), a hair in front of it.
            float dx = x / HeadRadii.X;
            float dy = (y - HeadCentre.Y) / HeadRadii.Y;
            float z = HeadCentre.Z + HeadRadii.Z * MathF.Sqrt(MathF.Max(0f, 1f - dx * dx - dy * dy)) + 0.004f;
            b.Color = color;
            b.Quad(new(x - halfWidth, y - halfHeight, z), new(x + halfWidth, y - halfHeight, z), new(x + halfWidth, y + halfHeight, z), new(x - halfWidth, y + halfHeight, z), Vector3.UnitZ);
        }
        var eye = new Color(0.1f, 0.08f, 0.08f);
        var brow = new Color(0.3f, 0.22f, 0.18f);
        foreach (float side in new[] { -1f, 1f })
        {
            Feature(side * 0.036f, 0.182f, 0.012f, 0.008f, eye);
            Feature(side * 0.038f, 0.203f, 0.018f, 0.004f, brow);
        }
        Feature(0f, 0.122f, 0.022f, 0.004f, new Color(0.62f, 0.36f, 0.34f));
        b.Color = new Color(0.92f, 0.9f, 0.9f);
        b.Box(new Vector3(-0.011f, 0.14f, HeadCentre.Z + HeadRadii.Z - 0.01f), new Vector3(0.011f, 0.172f, HeadCentre.Z + HeadRadii.Z + 0.018f), BoxFaces.All & ~BoxFaces.Back);
        b.Color = Color.White;
    }

    private static FigureBone Bone(string name, int parent, Vector3 offset, Mesh? mesh, FigureSlot slot) =>
        new() { Name = name, Parent = parent, Offset = offset, Mesh = mesh, MaterialSlot = (int)slot };

    private static Mesh Part(string name, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.ToMesh("Figure " + name);
    }
}
