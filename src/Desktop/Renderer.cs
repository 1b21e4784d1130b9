using SoccerCup.Engine;

namespace SoccerCup.Desktop;

/// <summary>
/// Draws one engine frame into the window: the 3D view, then the screen elements and the GUI.
/// Without a 3D view (the menus) the overlay is drawn into a retained picture that is copied to
/// the window, and a frame that repeats the last one is that copy alone.
/// </summary>
internal sealed class Renderer : IDisposable
{
    // GPU copies of meshes and textures that no scene has drawn for this many frames are freed.
    private const int IdleFrames = 600;

    private readonly MeshCache meshes = new();
    private readonly TextureCache textures = new();
    private readonly DrawnSizePictures drawnSizes = new();
    private readonly FigureMeshCache figureMeshes = new();
    private readonly WorldRenderer world;
    private readonly OverlayRenderer overlay;
    private readonly RetainedOverlay retained = new();
    private readonly List<Camera> cameras = new();
    private int frame;

    public Renderer(FontSet fonts)
    {
        world = new WorldRenderer(meshes, textures, figureMeshes);
        overlay = new OverlayRenderer(textures, drawnSizes, fonts);
    }

    /// <summary>Draws between BeginDrawing and EndDrawing.</summary>
    public void Draw(GameEngine engine)
    {
        frame++;
        overlay.Record(engine);
        int width = engine.Screen.Width;
        int height = engine.Screen.Height;
        var camera = Camera.Current(engine.Scenes, cameras);
        if (camera is null && overlay.Repeats && retained.Holds(width, height))
        {
            overlay.KeepTextures(frame);
            retained.CopyToWindow();
        }
        else
        {
            overlay.Prepare(frame);
            if (camera is null && retained.Begin(width, height))
            {
                overlay.Draw(frame, overView: false);
                retained.End();
                retained.CopyToWindow();
            }
            else
            {
                retained.Forget();
                world.Draw(engine, camera, frame);
                overlay.Draw(frame, overView: camera is not null);
            }
        }
        if (frame % IdleFrames == 0)
        {
            meshes.Purge(frame, IdleFrames);
            textures.Purge(frame, IdleFrames);
            drawnSizes.Purge(frame, IdleFrames);
            figureMeshes.Purge(frame, IdleFrames);
        }
    }

    public void Dispose()
    {
        world.Dispose();
        retained.Dispose();
        meshes.Dispose();
        figureMeshes.Dispose();
        textures.Dispose();
        drawnSizes.Dispose();
    }
}
