namespace SoccerCup.Desktop;

/// <summary>One engine texture as uploaded, with the version and sampling it was uploaded with.</summary>
internal sealed class GpuTexture
{
    public Raylib_cs.Texture2D Texture;

    public int Version;

    public bool Smooth;

    public bool Repeat;

    /// <summary>Every pixel has full alpha at this version: drawn untinted it needs no blending.</summary>
    public bool Opaque;

    /// <summary>The renderer frame that last drew it, to free textures no longer in use.</summary>
    public int LastUsedFrame;
}
