using Raylib_cs;
using EngineTexture = SoccerCup.Engine.Texture;

namespace SoccerCup.Desktop;

/// <summary>
/// Copies of the smooth overlay pictures made at the size they are drawn at, to be drawn one texel
/// a pixel and point-sampled: the software renderer's smooth sampling of a picture drawn larger
/// or smaller than its texture is most of what the HUD's large pictures cost. A copy at a size is
/// made once the picture has been drawn at that size in <see cref="SteadyFrames"/> frames in a
/// row, on a worker thread (<see cref="PictureResampler"/>), so a picture that grows or shrinks
/// makes none, and until its copy is ready the picture is drawn from its own texture. One picture
/// drawn at several sizes (the radar's dots) has a copy at each.
/// </summary>
internal sealed class DrawnSizePictures : IDisposable
{
    /// <summary>How many frames in a row a picture is drawn at one size before a copy at that size is made.</summary>
    public const int SteadyFrames = 2;

    // Larger than this on a side a picture is drawn from its own texture.
    private const int MaxSide = 4096;

    // The texture is compared by reference: a picture is its own identity.
    private readonly Dictionary<(EngineTexture Texture, int Width, int Height), DrawnSizeCopy> copies = new();
    private readonly List<(EngineTexture Texture, int Width, int Height)> stale = new();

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
        var key = (texture, width, height);
        if (!copies.TryGetValue(key, out var copy))
        {
            copy = new DrawnSizeCopy(width, height);
            copies[key] = copy;
        }
        copy.Seen(frame);
        copy.Finish();
        if (copy.Get(texture.Version) is { } ready)
        {
            return ready;
        }
        if (copy.SteadyFrames >= SteadyFrames && !copy.IsPending)
        {
            copy.Start(texture);
        }
        return null;
    }

    /// <summary>Frees the copies of pictures not drawn in the last <paramref name="idleFrames"/> frames.</summary>
    public void Purge(int frame, int idleFrames)
    {
        stale.Clear();
        foreach (var (key, copy) in copies)
        {
            if (frame - copy.LastUsedFrame > idleFrames && !copy.IsPending)
            {
                stale.Add(key);
            }
        }
        foreach (var key in stale)
        {
            copies[key].Dispose();
            copies.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var copy in copies.Values)
        {
            copy.Dispose();
        }
        copies.Clear();
    }
}
