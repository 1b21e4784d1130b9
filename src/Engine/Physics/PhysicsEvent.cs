namespace SoccerCup.Engine;

/// <summary>A callback found during a step, delivered after it. For collisions each side has its own view; <see cref="Key"/> orders them.</summary>
internal readonly record struct PhysicsEvent(PhysicsEventKind Kind, Collider A, Collider B, Collision? ForA, Collision? ForB, long Key);
