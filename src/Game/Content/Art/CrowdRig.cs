using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// The tiny rig of one crowd section: the merged bodies as the root, and two merged groups of
/// arms hung from a pivot <see cref="PivotDistance"/> behind the section, so the section draws in
/// three calls however many people sit in it.
/// </summary>
public static class CrowdRig
{
    public const string Bodies = "Bodies";
    public const string ArmsA = "ArmsA";
    public const string ArmsB = "ArmsB";

    /// <summary>How far behind the section (its -z) the arms pivot, in scene units.</summary>
    public const float PivotDistance = 60f;

    /// <summary>The x angle (degrees) of an arms bone that lifts arms near the section by <paramref name="lift"/> units.</summary>
    public static float LiftAngle(float lift) => -MathF.Asin(Math.Clamp(lift / PivotDistance, -1f, 1f)) * 180f / MathF.PI;

    /// <summary>How tall a seated fan is, in scene units, head included.</summary>
    public const float FanHeight = 0.8f;

    /// <summary>
    /// The size on screen, in pixels, from which a piece draws its rows split where they are clear
    /// (<see cref="CrowdBuilder.BodiesSplitGap"/>, <see cref="CrowdBuilder.ArmsSplitGap"/>); a smaller
    /// piece draws one trimmed quad a strip of each row, as its few pixels cost the rasteriser less
    /// than the split's triangles cost the main thread. Measured on a software renderer with many
    /// cores, where the main thread is the longer path, from 400 pixels the split pays for itself.
    /// </summary>
    public const float SplitRowsFrom = 400f;

    /// <summary>
    /// A rig from merged meshes in the section's own frame: <paramref name="split"/> for a piece
    /// large on screen, <paramref name="whole"/> below <see cref="SplitRowsFrom"/>; the arm meshes
    /// are moved into their bones' frames here.
    /// </summary>
    public static FigureRig Build((Mesh Bodies, Mesh ArmsA, Mesh ArmsB) split, (Mesh Bodies, Mesh ArmsA, Mesh ArmsB) whole, float pivotHeight)
    {
        var pivot = new Vector3(0f, pivotHeight, -PivotDistance);
        return new FigureRig(
        [
            new FigureBone { Name = Bodies, Mesh = split.Bodies, LowDetailMesh = whole.Bodies },
            new FigureBone { Name = ArmsA, Parent = 0, Offset = pivot, Mesh = Shift(split.ArmsA, -pivot), LowDetailMesh = Shift(whole.ArmsA, -pivot) },
            new FigureBone { Name = ArmsB, Parent = 0, Offset = pivot, Mesh = Shift(split.ArmsB, -pivot), LowDetailMesh = Shift(whole.ArmsB, -pivot) },
        ])
        {
            LowDetailBelow = SplitRowsFrom,
        };
    }

    private static Mesh Shift(Mesh mesh, Vector3 by)
    {
        var moved = new Vector3[mesh.Vertices.Length];
        for (int i = 0; i < moved.Length; i++)
        {
            moved[i] = mesh.Vertices[i] + by;
        }
        mesh.Vertices = moved;
        return mesh;
    }
}
