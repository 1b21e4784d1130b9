using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>The throw-in of a computer midfielder: switched on by his midfielder script while a throw-in is pending.</summary>
public sealed class OpponentFoulHandler : Component
{
}
