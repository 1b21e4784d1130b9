/*
 * Drives the advertising controller against scripted ad SDKs that record each call as a line of
 * text. The tests step the host so that the controller starts, choose whether an interstitial has
 * loaded or how a video ends, then compare the recorded calls and log. The last two load further
 * scenes to check that one controller serves the whole run, even when it is asked for early.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Ads;

public class AdControllerTests
{
    [Fact]
    public void Start_BeforeTheFirstFrame_InitialisesTheVideoSdkThenTheInterstitialSdkAndRequestsOneInterstitial()
    {
        using var game = new ScriptedAdsGame(loadAtOnce: false);

        // Three frames pass, yet the full list below holds each call once: starting up must not
        // repeat on later frames.
        game.Host.Step(3);

        Assert.Equal(
            new[]
            {
                "video.initialise house-video live",
                "interstitial.initialise house",
                "interstitial.create house-interstitial",
                "interstitial.request",
                "interstitial.load",
            },
            game.Ads!.Calls);
    }

    /// <summary>
    /// The first load comes from start-up. When it has finished, the first call shows it and
    /// requests another, making two loads; the second call finds that one still loading and shows
    /// nothing. Unloaded, both calls leave the counts at 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 1, 2)]
    public void ShowInterstitialAd_LoadedOrStillLoading_ShowsOnlyALoadedOneAndThenRequestsTheNext(bool loaded, int shows, int loads)
    {
        using var game = new ScriptedAdsGame(loadAtOnce: false);
        game.Host.Step();
        if (loaded)
        {
            game.Ads!.FinishLoading();
        }

        game.Controller.ShowInterstitialAd();
        game.Controller.ShowInterstitialAd();

        Assert.Equal(shows, game.Ads!.Count("interstitial.show"));
        Assert.Equal(loads, game.Ads.Count("interstitial.load"));
    }

    [Theory]
    [InlineData(VideoOutcome.Failed, true, "I swear this has never happened to me before", 1)]
    [InlineData(VideoOutcome.Failed, false, "I swear this has never happened to me before", 0)]
    [InlineData(VideoOutcome.Skipped, true, "Ad skipped. Son, I am dissapointed in you", 0)]
    [InlineData(VideoOutcome.Finished, true, "Ad Finished. Rewarding player...", 0)]
    public void VideoOutcome_Reported_LogsItsLineAndOnlyAFailureFallsBackToALoadedInterstitial(
        VideoOutcome outcome, bool interstitialLoaded, string line, int interstitialShows)
    {
        using var game = new ScriptedAdsGame(loadAtOnce: false);
        game.Host.Step();
        if (interstitialLoaded)
        {
            game.Ads!.FinishLoading();
        }

        game.Controller.ShowVideoAd();
        game.Ads!.EndVideo(outcome);

        // Compares the whole log, so a second line or any change in the wording fails.
        Assert.Equal(new[] { line }, game.Log);
        Assert.Equal(interstitialShows, game.Ads.Count("interstitial.show"));
        // One load belongs to start-up, and each interstitial shown adds the request for its
        // successor: 2 after a failure with one loaded, otherwise 1.
        Assert.Equal(1 + interstitialShows, game.Ads.Count("interstitial.load"));
    }

    [Fact]
    public void ShowVideoAd_VideoNotReady_ShowsNothing()
    {
        using var game = new ScriptedAdsGame();
        game.Host.Step();
        game.Ads!.VideoReady = false;

        game.Controller.ShowVideoAd();

        // The readiness query must have been made, which proves that the call reached the SDK and
        // stopped there.
        Assert.Equal(1, game.Ads.Count("video.isReady video"));
        Assert.Equal(0, game.Ads.Count("video.show video"));
    }

    [Fact]
    public void SecondController_ItsSceneLoadedAgain_RemovesItselfAndTheFirstStaysForTheRun()
    {
        using var game = new ScriptedAdsGame();
        game.Host.Step();
        // This scene builds its own advertising object, so opening it brings a second controller
        // in beside the surviving first.
        game.Host.Engine.Scenes.Register("AgainWithAds", scene => AdvertisingObject.Create(scene));

        game.Open("AgainWithAds");
        game.Open(SceneNames.GameSelection);

        Assert.Same(game.Controller, game.Host.Advertising().Controller);
        Assert.Same(game.Controller, Assert.Single(game.Host.Engine.Scenes.FindComponents<AdController>()));
        // A count of one shows that the duplicate removed itself without initialising the SDK
        // again.
        Assert.Equal(1, game.Ads!.Count("interstitial.initialise house"));
    }

    /// <summary>Asks for the controller as soon as it is made, before the controller has recorded itself.</summary>
    private sealed class EarlyAsker : Component
    {
        public AdController? Found;

        protected override void OnCreate() => Found = Services.Get<Advertising>().Controller;
    }

    [Fact]
    public void Controller_AskedBeforeTheControllerRecordedItself_FindsItAndKeepsItAcrossLoads()
    {
        using var host = new HeadlessHost();
        SoccerGame.Install(host.Engine);
        EarlyAsker asker = null!;
        host.Engine.Scenes.Register("Early", scene =>
        {
            // The asker must be made before the advertising object, so that its lookup comes ahead
            // of the controller's recording; swapping these two lines would lose the case under
            // test.
            asker = scene.CreateObject("Asker").AddComponent<EarlyAsker>();
            AdvertisingObject.Create(scene);
        });
        // An empty scene creates no controller, so one found after this load must have survived
        // from the first scene.
        host.Engine.Scenes.Register("Later", _ => { });
        host.Engine.LoadSceneNow("Early");

        host.Engine.Scenes.Load("Later");
        host.Step(2);

        Assert.NotNull(asker.Found);
        Assert.Same(asker.Found, host.Advertising().Controller);
        // A destroyed component can still be referenced, so the two checks above would not prove
        // that its object is alive.
        Assert.False(asker.Found!.SceneObject.IsDestroyed);
    }
}
