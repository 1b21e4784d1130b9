namespace SoccerCup.Game.Frontend;

/// <summary>The options over a paused match.</summary>
public sealed class OptionsOverlay : PausedOverlay
{
}
