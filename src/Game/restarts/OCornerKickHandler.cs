using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>The corner of a computer midfielder: switched on by his midfielder script while a corner is pending.</summary>
public sealed class OCornerKickHandler : Component
{
}
