namespace SoccerCup.Game.Match;

/// <summary>The two teams of a match: the user's and the computer's.</summary>
public enum Side
{
    User,
    Computer,
}
