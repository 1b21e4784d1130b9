namespace SoccerCup.Game.Match;

/// <summary>How hard the computer's team plays, as the options store it under <see cref="SavedKeys.Difficulty"/>.</summary>
public enum DifficultyLevel
{
    Easy,
    Normal,
    Hard,
    Expert,
}
