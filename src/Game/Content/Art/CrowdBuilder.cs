using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// Seats the crowd on the lower stands, batched: each section of a stand is ONE object whose
/// <see cref="FigureRenderer"/>s, one a piece of the section (see <see cref="PieceLength"/>), draw
/// its people in three parts each (bodies, and two groups of arms, see <see cref="CrowdRig"/>),
/// every row of a part a few painted quads (see <see cref="CrowdRowArt"/>), so the whole crowd costs
/// a few dozen draw calls and a few thousand triangles. Each section carries an <see cref="Animation"/>
/// with the crowd clips, which poses all its pieces, and an <see cref="CrowdMember"/> that chains
/// them, so the sections cheer out of step with each other.
/// </summary>
public static class CrowdBuilder
{
    /// <summary>Seat spacing along a row.</summary>
    public const float SeatPitch = 1f;

    /// <summary>Share of the seats that are taken.</summary>
    public const float Attendance = 0.8f;

    /// <summary>Longest section along its stand.</summary>
    public const float SectionLength = 30f;

    /// <summary>
    /// Longest piece of a section: each piece is drawn and culled on its own, so the seats beside
    /// the view are left out, while every piece of a section moves with the section's clips.
    /// </summary>
    public const float PieceLength = 10f;

    /// <summary>
    /// How many clear texel columns split a row's bodies quad (see <see cref="CrowdRowArt.AddRows"/>):
    /// an empty seat or a wide gap between two fans, not every gap, as each split costs the main
    /// thread two triangles and most gaps between bodies are narrow.
    /// </summary>
    public const int BodiesSplitGap = 14;

    /// <summary>
    /// How many clear texel columns split a row's arms quad: fewer than between a fan's two arms,
    /// so each arm is a quad of its own, the arms' strips being nearly all clear.
    /// </summary>
    public const int ArmsSplitGap = 6;

    private static readonly Color[] Neutral =
    [
        new(0.92f, 0.92f, 0.9f),
        new(0.15f, 0.15f, 0.17f),
        new(0.45f, 0.47f, 0.5f),
        new(0.16f, 0.2f, 0.42f),
        new(0.62f, 0.14f, 0.14f),
        new(0.85f, 0.7f, 0.2f),
    ];

    private static readonly Color[] Skin =
    [
        new(0.95f, 0.78f, 0.64f),
        new(0.82f, 0.62f, 0.46f),
        new(0.6f, 0.42f, 0.3f),
        new(0.42f, 0.29f, 0.2f),
    ];

    private static readonly Color[] Hair =
    [
        new(0.1f, 0.08f, 0.07f),
        new(0.28f, 0.18f, 0.1f),
        new(0.5f, 0.35f, 0.2f),
        new(0.78f, 0.66f, 0.42f),
        new(0.55f, 0.55f, 0.55f),
    ];

    /// <summary>Seats a crowd, wearing mostly the two teams' colours, on every stand given; returns the sections.</summary>
    public static List<SceneObject> Build(Scene scene, IEnumerable<StandLayout> stands, Color homeColor, Color awayColor)
    {
        var sections = new List<SceneObject>();
        foreach (var stand in stands)
        {
            int count = Math.Max(1, (int)MathF.Ceiling(stand.Length / SectionLength));
            float length = stand.Length / count;
            for (int i = 0; i < count; i++)
            {
                float centre = -stand.Length / 2f + (i + 0.5f) * length;
                sections.Add(Section(scene, stand, $"Crowd {stand.Name} {i + 1}", centre, length, homeColor, awayColor));
            }
        }
        return sections;
    }

