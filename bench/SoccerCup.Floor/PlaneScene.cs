using System.Numerics;
using Raylib_cs;

namespace SoccerCup.Floor;

/// <summary>One pitch-sized plane seen from where the match camera sits, drawn by raylib's default shader.</summary>
internal sealed class PlaneScene : IFloorScene
{
    // The pitch with its run-off, in scene units.
    private const float Length = 120f;
    private const float Width = 82f;

    private readonly Model plane = Raylib.LoadModelFromMesh(Raylib.GenMeshPlane(Length, Width, 1, 1));
    private readonly Camera3D camera = new()
    {
        Position = new Vector3(0f, 24f, -42f),
        Target = Vector3.Zero,
        Up = Vector3.UnitY,
        FovY = 45f,
        Projection = CameraProjection.Perspective,
    };

    public void Draw()
    {
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.BeginMode3D(camera);
        Raylib.DrawModel(plane, Vector3.Zero, 1f, Color.DarkGreen);
        Raylib.EndMode3D();
    }

    public void Dispose() => Raylib.UnloadModel(plane);
}
