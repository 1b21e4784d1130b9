using SoccerCup.Engine;

namespace SoccerCup.Desktop;

/// <summary>
/// The merged mesh of each figure rig drawn, made on first use and again when a part changes;
/// rigs that cannot be merged are remembered as such. Merges unused for a while are freed.
/// </summary>
internal sealed class FigureMeshCache : IDisposable
{
    private readonly Dictionary<FigureRig, FigureMesh?> merged = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<FigureRig, int> lastUsed = new(ReferenceEqualityComparer.Instance);
    private readonly List<FigureRig> stale = new();

    /// <summary>The rig's merged mesh, or null when its figures are drawn part by part.</summary>
    public FigureMesh? Get(FigureRig rig, int frame)
    {
        if (!merged.TryGetValue(rig, out var mesh) || mesh?.IsStale() == true)
        {
            mesh?.Dispose();
            mesh = FigureMesh.Create(rig);
            merged[rig] = mesh;
        }
        lastUsed[rig] = frame;
        return mesh;
    }

    /// <summary>Frees merges not drawn in the last <paramref name="idleFrames"/> frames.</summary>
    public void Purge(int frame, int idleFrames)
    {
        stale.Clear();
        foreach (var (rig, used) in lastUsed)
        {
            if (frame - used > idleFrames)
            {
                stale.Add(rig);
            }
        }
        foreach (var rig in stale)
        {
            merged[rig]?.Dispose();
            merged.Remove(rig);
            lastUsed.Remove(rig);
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
