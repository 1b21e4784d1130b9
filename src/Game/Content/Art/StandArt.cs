using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// The concrete of the stadium as vertex-coloured boxes: stepped stands with coloured seat rows,
/// their side and back walls and roofs, floodlight towers, corner flags and the ground around.
/// </summary>
public static class StandArt
{
    private static readonly Color Concrete = new(0.62f, 0.62f, 0.6f);
    private static readonly Color DarkConcrete = new(0.38f, 0.38f, 0.4f);
    private static readonly Color RoofTop = new(0.75f, 0.77f, 0.8f);
    private static readonly Color RoofUnder = new(0.3f, 0.31f, 0.34f);
    private static readonly Color Steel = new(0.55f, 0.57f, 0.6f);

    /// <summary>The stepped rows, walls and roof of a stand; seats in <paramref name="seat"/>.</summary>
    public static void AddStand(MeshBuilder b, StandLayout stand, Color seat)
    {
        b.Placement = stand.Placement;
        float half = stand.Length / 2f;
        float d = StandLayout.RowDepth;
        for (int r = 0; r < stand.Rows; r++)
        {
            float top = stand.FrontHeight + r * StandLayout.RowRise;
            float below = r == 0 ? 0f : top - StandLayout.RowRise;
            float front = -r * d;
            b.Color = r == 0 ? seat : Concrete;
            b.Quad(new(half, below, front), new(-half, below, front), new(-half, top, front), new(half, top, front), Vector3.UnitZ);
            b.Color = (r % 2 == 0) ? seat : Color.Lerp(seat, Color.Black, 0.15f);
            b.Quad(new(half, top, front), new(-half, top, front), new(-half, top, front - d), new(half, top, front - d), Vector3.UnitY);
            foreach (float side in new[] { -1f, 1f })
            {
                b.Color = DarkConcrete;
                var n = new Vector3(side, 0f, 0f);
                b.Quad(new(side * half, 0f, front), new(side * half, 0f, front - d), new(side * half, top, front - d), new(side * half, top, front), n);
            }
        }
        AddBackAndRoof(b, stand, seat);
        b.Placement = Matrix4x4.Identity;
    }

    /// <summary>A stand's back wall and, on a roofed stand, its roof with a front edge in <paramref name="seat"/>; in the stand's frame, under the builder's placement.</summary>
    public static void AddBackAndRoof(MeshBuilder b, StandLayout stand, Color seat)
    {
        float half = stand.Length / 2f;
        float back = -stand.Depth;
        float wallTop = stand.Roof ? stand.Top + 4.5f : stand.Top + 1.2f;
        b.Color = DarkConcrete;
        b.Box(new(-half, 0f, back - 0.4f), new(half, wallTop, back), BoxFaces.All & ~BoxFaces.Bottom);
        if (stand.Roof)
        {
            float frontEdge = -stand.Depth * 0.12f;
            float high = wallTop + 0.5f;
            float low = wallTop - 0.6f;
            b.Color = RoofUnder;
            b.Quad(new(-half, high, back), new(half, high, back), new(half, low, frontEdge), new(-half, low, frontEdge), -Vector3.UnitY);
            b.Color = RoofTop;
            b.Quad(new(half, high + 0.3f, back), new(-half, high + 0.3f, back), new(-half, low + 0.3f, frontEdge), new(half, low + 0.3f, frontEdge), Vector3.UnitY);
            b.Color = seat;
            b.Quad(new(half, low, frontEdge), new(-half, low, frontEdge), new(-half, low + 0.3f, frontEdge), new(half, low + 0.3f, frontEdge), Vector3.UnitZ);
        }
    }

    /// <summary>A tall tower whose lamp head leans toward the centre spot; the lamps themselves go to <paramref name="lamps"/>.</summary>
    public static void AddFloodlight(MeshBuilder b, MeshBuilder lamps, Vector3 foot)
    {
        const float height = 34f;
        float yaw = MathF.Atan2(-foot.X, -foot.Z) * 180f / MathF.PI;
        var place = Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(0f, yaw, 0f)) * Matrix4x4.CreateTranslation(foot);
        b.Placement = place;
        b.Color = Steel;
        b.Prism(0f, height, new(0.7f, 0.7f), new(0.35f, 0.35f), 4, Vector2.Zero, Vector2.Zero);
        var head = Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(20f, 0f, 0f)) * Matrix4x4.CreateTranslation(0f, height, 0.6f) * place;
        b.Placement = head;
        b.Color = DarkConcrete;
        b.Box(new(-3.6f, -1.6f, -0.5f), new(3.6f, 1.6f, 0f));
        lamps.Placement = head;
        lamps.Color = new Color(1f, 0.98f, 0.88f);
        for (int i = 0; i < 4; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                float x = -2.7f + i * 1.8f;
                float y = -1.05f + j * 1.05f;
                lamps.Quad(new(x - 0.7f, y - 0.4f, 0.02f), new(x + 0.7f, y - 0.4f, 0.02f), new(x + 0.7f, y + 0.4f, 0.02f), new(x - 0.7f, y + 0.4f, 0.02f), Vector3.UnitZ);
            }
        }
        b.Placement = Matrix4x4.Identity;
        lamps.Placement = Matrix4x4.Identity;
    }

    /// <summary>A corner flag: a thin pole and a small flag, both faces of the flag built so it shows from either side.</summary>
    public static void AddCornerFlag(MeshBuilder b, Vector3 foot, Color flag)
    {
        b.Placement = Matrix4x4.CreateTranslation(foot);
        b.Color = new Color(0.95f, 0.95f, 0.92f);
        b.Prism(0f, 1.5f, new(0.02f, 0.02f), new(0.02f, 0.02f), 6, Vector2.Zero, Vector2.Zero);
        b.Color = flag;
        var p0 = new Vector3(0f, 1.5f, 0f);
        var p1 = new Vector3(0f, 1.18f, 0f);
        var p2 = new Vector3(0.38f, 1.2f, 0.12f);
        var p3 = new Vector3(0.4f, 1.46f, 0.14f);
        var n = Vector3.Normalize(Vector3.Cross(p2 - p1, p0 - p1));
        b.Quad(p1, p2, p3, p0, n);
        b.Quad(p2, p1, p0, p3, -n);
        b.Placement = Matrix4x4.Identity;
    }

    /// <summary>The flat ground around the grass, out to beyond the stands.</summary>
    public static void AddGround(MeshBuilder b, float half)
    {
        b.Placement = Matrix4x4.Identity;
        b.Color = new Color(0.36f, 0.37f, 0.36f);
        b.Quad(new(-half, -0.03f, -half), new(half, -0.03f, -half), new(half, -0.03f, half), new(-half, -0.03f, half), Vector3.UnitY);
    }
}
