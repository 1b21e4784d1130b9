namespace SoccerCup.Game.Content.Teams;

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
