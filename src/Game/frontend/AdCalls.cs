namespace SoccerCup.Game;

/// <summary>Where the menus ask for advertisements: straight through to the advertising controller, when there is one.</summary>
public static class AdCalls
{
    public static void Interstitial() => ADController.instance?.ShowInterstitialAd();

    public static void Video() => ADController.instance?.ShowVideoAd();
}
