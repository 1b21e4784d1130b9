namespace SoccerCup.Engine;

/// <summary>Which of its bones' meshes a figure is drawn from, by how small it is on screen.</summary>
public enum FigureDetailLevel
{
    /// <summary>Each bone's <see cref="FigureBone.Mesh"/>.</summary>
    Full,

    /// <summary>Each bone's <see cref="FigureBone.LowDetailMesh"/> where it has one.</summary>
    Low,

    /// <summary>Each bone's <see cref="FigureBone.LowestDetailMesh"/>, else its low-detail mesh, else its full one.</summary>
    Lowest,
}
