using Raylib_cs;
using SoccerCup.Game.Content.Art;

namespace SoccerCup.Desktop;

/// <summary>Gives the window the game's icon, painted by the game's own art.</summary>
internal static class WindowIcon
{
    /// <summary>Side of the icon handed to the window; the window system scales it to its sizes.</summary>
    private const int Side = 64;

    public static unsafe void Apply()
    {
        var icon = GameIcon.Paint(Side);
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
