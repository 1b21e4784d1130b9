using System.Numerics;

namespace SoccerCup.Game.Match;

/// <summary>A shot of the match: the side that struck it, where on the pitch (x and z, in scene units), and whether it became a goal.</summary>
public readonly record struct ShotRecord(Side Side, Vector2 Position, bool IsGoal);
