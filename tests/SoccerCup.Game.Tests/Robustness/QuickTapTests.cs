using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Tests.Robustness;

/// <summary>
/// A press and release that both come in between two frames (a touchpad tap, a quick gamepad
/// button) act once, in the menus and in play, as the desktop hands them over.
/// </summary>
public sealed class QuickTapTests
{
    private const int MouseFinger = 0;

    [Theory]
    [InlineData("click")]
    [InlineData("pad")]
    public void QuickTap_OnTheMainMenusPlayButton_OpensTheChoiceOfGame(string how)
    {
        using var menus = new Menus();
        menus.Open(SceneNames.MainMenu);

        QuickTap(menus.Host, how, "PlayButton", InputAction.Confirm);
        menus.Host.Step(10);

        Assert.Equal(SceneNames.GameSelection, menus.Scene);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void QuickClicks_OnTheMusicButton_ToggleTheMusicOnceEach(int clicks, bool musicOn)
    {
        using var menus = new Menus();
        menus.Open(SceneNames.MainMenu);
        var sound = menus.Host.Engine.Services.Get<GameSound>();
        Assert.True(sound.IsMusicOn);

        for (int i = 0; i < clicks; i++)
        {
            QuickTap(menus.Host, "click", "MusicButton", InputAction.Confirm);
            menus.Host.Step(3);
        }

        Assert.Equal(musicOn, sound.IsMusicOn);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("pad")]
    public void QuickTap_OfPauseInPlay_PausesAndStaysPaused(string how)
    {
        using var host = SoccerGame.CreateHeadless(new HostOptions { Seed = 3 });
        host.OpenAndKickOff();
        host.RunFor(1f);
        Assert.False(host.Match().IsPaused);

        QuickTap(host, how, MatchControlsBuilder.PauseButtonName, InputAction.Pause);
        host.Step(10);

        Assert.True(host.Match().IsPaused);
    }

    [Fact]
    public void QuickTaps_OfPassAtTheUsersKickOff_TakeIt()
    {
        using var host = SoccerGame.CreateHeadless(new HostOptions { Seed = 3 });
        host.Engine.LoadSceneNow(MatchScene.Name);
        host.Step();
        int frames = 0;

        // One quick tap every third of a second, until the kicker is in place and takes it.
        bool taken = host.RunUntil(() =>
        {
            if (frames++ % 20 == 0)
            {
                host.Engine.Input.Feed.TapAction(InputAction.Pass);
            }
            return host.Match().IsGameReady;
        }, 30f);

        Assert.True(taken, "quick taps of the pass button never took the kick-off");
    }

    /// <summary>A press and release before one frame: of the mouse on the named object, or of a gamepad button standing for <paramref name="action"/>.</summary>
    private static void QuickTap(HeadlessHost host, string how, string objectName, InputAction action)
    {
        var feed = host.Engine.Input.Feed;
        if (how == "pad")
        {
            feed.TapAction(action);
            return;
        }
        var target = host.Engine.Scenes.Find(objectName) ?? throw new InvalidOperationException($"No '{objectName}' on screen.");
        var rect = target.GetComponent<ScreenTexture>()!.ScreenRect;
        feed.PointerDown(MouseFinger, new Vector2(rect.Center.X, rect.Center.Y));
        feed.PointerUp(MouseFinger);
    }
}
