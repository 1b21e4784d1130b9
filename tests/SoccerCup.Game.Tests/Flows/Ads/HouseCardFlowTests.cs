/*
 * Plays the real menus with the scripted advertisements switched off and checks the two
 * full-screen house cards: the interstitial that covers the mode screen after Play, and the video
 * that covers the quit dialog after the back key. Each test walks from the main menu by taps and
 * key presses, copies what the game shows at each stage into locals, and asserts at the end. The
 * checks cover what a card blocks, how it closes and where its call to action leads.
 */
namespace SoccerCup.Game.Tests.Flows.Ads;

/// <summary>The house cards over the real menus, as a player meets them.</summary>
public class HouseCardFlowTests
{
    [Theory]
    [InlineData("close button")]
    [InlineData("back key")]
    public void PlayButton_InterstitialLoaded_CardCoversTheModeScreenUntilClosedAndTheScreenThenWorks(string closeWith)
    {
        using var game = new ScriptedAdsGame(scripted: false).ToMainMenu();
        game.Wait(1.5f);

        game.Tap(ButtonKind.Play);
        var card = game.House.Showing;
        // This tap lands while the card is up. The scene read next must still be the mode screen,
        // or the card let the tap through to the button beneath.
        game.Tap(ButtonKind.QuickMatch);
        string underTheCard = game.Scene;
        if (closeWith == "close button")
        {
            game.Tap(game.House.CloseButtonRect);
        }
        else
        {
            game.PressBack();
        }
        string afterClosing = game.Scene;
        // The same tap as before, now with the card gone, has to reach the button and open team
        // selection.
        game.Tap(ButtonKind.QuickMatch);

        Assert.Equal(HouseCard.Interstitial, card);
        Assert.Equal(SceneNames.GameSelection, underTheCard);
        Assert.Equal(SceneNames.GameSelection, afterClosing);
        Assert.Equal(SceneNames.TeamSelection, game.Scene);
    }

    [Fact]
    public void VideoCard_OverTheQuitDialog_KeepsTheDialogFromTapsWhileTheMenuGoesOn()
    {
        using var game = new ScriptedAdsGame(scripted: false).ToMainMenu();
        game.PressBack();
        var dialog = game.Host.Engine.Scenes.Find(MainMenu.QuitDialogName)!;
        var no = game.Host.Engine.Scenes.FindComponents<ButtonAction>().First(b => b.ButtonType == ButtonKind.NoQuit);
        float before = game.Host.Engine.Time.Now;

        game.Tap(no.SceneObject.GetComponent<Engine.ScreenTexture>()!.ScreenRect);
        game.Wait(2f);

        Assert.Equal(HouseCard.Video, game.House.Showing);
        Assert.True(dialog.ActiveSelf);
        // The wait is 2 seconds and the bound 1.9, which leaves room for frame rounding. A clock
        // stopped by the card would fail here.
        Assert.True(game.Host.Engine.Time.Now > before + 1.9f);
    }

    [Fact]
    public void InterstitialCallToAction_ClosesTheCardAndStartsTheQuickMatchItShows()
    {
        using var game = new ScriptedAdsGame(scripted: false).ToMainMenu();
        game.Wait(1.5f);
        game.Tap(ButtonKind.Play);
        // The promo is read before the tap, because the tap closes the card that shows it.
        var promo = game.House.Promo;

        game.Tap(game.House.CallToActionRect);
        game.Host.Step(2);

        Assert.Same(HouseAdPromo.QuickMatch, promo);
        Assert.Equal(HouseCard.None, game.House.Showing);
        Assert.Equal(SceneNames.TeamSelection, game.Scene);
        Assert.True(game.Host.Match().IsQuickMatch);
    }

    [Theory]
    [InlineData(false, SceneNames.GroupTeamSelection)]
    [InlineData(true, SceneNames.Matches)]
    public void VideoCallToAction_OverTheQuitDialog_StartsTheCupWithTheSoundBack(bool cupPending, string expected)
    {
        using var game = new ScriptedAdsGame(scripted: false).ToMainMenu();
        game.Host.Sound().IsMusicOn = true;
        if (cupPending)
        {
            // With a cup pending, the call to action has to lead to the matches screen instead of
            // group team selection.
            game.Host.Engine.Store.SetInt(SavedKeys.HasPendingCup, 1);
        }
        game.PressBack();
        game.Wait(HouseAdPainter.CallToActionAfter + 0.5f);
        var promo = game.House.Promo;

        game.Tap(game.House.VideoCallToActionRect);
        game.Host.Step(2);

        Assert.Same(HouseAdPromo.InternationalCup, promo);
        Assert.Equal(HouseCard.None, game.House.Showing);
        Assert.Equal(expected, game.Scene);
        Assert.False(game.Host.Match().IsQuickMatch);
        Assert.Equal(1f, game.Host.Engine.Audio.MasterVolume);
    }

    [Fact]
    public void VideoCallToAction_BeforeItComesIn_TakesNoTap()
    {
        using var game = new ScriptedAdsGame(scripted: false).ToMainMenu();
        game.PressBack();

        // No time passes between the back key and this tap, so the call to action is not in yet
        // and the card must stay.
        game.Tap(game.House.VideoCallToActionRect);

        Assert.Equal(HouseCard.Video, game.House.Showing);
        Assert.Equal(SceneNames.MainMenu, game.Scene);
    }
}
