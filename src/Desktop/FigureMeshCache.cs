using SoccerCup.Engine;

namespace SoccerCup.Desktop;

/// <summary>
/// The merged meshes of each figure rig drawn, at each level of detail, made on first use and
/// again when a part changes; rigs that cannot be merged are remembered as such. Merges unused
/// for a while are freed.
/// </summary>
internal sealed class FigureMeshCache : IDisposable
{
    // A rig is its own identity: the tuple compares it by reference.
    private readonly Dictionary<(FigureRig Rig, FigureDetailLevel Detail), FigureMesh?> merged = new();
    private readonly Dictionary<(FigureRig Rig, FigureDetailLevel Detail), int> lastUsed = new();
    private readonly List<(FigureRig Rig, FigureDetailLevel Detail)> stale = new();

    /// <summary>The rig's merged mesh at the level asked for, or null when it cannot be merged.</summary>
    public FigureMesh? Get(FigureRig rig, int frame, FigureDetailLevel detail = FigureDetailLevel.Full)
    {
        var key = (rig, detail);
        if (!merged.TryGetValue(key, out var mesh) || mesh?.IsStale() == true)
        {
            mesh?.Dispose();
            mesh = FigureMesh.Create(rig, detail);
            merged[key] = mesh;
        }
        lastUsed[key] = frame;
        return mesh;
    }

    /// <summary>Frees merges not drawn in the last <paramref name="idleFrames"/> frames.</summary>
    public void Purge(int frame, int idleFrames)
    {
        stale.Clear();
        foreach (var (key, used) in lastUsed)
        {
            if (frame - used > idleFrames)
            {
                stale.Add(key);
            }
        }
        foreach (var key in stale)
        {
            merged[key]?.Dispose();
            merged.Remove(key);
            lastUsed.Remove(key);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var mesh in merged.Values)
        {
            mesh?.Dispose();
        }
        merged.Clear();
        lastUsed.Clear();
    }
}
