using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// A goal in its own frame: the mouth on the goal line at the origin, the pitch toward +z, the
/// net going back along -z. Round posts and crossbar around a 7.32 x 2.44 mouth (their inner
/// sides at x = ±3.66 and y = 2.44, where the goal's colliders are); a net of movable vertices
/// over the mouth's roof, back and sides, with normals out of the goal.
/// </summary>
public static class GoalArt
{
    public const float HalfWidth = MatchPitch.GoalHalfWidth;
    public const float Height = MatchPitch.GoalHeight;
    public const float PostRadius = MatchPitch.PostWidth / 2f;
    public const float Depth = MatchPitch.GoalDepth;
    public const float BackHeight = MatchPitch.GoalBackHeight;

    /// <summary>
    /// How far the back and side sheets hang inside the panels that stop the ball: a ball resting
    /// against a panel has its centre 0.2 past the sheet, so the net's pull toward it bulges the net out.
    /// </summary>
    public const float SheetInset = MatchBallBuilder.Radius + 0.2f;

    /// <summary>The back sheet's depth behind the goal line.</summary>
    public const float NetDepth = Depth - SheetInset;

    /// <summary>The side sheets' distance from the middle of the goal, behind the posts.</summary>
    public const float NetHalfWidth = HalfWidth - SheetInset;

