namespace SoccerCup.Desktop;

/// <summary>
/// A frame's open <see cref="FigureBatch"/>es, one for each merged mesh and texture met so far;
/// batches are kept from frame to frame, so that a steady frame allocates nothing.
/// </summary>
internal sealed class FigureBatches
{
    private readonly List<FigureBatch> pool = new();

    /// <summary>The open batches, in the order they were opened.</summary>
    public int Count { get; private set; }

    public FigureBatch this[int index] => index < Count ? pool[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>
    /// The open batch for figures of this mesh, texture and rig, opened (empty) if there is none;
    /// it may be full, which the caller draws and clears before adding to it. Null for a rig
    /// without bones or with more than one draw can take.
    /// </summary>
    public FigureBatch? For(in Raylib_cs.Mesh mesh, uint texture, int bonesPerFigure)
    {
        if (bonesPerFigure <= 0 || bonesPerFigure > FigureBatch.MaxBones)
        {
            return null;
        }
        for (int i = 0; i < Count; i++)
        {
            if (pool[i].Holds(mesh, texture, bonesPerFigure))
            {
                return pool[i];
            }
        }
        if (Count == pool.Count)
        {
            pool.Add(new FigureBatch());
        }
        var opened = pool[Count++];
        opened.Reset(mesh, texture, bonesPerFigure);
        return opened;
    }

    /// <summary>Closes every batch (their figures drawn or dropped); the batches are kept for the next frame.</summary>
    public void Clear() => Count = 0;
}
