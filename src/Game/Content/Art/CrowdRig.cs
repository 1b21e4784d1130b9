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

    /// <summary>The height on screen, in pixels, of a fan below which a section is drawn from its far bodies.</summary>
    public const float LowDetailFanHeight = 12f;

    /// <summary>
    /// A rig from merged meshes in the section's own frame; the arm meshes are moved into their
    /// bones' frames here. The section draws <paramref name="farBodies"/> while its fans are
    /// shorter on screen than <see cref="LowDetailFanHeight"/>.
    /// </summary>
    public static FigureRig Build(Mesh bodies, Mesh farBodies, Mesh armsA, Mesh armsB, float pivotHeight)
    {
        var pivot = new Vector3(0f, pivotHeight, -PivotDistance);
        return new FigureRig(
        [
            new FigureBone { Name = Bodies, Mesh = bodies, LowDetailMesh = farBodies },
            new FigureBone { Name = ArmsA, Parent = 0, Offset = pivot, Mesh = Shift(armsA, -pivot) },
            new FigureBone { Name = ArmsB, Parent = 0, Offset = pivot, Mesh = Shift(armsB, -pivot) },
        ])
        {
            LowDetailBelow = LowDetailFanHeight * SphereSpan(bodies) / FanHeight,
        };
    }

    /// <summary>
    /// How far across the renderer's sphere around the posed section is: it takes the box around
    /// each part's own sphere, so about the bodies' diagonal times the square root of 3.
    /// </summary>
    private static float SphereSpan(Mesh bodies)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in bodies.Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (max - min).Length() * MathF.Sqrt(3f);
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
