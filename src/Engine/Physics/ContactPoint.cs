using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>
/// One point of contact: where (world position, midway between the two surfaces), the unit
/// normal pointing from the other collider into this one, and the two colliders.
/// </summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider ThisCollider, Collider OtherCollider);
