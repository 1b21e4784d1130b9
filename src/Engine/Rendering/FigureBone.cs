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

    /// <summary>
    /// The coarsest stand-in, in the same frame and inside the bounds of <see cref="Mesh"/>, drawn
    /// while the figure is smaller on screen than <see cref="FigureRig.LowestDetailBelow"/>; null
    /// draws <see cref="LowDetailMesh"/> (or <see cref="Mesh"/>) there too.
    /// </summary>
    public Mesh? LowestDetailMesh { get; init; }

    /// <summary>Which of the figure's materials dresses the part.</summary>
    public int MaterialSlot { get; init; }

    /// <summary>The part drawn at <paramref name="level"/>: its mesh of that level, or of the nearest finer level it has one for.</summary>
    public Mesh? MeshAt(FigureDetailLevel level) => level switch
    {
        FigureDetailLevel.Lowest => LowestDetailMesh ?? LowDetailMesh ?? Mesh,
        FigureDetailLevel.Low => LowDetailMesh ?? Mesh,
        _ => Mesh,
    };
}
