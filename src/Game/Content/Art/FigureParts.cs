using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// The meshes of the figure's parts, each in its bone's frame, at full detail, at the low detail
/// drawn while the figure is small on screen (<see cref="FigureFactory.LowDetailBelow"/>): the same
/// body, limbs and head with fewer sides and rings, open limbs and no face; or at the lowest detail
/// of a figure a few pixels tall (<see cref="FigureFactory.LowestDetailBelow"/>): four-sided body and
/// head, three-sided limbs, a wedge for a boot. Shirt, shorts and socks parts map into the
/// kit's bands (<see cref="TeamKitPainter"/>).
/// </summary>
public sealed class FigureParts
{
    private static readonly Vector3 HeadCentre = new(0f, 0.17f, 0.01f);
    private static readonly Vector3 HeadRadii = new(0.1f, 0.118f, 0.11f);

    // Three flat sides show less of a limb's width than its ellipse; widened, they keep it.
    private const float LimbWidening = 1.2f;

    // How far a widened limb's ends are drawn in, so that its corners stay inside the full limb's culling sphere.
    private const float LimbInset = 0.01f;

    /// <summary>Kit bands as (uMin, vMin)-(uMax, vMax), inset from the band edges so smooth sampling stays inside.</summary>
    private static readonly (Vector2 Min, Vector2 Max) ShirtBody = (new(0f, 0.045f), new(1f, TeamKitPainter.ShirtEnd - 0.01f));
    private static readonly (Vector2 Min, Vector2 Max) Sleeve = (new(0.02f, 0.1f), new(0.22f, 0.3f));
    private static readonly (Vector2 Min, Vector2 Max) ShortsBody = (new(0f, TeamKitPainter.ShirtEnd + 0.02f), new(1f, TeamKitPainter.ShortsEnd - 0.03f));
    private static readonly (Vector2 Min, Vector2 Max) ShortsLeg = (new(0f, TeamKitPainter.ShirtEnd + 0.06f), new(0.5f, TeamKitPainter.ShortsEnd - 0.02f));
    private static readonly (Vector2 Min, Vector2 Max) Sock = (new(0f, TeamKitPainter.ShortsEnd + 0.015f), new(1f, 0.995f));