    /// <summary>The goal's frame for a goal line at x = <paramref name="goalLineX"/> (its mouth facing the centre).</summary>
    public static Matrix4x4 Placement(float goalLineX) =>
        Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(0f, goalLineX < 0f ? 90f : -90f, 0f)) * Matrix4x4.CreateTranslation(goalLineX, 0f, 0f);

    /// <summary>Posts, crossbar and the thin back bars that hold the net, in white.</summary>
    public static void AddFrame(MeshBuilder b, Matrix4x4 placement)
    {
        b.Color = Color.White;
        float postX = HalfWidth + PostRadius;
        float barY = Height + PostRadius;
        foreach (float side in new[] { -1f, 1f })
        {
            Bar(b, placement, new(side * postX, 0f, 0f), new(side * postX, barY + PostRadius, 0f), PostRadius);
            Bar(b, placement, new(side * postX, barY, 0f), new(side * postX, BackHeight, -Depth), 0.025f);
            Bar(b, placement, new(side * postX, BackHeight, -Depth), new(side * postX, 0f, -Depth), 0.025f);
            Bar(b, placement, new(side * postX, 0.02f, 0f), new(side * postX, 0.02f, -Depth), 0.02f);
        }
        Bar(b, placement, new(-postX - PostRadius, barY, 0f), new(postX + PostRadius, barY, 0f), PostRadius);
        Bar(b, placement, new(-postX, BackHeight, -Depth), new(postX, BackHeight, -Depth), 0.025f);
        Bar(b, placement, new(-postX, 0.02f, -Depth), new(postX, 0.02f, -Depth), 0.02f);
    }

    /// <summary>
    /// The net as grids of vertices (the roof and back as one sheet, and two side sheets) in the
    /// goal's frame placed by <paramref name="placement"/>; dynamic, so the goal script can bulge it.
    /// UVs repeat every mesh cell of the net texture.
    /// </summary>
    public static Mesh Net(string name, Matrix4x4 placement)
    {
        var b = new MeshBuilder { Placement = placement };
        const int across = 16;
        const int along = 12;
        const int columns = 8;
        const int rows = 8;
        const float cell = 0.12f;
        // Roof and back: a profile from the crossbar along the roof's slope to the back sheet and down to the ground.
        float backTop = Height + ((BackHeight - Height) * NetDepth / Depth);
        var profile = new[] { new Vector2(0f, Height), new Vector2(-NetDepth, backTop), new Vector2(-NetDepth, 0f) };
        float roof = Vector2.Distance(profile[0], profile[1]);
        float total = roof + Vector2.Distance(profile[1], profile[2]);
        // The sheets narrow from the posts to the side sheets over the first column of a side.
        float taper = NetDepth / columns;
        float HalfWidthAt(float depth) => float.Lerp(HalfWidth, NetHalfWidth, MathF.Min(1f, depth / taper));
        var grid = new int[across + 1, along + 1];
        for (int j = 0; j <= along; j++)
        {
            float s = total * j / along;
            var (p, outward) = OnProfile(profile, roof, s);
            float half = HalfWidthAt(-p.X);
            for (int i = 0; i <= across; i++)
            {
                float x = -half + 2f * half * i / across;
                grid[i, j] = b.Vertex(new Vector3(x, p.Y, p.X), new Vector3(0f, outward.Y, outward.X), new Vector2(x / cell, s / cell));
            }
        }
        Sheet(b, grid, across, along);
        foreach (float side in new[] { -1f, 1f })
        {
            var sideGrid = new int[columns + 1, rows + 1];
            for (int i = 0; i <= columns; i++)
            {
                float depth = -NetDepth * i / columns;
                float top = Height + ((backTop - Height) * i / columns);
                float x = side * HalfWidthAt(-depth);
                for (int j = 0; j <= rows; j++)
                {
                    float y = top * j / rows;
                    sideGrid[i, j] = b.Vertex(new Vector3(x, y, depth), new Vector3(side, 0f, 0f), new Vector2(depth / cell, y / cell));
                }
            }
            Sheet(b, sideGrid, columns, rows);
        }
        return b.ToMesh(name, dynamic: true);
    }

    /// <summary>A small repeating net pattern: white cords, see-through holes.</summary>
    public static Texture NetTexture()
    {
        const int size = 16;
        var t = new Texture("Net", size, size) { Repeat = true };
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                bool cord = x < 2 || y < 2;
                t.SetPixel(x, y, cord ? new Color(1f, 1f, 1f, 0.95f) : new Color(1f, 1f, 1f, 0.06f));
            }
        }
        t.MarkChanged();
        return t;
    }

    private static (Vector2 Point, Vector2 Outward) OnProfile(Vector2[] profile, float roof, float s)
    {
        var (a, c, t) = s <= roof
            ? (profile[0], profile[1], s / roof)
            : (profile[1], profile[2], (s - roof) / Vector2.Distance(profile[1], profile[2]));
        var dir = Vector2.Normalize(c - a);
        // Out of the goal is above the roof and behind the back (toward -z).
        var normal = new Vector2(dir.Y, -dir.X);
        if (normal.Y < 0f || normal.X > 0f)
        {
            normal = -normal;
        }
        return (Vector2.Lerp(a, c, t), normal);
    }

    private static void Sheet(MeshBuilder b, int[,] grid, int columns, int rows)
    {
        for (int i = 0; i < columns; i++)
        {
            for (int j = 0; j < rows; j++)
            {
                b.Triangle(grid[i, j], grid[i + 1, j], grid[i + 1, j + 1]);
                b.Triangle(grid[i, j], grid[i + 1, j + 1], grid[i, j + 1]);
            }
        }
    }

    /// <summary>A round bar between two points of the goal's frame.</summary>
    private static void Bar(MeshBuilder b, Matrix4x4 placement, Vector3 from, Vector3 to, float radius)
    {
        var axis = to - from;
        float length = axis.Length();
        var up = Vector3.Normalize(axis);
        var rotation = Rotations.LookRotation(up, MathF.Abs(up.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY) ?? Quaternion.Identity;
        // Prisms run along y; turn y onto the bar (the look rotation puts its forward, +z, there).
        var yToZ = Rotations.FromEuler(90f, 0f, 0f);
        var saved = b.Placement;
        b.Placement = Matrix4x4.CreateFromQuaternion(rotation * yToZ) * Matrix4x4.CreateTranslation(from) * placement;
        b.Prism(0f, length, new Vector2(radius), new Vector2(radius), 10, Vector2.Zero, Vector2.Zero, caps: false);
        b.Placement = saved;
    }
}
