namespace SoccerCup.Game.Presentation;

/// <summary>The user team's flag: left in the first half, right in the second.</summary>
public sealed class UserScoreFlag : ScoreFlagPosition
{
    public UserScoreFlag()
        : base(0.215f, 0.7934f)
    {
    }
}