    /// <param name="keeper">A keeper's forearm is sleeve to the wrist, and his glove is a part of its own.</param>
    /// <param name="detail">The level the parts are built for.</param>
    public FigureParts(bool keeper, FigureDetailLevel detail)
    {
        if (detail == FigureDetailLevel.Lowest)
        {
            Pelvis = Part("Pelvis Lowest", b => b.Prism(-0.08f, 0.09f, new(0.165f, 0.1f), new(0.155f, 0.095f), 4, ShortsBody.Min, ShortsBody.Max, caps: false));
            Torso = Part("Torso Lowest", b =>
            {
                var shoulders = new Vector2(0.215f, 0.115f);
                b.Prism(0f, 0.5f, new(0.15f, 0.095f), shoulders, 4, ShirtBody.Min, ShirtBody.Max, caps: false);
                TopCap(b, 0.5f, shoulders, (ShirtBody.Min + ShirtBody.Max) / 2f);
            });
            // Neck to crown in one four-sided prism turned square to the face, narrowing to the neck, under
            // hair tipped back like the full hair.
            var square = Matrix4x4.CreateRotationY(MathF.PI / 4f);
            Head = Part("Head Lowest", b =>
            {
                // Forward like the full head, whose face stands out of it.
                b.Placement = square * Matrix4x4.CreateTranslation(0f, 0f, 0.015f);
                var top = new Vector2(0.13f, 0.13f);
                b.Prism(0.03f, 0.23f, new(0.08f, 0.085f), top, 4, Vector2.Zero, Vector2.One, caps: false);
                TopCap(b, 0.23f, top, Vector2.Zero);
            });
            Hair = Part("Hair Lowest", b =>
            {
                b.Placement = square * Matrix4x4.CreateRotationX(-0.3f, HeadCentre);
                var crown = new Vector2(0.095f, 0.1f);
                b.Prism(0.21f, 0.29f, new(0.12f, 0.13f), crown, 4, Vector2.Zero, Vector2.Zero, caps: false);
                TopCap(b, 0.29f, crown, Vector2.Zero);
            });
            UpperArm = Part("UpperArm Lowest", b => Limb(b, 0f, -FigureBones.UpperArmLength, new Vector2(0.056f), new Vector2(0.045f), Sleeve.Min, Sleeve.Max));
            // The bare hand is the forearm's prism carried on to the fingertips.
            LowerArm = Part("LowerArm Lowest", b => Limb(b, 0f, -FigureBones.LowerArmLength - (keeper ? 0f : 0.095f), new Vector2(0.046f), new Vector2(keeper ? 0.036f : 0.03f), Sleeve.Min, Sleeve.Max));
            Glove = keeper ? Part("Glove Lowest", b => b.Prism(0.01f, -0.13f, new(0.045f, 0.05f), new(0.05f, 0.065f), 3, Vector2.Zero, Vector2.One, caps: false)) : null;
            Thigh = Part("Thigh Lowest", b => Limb(b, 0.02f, -FigureBones.ThighLength, new Vector2(0.078f, 0.082f), new Vector2(0.058f, 0.062f), ShortsLeg.Min, ShortsLeg.Max));
            Shin = Part("Shin Lowest", b => Limb(b, 0f, -FigureBones.ShinLength + 0.02f, new Vector2(0.056f, 0.058f), new Vector2(0.04f, 0.042f), Sock.Min, Sock.Max));
            Boot = Part("Boot Lowest", BootWedge);
            return;
        }
        bool lowDetail = detail == FigureDetailLevel.Low;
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

    /// <summary>
    /// Closes the top of a four-sided <see cref="MeshBuilder.Prism"/> at <paramref name="y"/> with
    /// two triangles over its corners (back, left, front and right), all at one UV point.
    /// </summary>
    private static void TopCap(MeshBuilder b, float y, Vector2 half, Vector2 uv) =>
        b.Quad(new(0f, y, -half.Y), new(-half.X, y, 0f), new(0f, y, half.Y), new(half.X, y, 0f), Vector3.UnitY, uv, uv);

    /// <summary>A lowest-detail limb: an open three-sided prism between its ends, widened by <see cref="LimbWidening"/> and drawn in by <see cref="LimbInset"/>.</summary>
    private static void Limb(MeshBuilder b, float y0, float y1, Vector2 half0, Vector2 half1, Vector2 uvMin, Vector2 uvMax)
    {
        float inset = MathF.Sign(y1 - y0) * LimbInset;
        b.Prism(y0 + inset, y1 - inset, half0 * LimbWidening, half1 * LimbWidening, 3, uvMin, uvMax, caps: false);
    }

    /// <summary>The lowest-detail boot: a ridged wedge over the foot, its sole and heel left open (the ground and the shin hide them).</summary>
    private static void BootWedge(MeshBuilder b)
    {
        const float back = -0.065f;
        const float toe = 0.165f;
        const float halfWidth = 0.045f;
        const float ridge = 0.015f;
        float sole = -FigureBones.AnkleHeight;
        var leftSlope = Vector3.Normalize(new Vector3(-(ridge - sole), halfWidth, 0f));
        var rightSlope = leftSlope with { X = -leftSlope.X };
        b.Quad(new(-halfWidth, sole, back), new(-halfWidth, sole, toe), new(0f, ridge, toe), new(0f, ridge, back), leftSlope);
        b.Quad(new(halfWidth, sole, toe), new(halfWidth, sole, back), new(0f, ridge, back), new(0f, ridge, toe), rightSlope);
        int a = b.Vertex(new(-halfWidth, sole, toe), Vector3.UnitZ, Vector2.Zero);
        int c = b.Vertex(new(halfWidth, sole, toe), Vector3.UnitZ, Vector2.Zero);
        int top = b.Vertex(new(0f, ridge, toe), Vector3.UnitZ, Vector2.Zero);
        b.Triangle(a, c, top);
    }

    private static Mesh Part(string name, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.ToMesh("Figure " + name);
    }
}
