namespace SoccerCup.Game;

/// <summary>The computer team's flag: right in the first half, left in the second.</summary>
public sealed class scorefieldFlagePosition2 : FlagPosition
{
    public scorefieldFlagePosition2()
        : base(0.7934f, 0.215f)
    {
    }
}
