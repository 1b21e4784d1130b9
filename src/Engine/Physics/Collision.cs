namespace SoccerCup.Engine;

/// <summary>
/// Two colliders that started touching, as one of them sees it: <see cref="Other"/> is the other
/// collider and each contact's normal points from the other collider into this one.
/// </summary>
public sealed class Collision
{
    /// <summary>The collider touched.</summary>
    public Collider Other { get; init; } = null!;

    /// <summary>The contact points (up to four), in a fixed order for the same inputs.</summary>
    public IReadOnlyList<ContactPoint> Contacts { get; init; } = Array.Empty<ContactPoint>();
}
