using System.Numerics;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// The white lines of the pitch as thin flat strips just above the grass, centred on the pitch
/// frame's lines: goal lines at x = ±<see cref="HalfLength"/>, touch lines at z =
/// ±<see cref="HalfWidth"/>, the half-way line, the centre circle and spot, both penalty areas and
/// goal areas, the penalty spots and arcs and the corner arcs.
/// </summary>
public static class PitchMarkings
{
    public const float HalfLength = 55f;
    public const float HalfWidth = 37.5f;
    public const float LineWidth = 0.16f;

    /// <summary>
    /// Height of the strips above the grass: enough to keep clear of the grass's depth at a
    /// hundred units with the match cameras' near plane, and under the blob shadows (0.01), which
    /// fall across the lines.
    /// </summary>
    public const float Lift = 0.008f;

    public const float CircleRadius = 9.15f;
    public const float PenaltyAreaDepth = 16.5f;
    public const float PenaltyAreaHalfWidth = 20.16f;
    public const float GoalAreaDepth = 5.5f;
    public const float GoalAreaHalfWidth = 9.16f;
    public const float PenaltySpotDistance = 11f;
    public const float CornerArcRadius = 1f;
    public const float SpotRadius = 0.18f;

    public static void Add(MeshBuilder b)
    {
        b.Color = Engine.Color.White;
        Line(b, new(-HalfLength, -HalfWidth), new(HalfLength, -HalfWidth));
        Line(b, new(-HalfLength, HalfWidth), new(HalfLength, HalfWidth));
        Line(b, new(0f, -HalfWidth), new(0f, HalfWidth));
        Arc(b, Vector2.Zero, CircleRadius, 0f, 360f);
        Disc(b, Vector2.Zero, SpotRadius);
        foreach (float side in new[] { -1f, 1f })
        {
            float goalLine = side * HalfLength;
            Line(b, new(goalLine, -HalfWidth), new(goalLine, HalfWidth));
            Box(b, goalLine, side * (HalfLength - PenaltyAreaDepth), PenaltyAreaHalfWidth);
            Box(b, goalLine, side * (HalfLength - GoalAreaDepth), GoalAreaHalfWidth);
            var spot = new Vector2(side * (HalfLength - PenaltySpotDistance), 0f);
            Disc(b, spot, SpotRadius);
            // The arc is the part of the spot's circle outside the penalty area.
            float half = MathF.Acos((PenaltyAreaDepth - PenaltySpotDistance) / CircleRadius) * 180f / MathF.PI;
            float toward = side < 0f ? 0f : 180f;
            Arc(b, spot, CircleRadius, toward - half, toward + half);
            foreach (float across in new[] { -1f, 1f })
            {
                float start = MathF.Atan2(-across, -side) * 180f / MathF.PI;
                Arc(b, new(goalLine, across * HalfWidth), CornerArcRadius, start - 45f, start + 45f);
            }
        }
    }

    /// <summary>The three sides of an area in front of a goal line (its fourth side is the goal line).</summary>
    private static void Box(MeshBuilder b, float goalLine, float front, float halfWidth)
    {
        Line(b, new(goalLine, -halfWidth), new(front, -halfWidth));
        Line(b, new(goalLine, halfWidth), new(front, halfWidth));
        Line(b, new(front, -halfWidth), new(front, halfWidth));
    }

    /// <summary>A strip centred on the segment between two points of the pitch (x, z), lengthened by half a width so corners close.</summary>
    private static void Line(MeshBuilder b, Vector2 from, Vector2 to)
    {
        var dir = Vector2.Normalize(to - from);
        var side = new Vector2(-dir.Y, dir.X) * (LineWidth / 2f);
        var a = from - dir * (LineWidth / 2f);
        var c = to + dir * (LineWidth / 2f);
        b.Quad(At(a - side), At(c - side), At(c + side), At(a + side), Vector3.UnitY);
    }

    /// <summary>A ring strip around <paramref name="centre"/> from one angle to another (degrees, 0 along +x, 90 along +z).</summary>
    private static void Arc(MeshBuilder b, Vector2 centre, float radius, float fromDeg, float toDeg)
    {
        int segments = Math.Max(6, (int)(MathF.Abs(toDeg - fromDeg) / 360f * radius * 10f));
        float inner = radius - LineWidth / 2f;
        float outer = radius + LineWidth / 2f;
        for (int i = 0; i < segments; i++)
        {
            float a0 = (fromDeg + (toDeg - fromDeg) * i / segments) * MathF.PI / 180f;
            float a1 = (fromDeg + (toDeg - fromDeg) * (i + 1) / segments) * MathF.PI / 180f;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            b.Quad(At(centre + d0 * inner), At(centre + d1 * inner), At(centre + d1 * outer), At(centre + d0 * outer), Vector3.UnitY);
        }
    }

    private static void Disc(MeshBuilder b, Vector2 centre, float radius)
    {
        const int segments = 12;
        int mid = b.Vertex(At(centre), Vector3.UnitY, Vector2.Zero);
        for (int i = 0; i < segments; i++)
        {
            float a0 = 2f * MathF.PI * i / segments;
            float a1 = 2f * MathF.PI * (i + 1) / segments;
            int p = b.Vertex(At(centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius), Vector3.UnitY, Vector2.Zero);
            int q = b.Vertex(At(centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius), Vector3.UnitY, Vector2.Zero);
            b.Triangle(mid, p, q);
        }
    }

    private static Vector3 At(Vector2 pitch) => new(pitch.X, Lift, pitch.Y);
}
