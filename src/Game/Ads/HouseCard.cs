namespace SoccerCup.Game.Ads;

/// <summary>Which house advertisement is up.</summary>
public enum HouseCard
{
    None,
    Interstitial,
    Video,
}
