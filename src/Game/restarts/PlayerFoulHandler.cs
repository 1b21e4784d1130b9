using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>The throw-in of a user outfield player: switched on by his Player while a throw-in is pending.</summary>
public sealed class PlayerFoulHandler : Component
{
}
