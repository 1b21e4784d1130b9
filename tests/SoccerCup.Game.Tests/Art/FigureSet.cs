namespace SoccerCup.Game.Tests.Art;

/// <summary>The kinds of figure that carry clips, each with its own set.</summary>
public enum FigureSet
{
    Outfield,
    Keeper,
    Celebration,
    Crowd,
}
