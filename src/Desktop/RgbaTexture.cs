using Raylib_cs;

namespace SoccerCup.Desktop;

/// <summary>Uploads RGBA pixels, row by row from the top, as a texture without mipmaps.</summary>
internal static unsafe class RgbaTexture
{
    public static Texture2D Load(ReadOnlySpan<byte> pixels, int width, int height)
    {
        fixed (byte* data = pixels)
        {
            return Raylib.LoadTextureFromImage(new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
