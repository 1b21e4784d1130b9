namespace SoccerCup.Game.Match;

/// <summary>
/// What a <see cref="DifficultyLevel"/> changes in the computer's team, as factors on the written
/// values: its players' run speed, the distance at which they take or tackle the ball and how long
/// they stay calm before pressing, and the distance at which its keeper reads a shot coming.
/// Normal is the game as written: every factor is 1.
/// </summary>
public sealed record DifficultyKnobs(float RunSpeed, float BallReach, float CalmTime, float ShotReading)
{
    public static readonly DifficultyKnobs Easy = new(0.9f, 0.9f, 1.25f, 0.8f);
    public static readonly DifficultyKnobs Normal = new(1f, 1f, 1f, 1f);
    public static readonly DifficultyKnobs Hard = new(1.05f, 1.1f, 0.85f, 1.2f);
    public static readonly DifficultyKnobs Expert = new(1.15f, 1.2f, 0.7f, 1.4f);

    public static DifficultyKnobs For(DifficultyLevel level) => level switch
    {
        DifficultyLevel.Easy => Easy,
        DifficultyLevel.Hard => Hard,
        DifficultyLevel.Expert => Expert,
        _ => Normal,
    };
}
