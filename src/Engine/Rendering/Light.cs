using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>The scene's sun: a direction light with an ambient fill. The renderer uses the first active one.</summary>
public sealed class Light : Component
{
    /// <summary>Direction the light travels (from the sun toward the ground).</summary>
    public Vector3 Direction { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));

    public Color Color { get; set; } = new(1f, 0.97f, 0.9f);

    public Color Ambient { get; set; } = new(0.42f, 0.45f, 0.5f);
}
