/*
 * Each test brings a `ScriptedAdsGame` to the main menu, makes one move, such as tapping a button
 * or opening a scene, and then counts the calls the scripted SDK received. The outcome of a video
 * is set through `AnswerVideosWith` before the move that asks for it. Counts cover the whole run,
 * so loads made before the move are included.
 */
namespace SoccerCup.Game.Tests.Flows.Ads;

/// <summary>The moments of the front end that ask for an advertisement, with the scripted SDK.</summary>
public class AdMomentsTests
{
    /// <summary>
    /// Without a loaded advertisement there is one load and no show; with one, the show brings a
    /// second load, which readies the next.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 2)]
    [InlineData(false, 0, 1)]
    public void PlayButton_Tapped_AsksForOneInterstitialAndOpensTheModeScreenEitherWay(bool loaded, int shows, int loads)
    {
        using var game = new ScriptedAdsGame(loadAtOnce: loaded).ToMainMenu();

        game.Tap(ButtonKind.Play);

        Assert.Equal(SceneNames.GameSelection, game.Scene);
        Assert.Equal(shows, game.Ads!.Count("interstitial.show"));
        Assert.Equal(loads, game.Ads.Count("interstitial.load"));
        Assert.Equal(0, game.Ads.Count("video.show video"));
    }

    [Theory]
    [InlineData(SceneNames.KickOff, 1, 0)]
    [InlineData(SceneNames.FinalCelebration, 0, 1)]
    [InlineData(SceneNames.GameSelection, 0, 0)]
    [InlineData(SceneNames.Matches, 0, 0)]
    public void Screen_Opening_AsksForItsOwnAdvertisementOnce(string scene, int interstitials, int videos)
    {
        using var game = new ScriptedAdsGame().ToMainMenu();
        game.Ads!.AnswerVideosWith = VideoOutcome.Finished;

        game.Open(scene);
        // Running on for 30 steps shows that a screen left open does not ask again.
        game.Host.Step(30);

        Assert.Equal(interstitials, game.Ads.Count("interstitial.show"));
        Assert.Equal(videos, game.Ads.Count("video.show video"));
    }

    [Fact]
    public void QuitDialog_OpenedAndClosedWithTheBackKey_ShowsOneVideoOnOpening()
    {
        using var game = new ScriptedAdsGame().ToMainMenu();
        game.Ads!.AnswerVideosWith = VideoOutcome.Skipped;

        game.PressBack();
        // Has to be read before the second press, which closes the dialog.
        bool open = game.Host.Engine.Scenes.Find(MainMenu.QuitDialogName) is not null;
        game.PressBack();

        Assert.True(open);
        Assert.Equal(1, game.Ads.Count("video.show video"));
        // Comparing the whole log also proves that nothing else was written, such as a second
        // outcome on closing.
        Assert.Equal(new[] { AdController.SkippedLine }, game.Log);
    }

    [Fact]
    public void FailedVideo_OnTheFinalScreen_IsAnsweredWithTheLoadedInterstitial()
    {
        using var game = new ScriptedAdsGame().ToMainMenu();
        game.Ads!.AnswerVideosWith = VideoOutcome.Failed;

        game.Open(SceneNames.FinalCelebration);

        Assert.Equal(new[] { AdController.FailedLine }, game.Log);
        Assert.Equal(1, game.Ads.Count("interstitial.show"));
        // The second load follows from showing the fallback, which uses up the interstitial loaded
        // earlier.
        Assert.Equal(2, game.Ads.Count("interstitial.load"));
    }
}
