using System.Numerics;
using SoccerCup.Desktop;
using SoccerCup.Engine;
using SoccerCup.Game.Content.Art;

namespace SoccerCup.Floor;

/// <summary>
/// A lit plane and a number of dressed figures in rows, drawn by the game's renderer: the time
/// the main thread spends in it, against the same scene with fewer figures, is what a figure costs.
/// The figures stand across a pitch seen from the broadcast camera's height, or, given a size on
/// screen, in two rows facing a camera close enough to show each about that many pixels across.
/// </summary>
internal sealed class FigureScene : IFloorScene
{
    private const string SceneName = "Figures";
    private const int PerRow = 11;

    private readonly GameEngine engine;
    private readonly FontSet fonts = new(null);
    private readonly Renderer renderer;

    // A standing figure's bounding sphere, about.
    private const float FigureRadius = 1f;

    public FigureScene(int figures, int width, int height, float? sizeOnScreen)
    {
        engine = new GameEngine(new EngineOptions { Seed = 1, ScreenWidth = width, ScreenHeight = height });
        engine.Scenes.Register(SceneName, scene =>
        {
            if (sizeOnScreen is { } size)
            {
                BuildNear(scene, figures, size, width / (float)height, height);
            }
            else
            {
                Build(scene, figures);
            }
        });
        engine.LoadSceneNow(SceneName);
        renderer = new Renderer(fonts);
    }

    public void Draw() => renderer.Draw(engine);

    public void Dispose()
    {
        renderer.Dispose();
        fonts.Dispose();
    }

    private static void BuildNear(Scene scene, int figures, float size, float aspect, int height)
    {
        scene.CreateObject("Sun").AddComponent<Light>();
        var cameraObject = scene.CreateObject("Camera");
        var camera = cameraObject.AddComponent<Engine.Camera>();
        float distance = FigureDetail.PixelsPerUnit(camera.FieldOfView, height) * 2f * FigureRadius / size;
        float viewWidth = 2f * distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * aspect;
        cameraObject.Transform.Position = new Vector3(0f, 1f, -distance);
        cameraObject.Transform.LookAt(new Vector3(0f, 1f, 0f));
        var kit = KitTextures.Kit("Floor", KitTextures.DefaultUser);
        float spacing = viewWidth / (PerRow + 1);
        for (int i = 0; i < figures; i++)
        {
            var figure = scene.CreateObject("Figure " + i);
            figure.Transform.Position = new Vector3((i % PerRow - PerRow / 2) * spacing, 0f, i / PerRow * 0.5f);
            FigureFactory.Dress(figure, kit, FigureKind.Outfield, i);
        }
    }

    private static void Build(Scene scene, int figures)
    {
        scene.CreateObject("Sun").AddComponent<Light>();
        var cameraObject = scene.CreateObject("Camera");
        cameraObject.Transform.Position = new Vector3(0f, 24f, -42f);
        cameraObject.Transform.LookAt(Vector3.Zero);
        cameraObject.AddComponent<Engine.Camera>();
        var pitch = scene.CreateObject("Pitch").AddComponent<MeshRenderer>();
        pitch.Mesh = Primitives.Plane("Pitch", 120f, 82f);
        pitch.Material = new Engine.Material("Grass") { Color = new Engine.Color(0.2f, 0.55f, 0.22f) };
        var kit = KitTextures.Kit("Floor", KitTextures.DefaultUser);
        for (int i = 0; i < figures; i++)
        {
            var figure = scene.CreateObject("Figure " + i);
            figure.Transform.Position = new Vector3((i % PerRow - PerRow / 2) * 9f, 0f, (i / PerRow % 3 - 1) * 20f);
            FigureFactory.Dress(figure, kit, FigureKind.Outfield, i);
        }
    }
}
