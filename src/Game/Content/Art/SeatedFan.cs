using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// A fan in his seat, as the crowd's rows paint him: his row and seat in the section, where he
/// sits along it (the section's own x, his seat's jitter included), his size, his colours, and
/// whether his arms move with <see cref="CrowdRig.ArmsA"/> (else <see cref="CrowdRig.ArmsB"/>).
/// </summary>
public readonly record struct SeatedFan(int Row, int Seat, float X, float Size, Color Shirt, Color Skin, Color Hair, bool InArmsA);
