using SoccerCup.Engine;

namespace SoccerCup.Desktop;

/// <summary>Draws one engine frame into the window: the 3D view, then the screen elements and the GUI.</summary>
internal sealed class Renderer : IDisposable
{
    // GPU copies of meshes and textures that no scene has drawn for this many frames are freed.
    private const int IdleFrames = 600;

    private readonly MeshCache meshes = new();
    private readonly TextureCache textures = new();
    private readonly FigureMeshCache figureMeshes = new();
    private readonly WorldRenderer world;
    private readonly OverlayRenderer overlay;
    private int frame;

    public Renderer(FontSet fonts)
    {
        world = new WorldRenderer(meshes, textures, figureMeshes);
        overlay = new OverlayRenderer(textures, fonts);
    }

    /// <summary>Draws between BeginDrawing and EndDrawing.</summary>
    public void Draw(GameEngine engine)
    {
        frame++;
        world.Draw(engine, frame);
        overlay.Draw(engine, frame);
        if (frame % IdleFrames == 0)
        {
            meshes.Purge(frame, IdleFrames);
            textures.Purge(frame, IdleFrames);
            figureMeshes.Purge(frame, IdleFrames);
        }
    }

    public void Dispose()
    {
        world.Dispose();
        meshes.Dispose();
        figureMeshes.Dispose();
        textures.Dispose();
    }
}
