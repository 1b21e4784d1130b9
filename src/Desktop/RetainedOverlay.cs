using System.Runtime.InteropServices;
using Raylib_cs;

namespace SoccerCup.Desktop;

/// <summary>
/// A window-sized picture of the last overlay drawn, so a frame that repeats it is one copy into
/// the window instead of every text and picture rasterised again.
/// </summary>
internal sealed class RetainedOverlay : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    private RenderTexture2D target;
    private bool held;
    private (int Width, int Height) refusedSize;

    /// <summary>Whether it holds a drawn picture of the given size.</summary>
    public bool Holds(int width, int height) => held && target.Texture.Width == width && target.Texture.Height == height;

    /// <summary>
    /// Starts drawing into the picture (cleared to black, as the window is without a 3D view) and
    /// returns true; end with <see cref="End"/>. Returns false, drawing nothing, when no picture of
    /// that size can be had (an empty window, a refused framebuffer); it is not asked again for that size.
    /// </summary>
    public bool Begin(int width, int height)
    {
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (width <= 0 || height <= 0 || (width, height) == refusedSize)
            {
                return false;
            }
            Unload();
            target = Raylib.LoadRenderTexture(width, height);
            if (!Raylib.IsRenderTextureValid(target))
            {
                Unload();
                refusedSize = (width, height);
                return false;
            }
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 255));
        return true;
    }

    public void End()
    {
        Raylib.EndTextureMode();
        held = true;
    }

    /// <summary>Copies the picture into the window's back buffer, replacing every pixel.</summary>
    public void CopyToWindow()
    {
        int w = target.Texture.Width;
        int h = target.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, w, h, 0, 0, w, h, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    /// <summary>Forgets the picture: the next frame that wants it draws it anew.</summary>
    public void Forget() => held = false;

    public void Dispose() => Unload();

    // The binding's own BlitFramebuffer takes no arguments, unlike the library's function.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    private void Unload()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
        }
        target = default;
        held = false;
    }
}
