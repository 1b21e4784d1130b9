using SoccerCup.Engine;

namespace SoccerCup.Game.Ads;

/// <summary>
/// The advertising controller: wraps the interstitial and the video SDK, keeps one interstitial
/// loaded in advance and lives from the scene that carries it to the end of the run. The rest of
/// the game reaches it through <see cref="Advertising.Controller"/>.
/// </summary>
public sealed class AdController : Component
{
    /// <summary>Settings keys of the three account values.</summary>
    public const string AppIdSetting = "appId";

    public const string InterstitialUnitIdSetting = "interstitialUnitId";

    public const string VideoGameIdSetting = "videoGameId";

    public const string FailedLine = "I swear this has never happened to me before";

    public const string SkippedLine = "Ad skipped. Son, I am dissapointed in you";

    public const string FinishedLine = "Ad Finished. Rewarding player...";

    public string AppId { get; set; } = "";
    public string InterstitialUnitId { get; set; } = "";
    public string VideoGameId { get; set; } = "";

    /// <summary>The interstitial requested last.</summary>
    public IInterstitial? Interstitial { get; set; }

    /// <summary>The two SDKs; the scene sets them (the house advertisements on the desktop).</summary>
    public IInterstitialAds? InterstitialAds { get; set; }

    public IVideoAds? VideoAds { get; set; }

    private readonly Action<VideoOutcome> videoCompleted;
    private Advertising? advertising;

    public AdController()
    {
        videoCompleted = AdCallbackHandler;
    }

    /// <summary>Shows the loaded interstitial and requests the next; an interstitial still loading is left to finish.</summary>
    public void ShowInterstitialAd()
    {
        if (Interstitial is null || !Interstitial.IsLoaded)
        {
            return;
        }
        Interstitial.Show();
        RequestInterstitial();
    }

    /// <summary>Shows a video of the default placement when one is ready.</summary>
    public void ShowVideoAd()
    {
        if (VideoAds is not null && VideoAds.IsReady(IVideoAds.DefaultPlacement))
        {
            VideoAds.Show(IVideoAds.DefaultPlacement, videoCompleted);
        }
    }

    internal void RequestInterstitial()
    {
        if (InterstitialAds is null)
        {
            return;
        }
        Interstitial = InterstitialAds.CreateInterstitial(InterstitialUnitId);
        Interstitial.Load(InterstitialAds.BuildDefaultRequest());
    }

    internal void AdCallbackHandler(VideoOutcome outcome)
    {
        switch (outcome)
        {
            case VideoOutcome.Failed:
                Log.Info(FailedLine);
                ShowInterstitialAd();
                break;
            case VideoOutcome.Skipped:
                Log.Info(SkippedLine);
                break;
            case VideoOutcome.Finished:
                Log.Info(FinishedLine);
                break;
        }
    }

    protected override void OnCreate()
    {
        advertising = Services.Get<Advertising>();
        if (!Exists(advertising.Recorded))
        {
            advertising.Recorded = this;
            Scenes.KeepAcrossLoads(SceneObject);
        }
        else if (advertising.Recorded != this)
        {
            // Its scene was loaded again: this copy goes before it ever starts.
            Enabled = false;
            Engine.Destroy(SceneObject);
        }
    }

    protected override void OnStart()
    {
        VideoAds?.Initialise(VideoGameId, false);
        InterstitialAds?.Initialise(AppId);
        RequestInterstitial();
    }

    protected override void OnDestroyed()
    {
        if (advertising is not null && advertising.Recorded == this)
        {
            advertising.Recorded = null;
        }
    }
}
