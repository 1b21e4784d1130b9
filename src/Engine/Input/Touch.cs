using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>One finger in this frame: position in pixels with the origin at the bottom-left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase)
{
    /// <summary>Where this finger went down, in the same frame of pixels.</summary>
    public Vector2 StartPosition { get; init; } = Position;

    public bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
