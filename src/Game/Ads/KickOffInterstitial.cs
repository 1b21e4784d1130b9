using SoccerCup.Engine;

namespace SoccerCup.Game.Ads;

/// <summary>On the kick-off screen: asks for an interstitial once, as the screen opens.</summary>
public sealed class KickOffInterstitial : Component
{
    protected override void OnStart() => Services.Get<Advertising>().ShowInterstitial();
}
