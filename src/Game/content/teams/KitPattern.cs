namespace SoccerCup.Game.Content;

/// <summary>The cut of a team's shirt.</summary>
public enum KitPattern
{
    Plain,
    Stripes,
    Hoops,
    Halves,
    Sash,
    Checks,
}
