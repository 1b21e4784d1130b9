namespace SoccerCup.Engine;

/// <summary>A trigger and a body's collider that overlap.</summary>
internal readonly record struct OverlapPair(Collider Trigger, Collider Other);
