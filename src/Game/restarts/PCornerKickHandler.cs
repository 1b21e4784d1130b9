using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>The corner of a user outfield player: switched on by his Player while a corner is pending.</summary>
public sealed class PCornerKickHandler : Component
{
}
