namespace SoccerCup.Game.Match;

/// <summary>A goal of the match: the side that scored it and the clock's minute, counted from the start of the match.</summary>
public readonly record struct GoalRecord(Side Side, int Minute);
