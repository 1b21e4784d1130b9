namespace SoccerCup.Game.Presentation;

/// <summary>The computer team's flag: right in the first half, left in the second.</summary>
public sealed class ComputerScoreFlag : ScoreFlagPosition
{
    public ComputerScoreFlag()
        : base(0.7934f, 0.215f)
    {
    }
}
