using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>
/// One joint of a figure: where it sits relative to its parent joint at rest, and the part
/// drawn with it (a mesh in the joint's frame, coloured by one of the figure's material slots).
/// </summary>
public sealed class FigureBone
{
    public required string Name { get; init; }

    /// <summary>Index of the parent bone, or -1 for the root.</summary>
    public int Parent { get; init; } = -1;

    /// <summary>Rest position relative to the parent joint (scene units).</summary>
    public Vector3 Offset { get; init; }

    public Mesh? Mesh { get; init; }

    /// <summary>
    /// A coarser stand-in for <see cref="Mesh"/> in the same frame and inside its bounds, drawn
    /// while the figure is shorter on screen than <see cref="FigureRig.LowDetailBelow"/>; null draws
    /// <see cref="Mesh"/> at every size.
    /// </summary>
    public Mesh? LowDetailMesh { get; init; }

    /// <summary>Which of the figure's materials dresses the part.</summary>
    public int MaterialSlot { get; init; }
}
