namespace SoccerCup.Engine;

/// <summary>Two colliders that started touching (placeholder).</summary>
public sealed class Collision
{
    public Collider Other { get; init; } = null!;

    public IReadOnlyList<ContactPoint> Contacts { get; init; } = Array.Empty<ContactPoint>();
}
