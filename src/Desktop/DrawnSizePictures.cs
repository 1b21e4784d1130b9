using Raylib_cs;
using EngineTexture = SoccerCup.Engine.Texture;

namespace SoccerCup.Desktop;

/// <summary>
/// Copies of the smooth overlay pictures made at the size they are drawn at, to be drawn one texel
/// a pixel and point-sampled: the software renderer's smooth sampling of a picture drawn larger
/// or smaller than its texture is most of what the HUD's large pictures cost. A copy is made once
/// a picture has been drawn at the same size for <see cref="SteadyFrames"/> frames, on a worker
/// thread (<see cref="PictureResampler"/>), so a picture that grows or shrinks makes none, and
/// until its copy is ready the picture is drawn from its own texture.
/// </summary>
internal sealed class DrawnSizePictures : IDisposable
{
    /// <summary>How many frames in a row a picture is drawn at one size before a copy at that size is made.</summary>
    public const int SteadyFrames = 2;

    // Larger than this on a side a picture is drawn from its own texture.
    private const int MaxSide = 4096;

    private readonly Dictionary<EngineTexture, DrawnSizeCopy> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> stale = new();

    /// <summary>
    /// The copy of <paramref name="texture"/> at <paramref name="width"/> by <paramref name="height"/>
    /// pixels if it is ready, otherwise null: the caller then draws the texture itself. Only
    /// smooth, untiled pictures are copied.
    /// </summary>
    public Texture2D? Get(EngineTexture texture, int width, int height, int frame)
    {
        if (!texture.Smooth || texture.Repeat || width < 1 || height < 1 || width > MaxSide || height > MaxSide
            || (width == texture.Width && height == texture.Height))
        {
            return null;
        }
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new DrawnSizeCopy();
            entries[texture] = entry;
        }
        entry.LastUsedFrame = frame;
        entry.Finish();
        if (entry.Holds(width, height, texture.Version))
        {
            return entry.Copy;
        }
        if (entry.Asked != (width, height) || entry.AskedVersion != texture.Version)
        {
            entry.Asked = (width, height);
            entry.AskedVersion = texture.Version;
            entry.AskedFrames = 0;
        }
        entry.AskedFrames++;
        if (entry.AskedFrames >= SteadyFrames && entry.Pending is null)
        {
            entry.Start(texture, width, height);
        }
        return null;
    }

    /// <summary>Frees the copies of pictures not drawn in the last <paramref name="idleFrames"/> frames.</summary>
    public void Purge(int frame, int idleFrames)
    {
        stale.Clear();
        foreach (var (texture, entry) in entries)
        {
            if (frame - entry.LastUsedFrame > idleFrames && entry.Pending is null)
            {
                stale.Add(texture);
            }
        }
        foreach (var texture in stale)
        {
            entries[texture].Dispose();
            entries.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Dispose();
        }
        entries.Clear();
    }
}
