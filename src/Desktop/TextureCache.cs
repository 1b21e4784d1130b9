using Raylib_cs;
using EngineTexture = SoccerCup.Engine.Texture;

namespace SoccerCup.Desktop;

/// <summary>
/// Uploads each engine texture on first use and again when its version changes. Smooth tiled
/// textures get mipmaps so distant stripes and patterns do not shimmer.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, GpuTexture> textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> stale = new();

    public Texture2D Get(EngineTexture texture, int frame)
    {
        if (!textures.TryGetValue(texture, out var entry))
        {
            entry = new GpuTexture();
            Upload(texture, entry);
            textures[texture] = entry;
        }
        else if (entry.Smooth != texture.Smooth || entry.Repeat != texture.Repeat)
        {
            Raylib.UnloadTexture(entry.Texture);
            Upload(texture, entry);
        }
        else if (entry.Version != texture.Version)
        {
            fixed (byte* pixels = texture.Pixels)
            {
                Raylib.UpdateTexture(entry.Texture, pixels);
            }
            if (entry.Texture.Mipmaps > 1)
            {
                Raylib.GenTextureMipmaps(ref entry.Texture);
            }
            entry.Version = texture.Version;
            entry.Opaque = AllOpaque(texture.Pixels);
        }
        entry.LastUsedFrame = frame;
        return entry.Texture;
    }

    /// <summary>Counts the texture as drawn in this frame (it is on screen without being drawn again), so it is not freed.</summary>
    public void Touch(EngineTexture texture, int frame)
    {
        if (textures.TryGetValue(texture, out var entry))
        {
            entry.LastUsedFrame = frame;
        }
    }

    /// <summary>Whether the texture, as last uploaded by <see cref="Get"/>, has no transparent pixel.</summary>
    public bool IsOpaque(EngineTexture texture) => textures.TryGetValue(texture, out var entry) && entry.Opaque;

    /// <summary>Frees textures not drawn in the last <paramref name="idleFrames"/> frames.</summary>
    public void Purge(int frame, int idleFrames)
    {
        stale.Clear();
        foreach (var (texture, entry) in textures)
        {
            if (frame - entry.LastUsedFrame > idleFrames)
            {
                stale.Add(texture);
            }
        }
        foreach (var texture in stale)
        {
            Raylib.UnloadTexture(textures[texture].Texture);
            textures.Remove(texture);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in textures.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }
        textures.Clear();
    }

    private static void Upload(EngineTexture texture, GpuTexture entry)
    {
        entry.Texture = RgbaTexture.Load(texture.Pixels, texture.Width, texture.Height);
        bool mipmaps = texture.Smooth && texture.Repeat;
        if (mipmaps)
        {
            Raylib.GenTextureMipmaps(ref entry.Texture);
        }
        Raylib.SetTextureFilter(entry.Texture, !texture.Smooth ? TextureFilter.Point : mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(entry.Texture, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        entry.Version = texture.Version;
        entry.Opaque = AllOpaque(texture.Pixels);
        entry.Smooth = texture.Smooth;
        entry.Repeat = texture.Repeat;
    }

    private static bool AllOpaque(byte[] pixels)
    {
        for (int i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] != 255)
            {
                return false;
            }
        }
        return true;
    }
}
