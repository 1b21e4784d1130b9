using Raylib_cs;
using EngineTexture = SoccerCup.Engine.Texture;

namespace SoccerCup.Desktop;

/// <summary>
/// One picture's copy at the size it is drawn at (<see cref="DrawnSizePictures"/>): the size asked
/// for and how many frames in a row it has been, the copy being made on a worker thread, and the
/// copy uploaded last.
/// </summary>
internal sealed class DrawnSizeCopy : IDisposable
{
    private int width;
    private int height;
    private int version;
    private bool hasCopy;
    private (int Width, int Height, int Version) pendingSize;

    public Texture2D Copy;

    public (int Width, int Height) Asked;

    public int AskedVersion;

    public int AskedFrames;

    public int LastUsedFrame;

    public Task<byte[]>? Pending;

    public bool Holds(int w, int h, int v) => hasCopy && width == w && height == h && version == v;

    /// <summary>Resamples a snapshot of the picture's pixels on a worker thread.</summary>
    public void Start(EngineTexture texture, int w, int h)
    {
        var pixels = texture.Pixels.ToArray();
        int fromWidth = texture.Width;
        int fromHeight = texture.Height;
        pendingSize = (w, h, texture.Version);
        Pending = Task.Run(() => PictureResampler.Resample(pixels, fromWidth, fromHeight, w, h));
    }

    /// <summary>Uploads the copy a worker has finished, in place of the one before.</summary>
    public void Finish()
    {
        if (Pending is not { IsCompleted: true } done)
        {
            return;
        }
        Pending = null;
        if (!done.IsCompletedSuccessfully)
        {
            return;
        }
        Dispose();
        Copy = RgbaTexture.Load(done.Result, pendingSize.Width, pendingSize.Height);
        Raylib.SetTextureFilter(Copy, TextureFilter.Point);
        Raylib.SetTextureWrap(Copy, TextureWrap.Clamp);
        (width, height, version) = pendingSize;
        hasCopy = true;
    }

    public void Dispose()
    {
        if (hasCopy)
        {
            Raylib.UnloadTexture(Copy);
            hasCopy = false;
        }
    }
}
