using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>Base of the colliders (placeholder).</summary>
public abstract class Collider : Component
{
    public Vector3 Center { get; set; }

    public bool IsTrigger { get; set; }

    public int Layer { get; set; }

    public float Bounciness { get; set; }

    public float Friction { get; set; } = 0.5f;
}
