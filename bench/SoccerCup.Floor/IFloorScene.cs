namespace SoccerCup.Floor;

/// <summary>What one floor mode draws each frame, between BeginDrawing and EndDrawing.</summary>
internal interface IFloorScene : IDisposable
{
    void Draw();
}
