using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Support;

/// <summary>
/// Both advertising SDKs for tests: every call is written into <see cref="Calls"/>, interstitials
/// load when the test says so, and videos report the outcome the test chooses.
/// </summary>
internal sealed class ScriptedAds : IInterstitialAds, IVideoAds
{
    private readonly List<ScriptedInterstitial> loading = new();
    private Action<VideoOutcome>? pendingVideo;

    public List<string> Calls { get; } = new();

    /// <summary>Interstitials count as loaded as soon as their load starts.</summary>
    public bool LoadAtOnce { get; set; }

    public bool VideoReady { get; set; } = true;

    /// <summary>When set, a shown video reports this outcome at once; otherwise it waits for <see cref="EndVideo"/>.</summary>
    public VideoOutcome? AnswerVideosWith { get; set; }

    /// <summary>Puts the scripted SDK in place of the house advertisements, before the controller starts.</summary>
    public static ScriptedAds Install(HeadlessHost host, bool loadAtOnce = false)
    {
        var controller = host.Engine.Scenes.FindComponent<AdController>()
            ?? throw new InvalidOperationException("No advertising controller in the loaded scenes.");
        var sdk = new ScriptedAds { LoadAtOnce = loadAtOnce };
        controller.InterstitialAds = sdk;
        controller.VideoAds = sdk;
        return sdk;
    }

    public int Count(string call) => Calls.Count(c => c == call);

    /// <summary>Every interstitial still loading is now loaded.</summary>
    public void FinishLoading()
    {
        foreach (var i in loading)
        {
            i.IsLoaded = true;
        }
        loading.Clear();
    }

    /// <summary>The video on screen closes with the outcome.</summary>
    public void EndVideo(VideoOutcome outcome)
    {
        var done = pendingVideo ?? throw new InvalidOperationException("No video is showing.");
        pendingVideo = null;
        done(outcome);
    }

    public void Initialise(string appId) => Calls.Add($"interstitial.initialise {appId}");

    public IInterstitial CreateInterstitial(string unitId)
    {
        Calls.Add($"interstitial.create {unitId}");
        return new ScriptedInterstitial(this);
    }

    public AdRequest BuildDefaultRequest()
    {
        Calls.Add("interstitial.request");
        return new AdRequest();
    }

    public void Initialise(string gameId, bool testMode) => Calls.Add($"video.initialise {gameId} {(testMode ? "test" : "live")}");

    public bool IsReady(string placement)
    {
        Calls.Add($"video.isReady {placement}");
        return VideoReady;
    }

    public void Show(string placement, Action<VideoOutcome> completed)
    {
        Calls.Add($"video.show {placement}");
        if (AnswerVideosWith is { } outcome)
        {
            completed(outcome);
            return;
        }
        pendingVideo = completed;
    }

    private sealed class ScriptedInterstitial(ScriptedAds sdk) : IInterstitial
    {
        public bool IsLoaded { get; set; }

        public void Load(AdRequest request)
        {
            sdk.Calls.Add("interstitial.load");
            if (sdk.LoadAtOnce)
            {
                IsLoaded = true;
            }
            else
            {
                sdk.loading.Add(this);
            }
        }

        public void Show()
        {
            sdk.Calls.Add("interstitial.show");
            IsLoaded = false;
        }
    }
}
