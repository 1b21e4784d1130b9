namespace SoccerCup.Game.Frontend;

/// <summary>The controls over a paused match, opened from the pause or from the options over it.</summary>
public sealed class ControlsOverlay : PausedOverlay
{
}
