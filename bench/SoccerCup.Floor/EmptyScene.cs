using Raylib_cs;

namespace SoccerCup.Floor;

/// <summary>An empty window: a clear and nothing else.</summary>
internal sealed class EmptyScene : IFloorScene
{
    public void Draw() => Raylib.ClearBackground(Color.SkyBlue);

    public void Dispose()
    {
    }
}
