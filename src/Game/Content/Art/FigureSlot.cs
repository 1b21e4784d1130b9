namespace SoccerCup.Game.Content.Art;

/// <summary>The material slots of a figure; shirt, shorts and socks all sample the team's kit texture.</summary>
public enum FigureSlot
{
    Shirt,
    Shorts,
    Socks,
    Skin,
    Hair,
    Boots,
    Gloves,
}