    private static SceneObject Section(Scene scene, StandLayout stand, string name, float centre, float length, Color home, Color away)
    {
        int seats = (int)(length / SeatPitch);
        int pieces = Math.Max(1, (int)MathF.Ceiling(length / PieceLength));
        var obj = scene.CreateObject(name);
        var placement = Matrix4x4.CreateTranslation(centre, 0f, 0f) * stand.Placement;
        Matrix4x4.Decompose(placement, out _, out var rotation, out var position);
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        float start = -length / 2f;
        var painting = CrowdRowArt.Paint(name, stand.Rows, seats, start, stand.SeenFromBehind, Fans(name, stand.Rows, seats, start, home, away));
        var material = new Material("Crowd") { Texture = painting, CutOut = true };
        for (int p = 0; p < pieces; p++)
        {
            string piece = $"{name} part {p + 1}";
            int first = p * seats / pieces;
            int end = (p + 1) * seats / pieces;
            var renderer = obj.AddComponent<FigureRenderer>();
            renderer.Rig = CrowdRig.Build(
                Rows(piece, stand, start, first, end, painting, BodiesSplitGap, ArmsSplitGap),
                Rows(piece + " whole", stand, start, first, end, painting, int.MaxValue, int.MaxValue),
                stand.FrontHeight + stand.Rows * StandLayout.RowRise / 2f);
            renderer.Materials = [material];
            renderer.CastsBlobShadow = false;
        }
        ClipLibrary.AddCrowd(obj.AddComponent<Animation>());
        obj.AddComponent<CrowdMember>();
        return obj;
    }

    private static (Mesh Bodies, Mesh ArmsA, Mesh ArmsB) Rows(string piece, StandLayout stand, float start, int firstSeat, int endSeat, Texture painting, int bodiesSplitGap, int armsSplitGap)
    {
        var bodies = new MeshBuilder();
        var armsA = new MeshBuilder();
        var armsB = new MeshBuilder();
        CrowdRowArt.AddRows(bodies, armsA, armsB, stand, start, firstSeat, endSeat, painting, bodiesSplitGap, armsSplitGap);
        return (bodies.ToMesh(piece + " bodies"), armsA.ToMesh(piece + " arms A"), armsB.ToMesh(piece + " arms B"));
    }

    /// <summary>
    /// The fans of a section of <paramref name="seats"/> seats a row starting at
    /// <paramref name="start"/>: about <see cref="Attendance"/> of the seats taken, each fan a
    /// little off his seat's middle, of his own size and colours, his arms in one of the two groups.
    /// </summary>
    public static IEnumerable<SeatedFan> Fans(string section, int rows, int seats, float start, Color home, Color away)
    {
        for (int row = 0; row < rows; row++)
        {
            for (int s = 0; s < seats; s++)
            {
                uint key = Hash(section, row, s);
                if (Unit(key) > Attendance)
                {
                    continue;
                }
                float jitter = (Unit(key * 7u) - 0.5f) * 0.2f;
                yield return new SeatedFan(
                    row,
                    s,
                    start + (s + 0.5f) * SeatPitch + jitter,
                    0.9f + 0.2f * Unit(key * 31u),
                    Shirt(key, home, away),
                    Skin[(int)(key >> 8) % Skin.Length],
                    Hair[(int)((key * 41u) >> 8) % Hair.Length],
                    Unit(key * 13u) < 0.5f);
            }
        }
    }

    /// <summary>Most fans wear one of the teams' colours, a little lighter or darker; the rest anything.</summary>
    private static Color Shirt(uint key, Color home, Color away)
    {
        float pick = Unit(key * 17u);
        var color = pick < 0.4f ? home : pick < 0.65f ? away : Neutral[(int)(key >> 4) % Neutral.Length];
        float shade = 0.8f + 0.35f * Unit(key * 23u);
        return Shaded(color, shade);
    }

    /// <summary>The colour made lighter or darker by <paramref name="factor"/>, each channel at most full.</summary>
    internal static Color Shaded(Color color, float factor) =>
        new(MathF.Min(color.R * factor, 1f), MathF.Min(color.G * factor, 1f), MathF.Min(color.B * factor, 1f));

    /// <summary>A stable pseudo-random number for a seat, so the crowd is the same every run without touching the game's random sequence.</summary>
    private static uint Hash(string section, int row, int seat)
    {
        uint h = 2166136261u;
        foreach (char c in section)
        {
            h = (h ^ c) * 16777619u;
        }
        h = (h ^ (uint)row) * 16777619u;
        h = (h ^ (uint)seat) * 16777619u;
        h ^= h >> 15;
        h *= 0x2c1b3c6du;
        h ^= h >> 12;
        return h;
    }

    private static float Unit(uint key)
    {
        key ^= key >> 13;
        key *= 0x5bd1e995u;
        key ^= key >> 15;
        return (key & 0xFFFFFF) / (float)0x1000000;
    }
}
