/*
 * Checks the built-in advertisement cards of a game whose ads are not scripted: when an
 * interstitial becomes ready, what closes each card, and what is reported afterwards. Each test
 * gets a running game from House, asks for a card through the controller or the ad service, and
 * moves on with waits, taps, back presses or single frames. It then reads the card showing, the
 * log and the pointer capture. Values that a later step would change are copied into locals before
 * that step.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Ads;

public class HouseAdsTests
{
    /// <summary>
    /// One frame is stepped before the game is handed over, so a test's waits start from a running
    /// game. The caller owns the result and disposes it.
    /// </summary>
    private static ScriptedAdsGame House(Settings? settings = null)
    {
        var game = new ScriptedAdsGame(scripted: false, settings: settings).Alone();
        game.Host.Step();
        return game;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Interstitial_Requested_LoadsAfterOneAndAHalfRealSecondsWhateverTheTimeScale(float timeScale)
    {
        using var game = House();
        game.Host.Engine.Time.Scale = timeScale;

        // The two waits add up to 1.6 s and straddle the 1.5 s limit: not loaded at 1.4, loaded at
        // 1.6. In the row with time scale 0, a countdown on scaled time would not move at all.
        game.Wait(1.4f);
        bool early = game.Controller.Interstitial!.IsLoaded;
        game.Wait(0.2f);

        Assert.False(early);
        Assert.True(game.Controller.Interstitial.IsLoaded);
    }

    [Theory]
    [InlineData("", "house-video", false, true)]
    [InlineData("house-interstitial", "", true, false)]
    [InlineData("", "", false, false)]
    public void AccountValue_Empty_TurnsItsAdvertisementOff(string unitId, string gameId, bool interstitialShows, bool videoShows)
    {
        var settings = ScriptedAdsGame.ShippedSettings();
        settings.Set(AdController.InterstitialUnitIdSetting, unitId);
        settings.Set(AdController.VideoGameIdSetting, gameId);
        using var game = House(settings);
        // Three seconds is twice the interstitial's load time, so a card that fails to appear is
        // switched off and not just late.
        game.Wait(3f);

        game.Controller.ShowInterstitialAd();
        var afterInterstitial = game.House.Showing;
        // Closes an interstitial that may be up, since a video asked for over another card fails
        // and the second half would then prove nothing.
        game.PressBack();
        game.Controller.ShowVideoAd();

        Assert.Equal(interstitialShows ? HouseCard.Interstitial : HouseCard.None, afterInterstitial);
        Assert.Equal(videoShows ? HouseCard.Video : HouseCard.None, game.House.Showing);
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("back key")]
    public void InterstitialCard_ClosedByItsButtonOrTheBackKey_GoesAndGivesThePointersBack(string how)
    {
        using var game = House();
        game.Wait(2f);
        game.Controller.ShowInterstitialAd();
        game.Host.Step();
        var input = game.Host.Engine.Input;
        // Read while the card is up, so that the final check shows a release and not a capture
        // that never took place.
        bool capturedWhileUp = input.PointersCaptured;

        // A tap on the card itself does not close it.
        game.Tap(new Rect(game.Host.Options.ScreenWidth / 2f, game.Host.Options.ScreenHeight / 2f, 1, 1));
        var afterCardTap = game.House.Showing;
        if (how == "close button")
        {
            game.Tap(game.House.CloseButtonRect);
        }
        else
        {
            game.PressBack();
        }

        Assert.True(capturedWhileUp);
        Assert.Equal(HouseCard.Interstitial, afterCardTap);
        Assert.Equal(HouseCard.None, game.House.Showing);
        Assert.False(input.PointersCaptured);
    }

    [Theory]
    [InlineData("skip", 3f, null, true)]
    [InlineData("skip", 6f, "Ad skipped. Son, I am dissapointed in you", false)]
    [InlineData("back key", 3f, null, true)]
    [InlineData("back key", 6f, "Ad skipped. Son, I am dissapointed in you", false)]
    [InlineData("wait", 14f, null, true)]
    [InlineData("wait", 15.2f, "Ad Finished. Rewarding player...", false)]
    public void VideoCard_SkippedOrLeftToRun_SkipsOnlyAfterFiveSecondsAndFinishesAfterFifteen(string action, float at, string? line, bool stillUp)
    {
        using var game = House();
        game.Controller.ShowVideoAd();

        game.Wait(at);
        // The "wait" rows match no case and give no input, so the card ends by itself or not at
        // all. The times bracket both limits: 3 and 6 s around the 5 s skip, 14 and 15.2 s around
        // the 15 s end.
        switch (action)
        {
            case "skip":
                game.Tap(game.House.SkipButtonRect);
                break;
            case "back key":
                game.PressBack();
                break;
        }

        Assert.Equal(stillUp ? HouseCard.Video : HouseCard.None, game.House.Showing);
        // A null line stands for an empty log, so a refused skip must leave no message behind.
        Assert.Equal(line is null ? Array.Empty<string>() : new[] { line }, game.Log);
    }

    [Fact]
    public void Video_AskedForWhileACardIsUp_ReportsFailureOnTheNextFrameAndTheCardStays()
    {
        using var game = House();
        game.Wait(2f);
        game.Controller.ShowInterstitialAd();
        var outcomes = new List<VideoOutcome>();

        // Calls the ad service directly so that the outcome lands in a list instead of going
        // through the controller.
        game.House.Show(IVideoAds.DefaultPlacement, outcomes.Add);
        // Counted before the next frame, to show that the callback does not run inside Show
        // itself.
        int reportedAtOnce = outcomes.Count;
        game.Host.Step();

        Assert.Equal(0, reportedAtOnce);
        Assert.Equal(new[] { VideoOutcome.Failed }, outcomes);
        Assert.Equal(HouseCard.Interstitial, game.House.Showing);
    }

    [Fact]
    public void VideoCard_ItsOverlayDestroyed_ReportsFailureAndGivesThePointersBack()
    {
        using var game = House();
        game.Controller.ShowVideoAd();
        game.Host.Step();

        game.Host.Engine.Destroy(game.House.SceneObject);
        game.Host.Step();

        Assert.Equal(new[] { "I swear this has never happened to me before" }, game.Log);
        Assert.False(game.Host.Engine.Input.PointersCaptured);
    }
}
