using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content.Teams;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// The upper tiers, too far from every camera for their steps and fans to need geometry of their
/// own: each row is one upright quad in its fans' plane, reaching from the foot of its riser to
/// the top of its fans' heads, and every row samples its own heights of one painted front view of
/// the tier's risers and seated crowd (<see cref="Texture"/>), once every <see cref="TileLength"/>
/// along the tier. Seen from the front, as every camera sees them, the rows hide each
/// other as the steps would (a camera looking down less than 45 degrees never sees between
/// them). The tier's concrete (front, sides, back wall, roof) is plain vertex-coloured geometry,
/// built by <see cref="AddShell"/> into the stands' mesh.
/// </summary>
public static class UpperTierArt
{
    /// <summary>Seat spacing along a row, in scene units.</summary>
    public const float SeatPitch = 0.9f;

    /// <summary>Seats across one repeat of the texture.</summary>
    public const int SeatsPerTile = 64;

    /// <summary>Length of the tier covered by one repeat of the texture.</summary>
    public const float TileLength = SeatsPerTile * SeatPitch;

    /// <summary>How far above its row's seats a seated fan's head reaches.</summary>
    public const float FanHeight = 0.8f;

    /// <summary>How far behind its riser a row's fans sit.</summary>
    public const float FanSetBack = StandLayout.RowDepth * 0.55f;

    private const int PixelsPerSeat = 16;
    private const int TextureHeight = 512;

    private static readonly Color Concrete = new(0.62f, 0.62f, 0.6f);
    private static readonly Color DarkConcrete = new(0.38f, 0.38f, 0.4f);
    private static readonly Color FaceSkin = new(0.8f, 0.62f, 0.48f);

    private static readonly Color[] CrowdPalette =
    [
        new(0.9f, 0.9f, 0.88f),
        new(0.85f, 0.15f, 0.15f),
        new(0.15f, 0.3f, 0.75f),
        new(0.95f, 0.8f, 0.15f),
        new(0.15f, 0.15f, 0.17f),
        new(0.2f, 0.6f, 0.3f),
        new(0.9f, 0.5f, 0.15f),
    ];

    /// <summary>
    /// The tier's rows: row r an upright quad <see cref="FanSetBack"/> behind its riser, from the
    /// riser's foot to <see cref="FanHeight"/> above its seats, facing the pitch, textured with
    /// <see cref="Texture"/>, once every <see cref="TileLength"/> along the tier, at the row's own
    /// heights of the painted front view.
    /// </summary>
    public static void AddRows(MeshBuilder b, StandLayout tier)
    {
        b.Placement = tier.Placement;
        b.Color = Color.White;
        float half = tier.Length / 2f;
        float view = ViewHeight(tier.Rows);
        for (int r = 0; r < tier.Rows; r++)
        {
            float seats = tier.FrontHeight + r * StandLayout.RowRise;
            float foot = seats - StandLayout.RowRise;
            float head = seats + FanHeight;
            float z = -r * StandLayout.RowDepth - FanSetBack;
            // The front view's heights start at the front row's riser foot.
            float footInView = foot - (tier.FrontHeight - StandLayout.RowRise);
            float vTop = (view - (footInView + StandLayout.RowRise + FanHeight)) / view;
            float vBottom = (view - footInView) / view;
            // One quad per repeat, the last one cut short: sampled without mipmaps, the painted
            // fans stay as crisp as geometry would be, even seen along the tier.
            for (float x0 = -half; x0 < half - 1e-3f; x0 += TileLength)
            {
                float x1 = MathF.Min(x0 + TileLength, half);
                b.Quad(new(x0, foot, z), new(x1, foot, z), new(x1, head, z), new(x0, head, z), Vector3.UnitZ, new Vector2(0f, vTop), new Vector2((x1 - x0) / TileLength, vBottom));
            }
        }
        b.Placement = Matrix4x4.Identity;
    }

    /// <summary>The tier's front wall in <paramref name="seat"/>, its two side walls from the front wall's top back to the highest row, and its back wall and roof.</summary>
    public static void AddShell(MeshBuilder b, StandLayout tier, Color seat)
    {
        b.Placement = tier.Placement;
        float half = tier.Length / 2f;
        b.Color = seat;
        b.Quad(new(half, 0f, 0f), new(-half, 0f, 0f), new(-half, tier.FrontHeight, 0f), new(half, tier.FrontHeight, 0f), Vector3.UnitZ);
        b.Color = DarkConcrete;
        foreach (float side in new[] { -1f, 1f })
        {
            var n = new Vector3(side, 0f, 0f);
            b.Quad(new(side * half, 0f, 0f), new(side * half, 0f, -tier.Depth), new(side * half, tier.Top, -tier.Depth), new(side * half, tier.FrontHeight, 0f), n);
        }
        StandArt.AddBackAndRoof(b, tier, seat);
        b.Placement = Matrix4x4.Identity;
    }

    /// <summary>
    /// One repeat of the front view of a tier of <paramref name="rows"/> rows, from the front row's
    /// riser foot (the bottom) to its back row's heads (the top): concrete risers and, on about
    /// seven seats in eight, a fan (a shirt and a head), painted from the back row forward so that
    /// each row hides the foot of the row behind, as on real steps.
    /// </summary>
    public static Texture Texture(int rows)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 1);
        var c = new Canvas("Upper tier rows", SeatsPerTile * PixelsPerSeat, TextureHeight);
        c.Fill(Concrete);
        float perUnit = TextureHeight / ViewHeight(rows);
        for (int r = rows - 1; r >= 0; r--)
        {
            // Pixel rows grow downward from the top of the view.
            float seats = (ViewHeight(rows) - (r + 1) * StandLayout.RowRise) * perUnit;
            for (int s = 0; s < SeatsPerTile; s++)
            {
                uint key = SeatKey(r, s);
                if ((key & 7) == 0)
                {
                    continue;
                }
                float x = (s + 0.5f) * PixelsPerSeat;
                float body = 0.22f / SeatPitch * PixelsPerSeat;
                float face = 0.1f / SeatPitch * PixelsPerSeat;
                c.Rect(x - body, seats - 0.55f * perUnit, x + body, seats, CrowdPalette[(int)((key >> 3) % (uint)CrowdPalette.Length)]);
                c.Rect(x - face, seats - FanHeight * perUnit, x + face, seats - 0.58f * perUnit, FaceSkin);
            }
        }
        return c.Finish();
    }

    /// <summary>Height of the front view of a tier of <paramref name="rows"/> rows: every riser and the back row's fans.</summary>
    private static float ViewHeight(int rows) => rows * StandLayout.RowRise + FanHeight;

    /// <summary>A stable pseudo-random number per seat: about one seat in eight is empty, the rest say their fan's shirt.</summary>
    private static uint SeatKey(int row, int seat)
    {
        uint key = (uint)(row * 7919 + seat * 104729);
        key = (key ^ (key >> 13)) * 0x5bd1e995u;
        return key ^ (key >> 15);
    }
}
