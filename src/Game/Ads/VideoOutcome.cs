namespace SoccerCup.Game.Ads;

/// <summary>How a video advertisement ended.</summary>
public enum VideoOutcome
{
    Failed,
    Skipped,
    Finished,
}
