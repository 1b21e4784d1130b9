using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// Seats the crowd on the lower stands, batched: each section of a stand is ONE object whose
/// <see cref="FigureRenderer"/>s, one a piece of the section (see <see cref="PieceLength"/>), draw
/// its people in three parts each (bodies, and two groups of arms, see <see cref="CrowdRig"/>), so
/// the whole crowd costs a few dozen draw calls. Each section carries an <see cref="Animation"/>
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
        for (int p = 0; p < pieces; p++)
        {
            var bodies = new MeshBuilder();
            var farBodies = new MeshBuilder();
            var armsA = new MeshBuilder();
            var armsB = new MeshBuilder();
            for (int row = 0; row < stand.Rows; row++)
            {
                for (int s = p * seats / pieces; s < (p + 1) * seats / pieces; s++)
                {
                    uint key = Hash(name, row, s);
                    if (Unit(key) > Attendance)
                    {
                        continue;
                    }
                    float jitter = (Unit(key * 7u) - 0.5f) * 0.2f;
                    var seat = stand.Seat(row, -length / 2f + (s + 0.5f) * SeatPitch + jitter);
                    var shirt = Shirt(key, home, away);
                    var skin = Skin[(int)(key >> 8) % Skin.Length];
                    Person(bodies, farBodies, Unit(key * 13u) < 0.5f ? armsA : armsB, seat, shirt, skin, 0.9f + 0.2f * Unit(key * 31u), stand.SeenFromBehind);
                }
            }
            string piece = $"{name} part {p + 1}";
            var renderer = obj.AddComponent<FigureRenderer>();
            renderer.Rig = CrowdRig.Build(bodies.ToMesh(piece + " bodies"), farBodies.ToMesh(piece + " far bodies"), armsA.ToMesh(piece + " arms A"), armsB.ToMesh(piece + " arms B"), stand.FrontHeight + stand.Rows * StandLayout.RowRise / 2f);
            renderer.Materials = [new Material("Crowd")];
            renderer.CastsBlobShadow = false;
        }
        ClipLibrary.AddCrowd(obj.AddComponent<Animation>());
        obj.AddComponent<CrowdMember>();
        return obj;
    }

    /// <summary>
    /// A seated fan at <paramref name="seat"/>: body and head (in <paramref name="bodies"/>, and
    /// without their tops in <paramref name="farBodies"/>), and both arms (hanging at his sides) in their group.
    /// </summary>
    private static void Person(MeshBuilder bodies, MeshBuilder farBodies, MeshBuilder arms, Vector3 seat, Color shirt, Color skin, float size, bool backs)
    {
        // Seen from the pitch, or from behind by the camera above a near stand: no sides, no
        // bottoms; arms only from the front, where they are raised at the play. Far away the tops
        // are a pixel's sliver above each fan, so they go.
        var far = BoxFaces.Front | (backs ? BoxFaces.Back : BoxFaces.None);
        var shown = far | BoxFaces.Top;
        foreach (var (builder, faces) in new[] { (bodies, shown), (farBodies, far) })
        {
            builder.Color = shirt;
            builder.Box(seat + new Vector3(-0.2f, 0f, -0.2f) * size, seat + new Vector3(0.2f, 0.56f, 0.05f) * size, faces);
            builder.Color = skin;
            builder.Box(seat + new Vector3(-0.1f, 0.56f, -0.17f) * size, seat + new Vector3(0.1f, 0.8f, 0.03f) * size, faces);
        }
        arms.Color = skin;
        foreach (float side in new[] { -1f, 1f })
        {
            float inner = 0.2f * side;
            float outer = 0.28f * side;
            arms.Box(seat + new Vector3(MathF.Min(inner, outer), 0.06f, -0.14f) * size, seat + new Vector3(MathF.Max(inner, outer), 0.5f, -0.02f) * size, BoxFaces.Front);
        }
    }

    /// <summary>Most fans wear one of the teams' colours, a little lighter or darker; the rest anything.</summary>
    private static Color Shirt(uint key, Color home, Color away)
    {
        float pick = Unit(key * 17u);
        var color = pick < 0.4f ? home : pick < 0.65f ? away : Neutral[(int)(key >> 4) % Neutral.Length];
        float shade = 0.8f + 0.35f * Unit(key * 23u);
        return new Color(MathF.Min(color.R * shade, 1f), MathF.Min(color.G * shade, 1f), MathF.Min(color.B * shade, 1f));
    }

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
