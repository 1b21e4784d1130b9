namespace SoccerCup.Game.Content;

/// <summary>Icons drawn on the round menu buttons.</summary>
public enum MenuIcon
{
    ArrowLeft,
    ArrowRight,
    Back,
}
