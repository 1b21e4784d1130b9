namespace SoccerCup.Game.Ads;

/// <summary>What an interstitial is loaded with. The game asks for nothing in particular: no targeting, no keywords.</summary>
public sealed class AdRequest
{
}
