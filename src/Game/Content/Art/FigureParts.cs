using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// The meshes of the figure's parts, each in its bone's frame, at full detail or at the low detail
/// drawn while the figure is small on screen (<see cref="FigureFactory.LowDetailBelow"/>): the same
/// body, limbs and head with fewer sides and rings, open limbs and no face. Shirt, shorts and socks parts map into the
/// kit's bands (<see cref="TeamKitPainter"/>).
/// </summary>
public sealed class FigureParts
{
    private static readonly Vector3 HeadCentre = new(0f, 0.17f, 0.01f);
    private static readonly Vector3 HeadRadii = new(0.1f, 0.118f, 0.11f);

    /// <summary>Kit bands as (uMin, vMin)-(uMax, vMax), inset from the band edges so smooth sampling stays inside.</summary>
    private static readonly (Vector2 Min, Vector2 Max) ShirtBody = (new(0f, 0.045f), new(1f, TeamKitPainter.ShirtEnd - 0.01f));
    private static readonly (Vector2 Min, Vector2 Max) Sleeve = (new(0.02f, 0.1f), new(0.22f, 0.3f));
    private static readonly (Vector2 Min, Vector2 Max) ShortsBody = (new(0f, TeamKitPainter.ShirtEnd + 0.02f), new(1f, TeamKitPainter.ShortsEnd - 0.03f));
    private static readonly (Vector2 Min, Vector2 Max) ShortsLeg = (new(0f, TeamKitPainter.ShirtEnd + 0.06f), new(0.5f, TeamKitPainter.ShortsEnd - 0.02f));
    private static readonly (Vector2 Min, Vector2 Max) Sock = (new(0f, TeamKitPainter.ShortsEnd + 0.015f), new(1f, 0.995f));

    /// <param name="keeper">A keeper's forearm is sleeve to the wrist, and his glove is a part of its own.</param>
    /// <param name="lowDetail">Whether to build the low-detail parts.</param>
    public FigureParts(bool keeper, bool lowDetail)
    {
        string suffix = lowDetail ? " Low" : "";
        int limb = lowDetail ? 4 : 6;
        // A limb's end caps meet the next part or face the ground: too small to see on a small figure.
        bool limbCaps = !lowDetail;
        Pelvis = Part("Pelvis" + suffix, b => b.Prism(-0.08f, 0.09f, new(0.165f, 0.1f), new(0.155f, 0.095f), 8, ShortsBody.Min, ShortsBody.Max));
        Torso = Part("Torso" + suffix, b => b.Prism(0f, 0.5f, new(0.15f, 0.095f), new(0.215f, 0.115f), 8, ShirtBody.Min, ShirtBody.Max));
        Head = Part("Head" + suffix, b =>
        {
            b.Prism(0f, 0.09f, new(0.05f, 0.05f), new(0.048f, 0.048f), limb, Vector2.Zero, Vector2.One, caps: false);
            b.Ellipsoid(HeadCentre, HeadRadii, 8, lowDetail ? 4 : 6, Vector2.Zero);
            if (!lowDetail)
            {
                Face(b);
            }
        });
        // The cap is tipped back so it covers the crown and the back of the head and leaves the brow free.
        Hair = Part("Hair" + suffix, b =>
        {
            b.Placement = Matrix4x4.CreateRotationX(-0.3f, HeadCentre);
            b.Ellipsoid(HeadCentre + new Vector3(0f, 0.014f, -0.012f), HeadRadii + new Vector3(0.008f, 0.004f, 0.008f), 8, lowDetail ? 2 : 4, Vector2.Zero, 0.55f);
        });
        UpperArm = Part("UpperArm" + suffix, b => b.Prism(0f, -FigureBones.UpperArmLength, new(0.056f, 0.056f), new(0.045f, 0.045f), limb, Sleeve.Min, Sleeve.Max, limbCaps));
        // A bare hand is skin like the forearm, so it rides in the forearm's mesh (one draw fewer); the keeper's glove is its own part.
        LowerArm = Part("LowerArm" + suffix, b =>
        {
            b.Prism(0f, -FigureBones.LowerArmLength, new(0.046f, 0.046f), new(0.036f, 0.036f), limb, Sleeve.Min, Sleeve.Max, limbCaps);
            if (!keeper)
            {
                b.Prism(-FigureBones.LowerArmLength, -FigureBones.LowerArmLength - 0.095f, new(0.03f, 0.04f), new(0.024f, 0.036f), limb, Vector2.Zero, Vector2.One, limbCaps);
            }
        });
        Glove = keeper ? Part("Glove" + suffix, b => b.Prism(0.01f, -0.13f, new(0.045f, 0.05f), new(0.05f, 0.065f), limb, Vector2.Zero, Vector2.One, limbCaps)) : null;
        Thigh = Part("Thigh" + suffix, b => b.Prism(0.02f, -FigureBones.ThighLength, new(0.078f, 0.082f), new(0.058f, 0.062f), limb, ShortsLeg.Min, ShortsLeg.Max, limbCaps));
        Shin = Part("Shin" + suffix, b => b.Prism(0f, -FigureBones.ShinLength + 0.02f, new(0.056f, 0.058f), new(0.04f, 0.042f), limb, Sock.Min, Sock.Max, limbCaps));
        Boot = Part("Boot" + suffix, b => b.Box(new Vector3(-0.045f, -FigureBones.AnkleHeight, -0.065f), new Vector3(0.045f, 0.015f, 0.165f)));
    }

    public Mesh Pelvis { get; }

    public Mesh Torso { get; }

    public Mesh Head { get; }

    public Mesh Hair { get; }

    public Mesh UpperArm { get; }

    public Mesh LowerArm { get; }

    /// <summary>The keeper's glove; null for an outfield player, whose hand is in <see cref="LowerArm"/>.</summary>
    public Mesh? Glove { get; }

    public Mesh Thigh { get; }

    public Mesh Shin { get; }

    public Mesh Boot { get; }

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

    private static Mesh Part(string name, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.ToMesh("Figure " + name);
    }
}
