namespace SoccerCup.Game.Content.Match;

/// <summary>
/// The pitch frame in scene units: the origin on the centre spot, x along the pitch with the
/// user's goal at negative x, z across it, y up.
/// </summary>
public static class MatchPitch
{
    public const float GoalLineX = 55f;
    public const float TouchLineZ = 37.5f;

    /// <summary>Half the width of a goal mouth (the goal is 7.32 wide).</summary>
    public const float GoalHalfWidth = 3.66f;

    public const float GoalHeight = 2.44f;
    public const float GoalDepth = 2f;

    /// <summary>Height of the net at the back: the roof slopes down so a ball landing on it rolls off behind the goal.</summary>
    public const float GoalBackHeight = 2.2f;

    /// <summary>Width of a post and of the crossbar.</summary>
    public const float PostWidth = 0.12f;

    /// <summary>Inner faces of the stadium walls that keep the ball inside.</summary>
    public const float WallX = 60f;

    public const float WallZ = 42f;

    /// <summary>Higher than any kick can lift the ball at the speed cap.</summary>
    public const float WallHeight = 25f;
}
