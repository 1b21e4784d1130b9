using SoccerCup.Engine;

namespace SoccerCup.Game.Ads;

/// <summary>On any scene that should open with an interstitial: asks for one once, as the scene opens.</summary>
public sealed class OpeningInterstitial : Component
{
    protected override void OnStart() => Services.Get<Advertising>().ShowInterstitial();
}
