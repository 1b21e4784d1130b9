using Raylib_cs;

namespace SoccerCup.Desktop;

/// <summary>
/// What a run of surfaces drawn by <see cref="LitShader.DrawSurface"/> has bound: raylib's DrawMesh
/// binds the shader and texture before each draw and unbinds them after, and the software renderer
/// validates a program's whole state each time it is bound, so surfaces in a row that share a
/// shader bind it once, and a texture is bound only when it changes.
/// </summary>
internal sealed class SurfacePass
{
    private uint program;
    private uint texture;
    private bool open;

    /// <summary>Binds the shader and the texture for the next surface, where they are not bound already.</summary>
    public void Use(LitShader shader, uint textureId)
    {
        if (!open || shader.Shader.Id != program)
        {
            Rlgl.EnableShader(shader.Shader.Id);
            program = shader.Shader.Id;
        }
        if (!open || textureId != texture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(textureId);
            texture = textureId;
        }
        open = true;
    }

    /// <summary>Ends the run, unbinding what it bound, before anything is drawn through raylib again.</summary>
    public void End()
    {
        if (open)
        {
            LitShader.Unbind();
            open = false;
        }
    }
}
