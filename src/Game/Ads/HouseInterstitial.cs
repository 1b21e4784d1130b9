namespace SoccerCup.Game.Ads;

/// <summary>
/// One house interstitial: it "loads" for a short while of real time after its load starts
/// (worked out from the engine clock when asked, with no thread), then can be shown once. One
/// made for an empty ad unit never loads.
/// </summary>
public sealed class HouseInterstitial : IInterstitial
{
    private readonly HouseAds ads;
    private readonly bool hasUnit;
    private float? loadStartedAt;
    private bool shown;

    internal HouseInterstitial(HouseAds ads, string unitId)
    {
        this.ads = ads;
        hasUnit = !string.IsNullOrEmpty(unitId);
    }

    public bool IsLoaded => hasUnit && !shown && loadStartedAt is { } start && ads.RealNow - start >= ads.LoadSeconds;

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        loadStartedAt ??= ads.RealNow;
    }

    public void Show()
    {
        if (IsLoaded && ads.ShowInterstitialCard())
        {
            shown = true;
        }
    }
}
