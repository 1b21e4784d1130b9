using Raylib_cs;
using SoccerCup.Engine;
using SoccerCup.Game.Content.Art;

namespace SoccerCup.Desktop;

/// <summary>
/// Gives the window the game's icon, painted by the game's own art. The painting starts on a
/// worker as soon as this is made, so that it runs while the window opens.
/// </summary>
internal sealed class WindowIcon
{
    /// <summary>Side of the icon handed to the window; the window system scales it to its sizes.</summary>
    private const int Side = 64;

    private readonly Task<Texture> painting = Task.Run(() => GameIcon.Paint(Side));

    /// <summary>Sets the icon on the open window, waiting for the painting if it is not done.</summary>
    public unsafe void Apply()
    {
        var icon = painting.Result;
        fixed (byte* pixels = icon.Pixels)
        {
            // The window system copies the pixels before the call returns.
            Raylib.SetWindowIcon(new Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
