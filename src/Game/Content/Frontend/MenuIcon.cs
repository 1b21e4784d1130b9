namespace SoccerCup.Game.Content.Frontend;

/// <summary>Icons drawn on the round menu buttons.</summary>
public enum MenuIcon
{
    ArrowLeft,
    ArrowRight,
    Back,
}
