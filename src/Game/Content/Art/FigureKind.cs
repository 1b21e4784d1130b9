namespace SoccerCup.Game.Content.Art;

/// <summary>Which build of the figure: keepers wear long sleeves and gloves.</summary>
public enum FigureKind
{
    Outfield,
    Keeper,
}
