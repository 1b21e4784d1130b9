namespace SoccerCup.Game.Frontend;

/// <summary>Where the menus ask for advertisements: straight through to the advertising controller, when there is one.</summary>
public static class AdCalls
{
    public static void Interstitial() => AdController.Instance?.ShowInterstitialAd();

    public static void Video() => AdController.Instance?.ShowVideoAd();
}
