namespace SoccerCup.Game.Content.Teams;

/// <summary>One of the 32 teams: its display name, a three-letter code, its kit and its flag design.</summary>
public sealed record TeamInfo(string Name, string Code, KitDesign Kit, Action<Canvas> Flag);
