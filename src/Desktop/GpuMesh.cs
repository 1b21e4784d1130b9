namespace SoccerCup.Desktop;

/// <summary>One engine mesh as uploaded to the GPU, with what is needed to tell when to upload again.</summary>
internal sealed class GpuMesh
{
    public Raylib_cs.Mesh Mesh;

    /// <summary>The engine mesh's version at upload.</summary>
    public int Version;

    public int SourceVertices;

    public int SourceIndices;

    /// <summary>Drawn as a plain triangle list because its vertices do not fit 16-bit indices.</summary>
    public bool Expanded;

    public bool Dynamic;

    /// <summary>A large mesh split by <see cref="MeshChunks"/>: drawn piece by piece, each culled on its own; null when whole.</summary>
    public GpuMesh[]? Pieces;

    /// <summary>False when the engine mesh had nothing drawable or bad indices.</summary>
    public bool Drawable;

    /// <summary>Centre of a sphere around the vertices, in the mesh's own (engine) frame.</summary>
    public System.Numerics.Vector3 BoundsCentre;

    /// <summary>Radius of that sphere in the mesh's own units.</summary>
    public float BoundsRadius;

    /// <summary>The renderer frame that last drew it, to free meshes no longer in use.</summary>
    public int LastUsedFrame;
}
