namespace SoccerCup.Game.Ads;

/// <summary>The banner and interstitial advertising SDK, as the advertising controller uses it.</summary>
public interface IInterstitialAds
{
    void Initialise(string appId);

    /// <summary>A new interstitial for an ad unit, not loaded yet.</summary>
    IInterstitial CreateInterstitial(string unitId);

    /// <summary>A request with no targeting or keywords.</summary>
    AdRequest BuildDefaultRequest();
}
