using Raylib_cs;
using EngineTexture = SoccerCup.Engine.Texture;

namespace SoccerCup.Desktop;

/// <summary>
/// One picture's copy at one size it is drawn at (<see cref="DrawnSizePictures"/>): how many
/// frames in a row it has been drawn at that size, the copy being made on a worker thread, and the
/// copy uploaded last with the picture's version it was made from.
/// </summary>
internal sealed class DrawnSizeCopy : IDisposable
{
    private readonly int width;
    private readonly int height;
    private Texture2D copy;
    private bool hasCopy;
    private int version;
    private int pendingVersion;
    private Task<byte[]>? pending;

    public DrawnSizeCopy(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    /// <summary>How many frames in a row, up to the last one seen, it has been drawn at its size.</summary>
    public int SteadyFrames { get; private set; }

    public int LastUsedFrame { get; private set; } = int.MinValue;

    public bool IsPending => pending is not null;

    /// <summary>Counts a draw in <paramref name="frame"/>: a frame after the last one seen adds to the steady run, a gap starts a new one.</summary>
    public void Seen(int frame)
    {
        if (frame == LastUsedFrame)
        {
            return;
        }
        SteadyFrames = frame == LastUsedFrame + 1 ? SteadyFrames + 1 : 1;
        LastUsedFrame = frame;
    }

    /// <summary>The copy, if one made from this version of the picture is uploaded.</summary>
    public Texture2D? Get(int pictureVersion) => hasCopy && version == pictureVersion ? copy : null;

    /// <summary>Resamples a snapshot of the picture's pixels on a worker thread.</summary>
    public void Start(EngineTexture texture)
    {
        var pixels = texture.Pixels.ToArray();
        int fromWidth = texture.Width;
        int fromHeight = texture.Height;
        pendingVersion = texture.Version;
        pending = Task.Run(() => PictureResampler.Resample(pixels, fromWidth, fromHeight, width, height));
    }

    /// <summary>Uploads the copy a worker has finished, in place of the one before.</summary>
    public void Finish()
    {
        if (pending is not { IsCompleted: true } done)
        {
            return;
        }
        pending = null;
        if (!done.IsCompletedSuccessfully)
        {
            return;
        }
        Dispose();
        copy = RgbaTexture.Load(done.Result, width, height);
        Raylib.SetTextureFilter(copy, TextureFilter.Point);
        Raylib.SetTextureWrap(copy, TextureWrap.Clamp);
        version = pendingVersion;
        hasCopy = true;
    }

    public void Dispose()
    {
        if (hasCopy)
        {
            Raylib.UnloadTexture(copy);
            hasCopy = false;
        }
    }
}
