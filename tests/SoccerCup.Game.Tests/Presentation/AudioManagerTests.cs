/*
 * Runs the game headless and checks the sound switchboard: what it stores, how the toggles change
 * it, which sources play and what happens when there is none. All tests but the last start a host
 * on the temporary folder through GameStart.Run, act through host.Sound() or a tapped button, then
 * read a source's IsPlaying or the host's PlayCount. Where a setting has to outlive a run, the
 * first host is disposed before the folder is opened again.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Presentation;

public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so a folder is
    /// shared only by the hosts one case starts itself.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        folder.Dispose();
    }

    [Fact]
    public void Switchboard_FreshStore_StoresAllThreeKeysAsOneAndTurnsBothOn()
    {
        // The host is disposed before the file is read, so the check sees what a finished run
        // leaves on disk.
        using (var host = GameStart.Run(folder.Path))
        {
            Assert.True(host.Sound().IsMusicOn);
            Assert.True(host.Sound().IsSfxOn);
        }

        var onDisk = new Store(Path.Combine(folder.Path, Store.FileName), new Log(null, false));
        // Comparing arrays puts all three values in one failure message.
        Assert.Equal(new[] { 1, 1, 1 }, new[] { onDisk.GetInt("jtsounds"), onDisk.GetInt("isMusicOn"), onDisk.GetInt("isSFXOn") });
    }

    /// <summary>
    /// Both settings are on in a fresh folder, so one press turns one off: the first row presses
    /// music and expects music off and effects still on.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void Toggle_PressedOnce_SurvivesARestartAndLeavesTheOtherSetting(bool pressMusic, bool musicAfterRestart, bool effectsAfterRestart)
    {
        using (var host = GameStart.Run(folder.Path))
        {
            ScreenElement toggle = pressMusic
                ? SoundToggles.AddMusicButton(host.Engine.Scenes.Active, "Music", 0.9f, 0.9f, 40f).GetComponent<ScreenTexture>()!
                : SoundToggles.AddEffectsButton(host.Engine.Scenes.Active, "Effects", 0.9f, 0.9f, 40f).GetComponent<ScreenTexture>()!;
            host.Step();
            GameStart.Tap(host, toggle);
        }

        // A new host on the same folder can only know the pressed setting from the store.
        using (var host = GameStart.Run(folder.Path))
        {
            Assert.Equal(musicAfterRestart, host.Sound().IsMusicOn);
            Assert.Equal(effectsAfterRestart, host.Sound().IsSfxOn);
        }
    }

    [Fact]
    public void EffectsToggle_TurnedOff_SilencesTheNextKickButNotARoarAlreadyPlaying()
    {
        using var host = GameStart.Run(folder.Path);
        var effects = SoundToggles.AddEffectsButton(host.Engine.Scenes.Active, "Effects", 0.9f, 0.9f, 40f).GetComponent<ScreenTexture>()!;
        // The roar starts before the tap and the kick is asked for after it, which covers a sound
        // under way and a new request.
        host.Sound().PlayOnGoalRoar();

        GameStart.Tap(host, effects);
        host.Sound().PlayKickSound();

        Assert.True(host.Sound().Switchboard!.OnGoal!.IsPlaying);
        // A count also catches a kick that began and has already ended, which IsPlaying would
        // miss.
        Assert.Equal(0, host.Audio.PlayCount(SoundBank.Kick.Name));
    }

    [Fact]
    public void MusicToggle_OffThenOn_StopsTheMusicAndStartsItAgainFromTheTop()
    {
        using var host = GameStart.Run(folder.Path);
        var music = SoundToggles.AddMusicButton(host.Engine.Scenes.Active, "Music", 0.9f, 0.9f, 40f).GetComponent<ScreenTexture>()!;
        host.Sound().PlayBackgroundMusic();

        GameStart.Tap(host, music);
        // Read between the taps, because the second tap starts the music again.
        bool playingWhileOff = host.Sound().Switchboard!.BackgroundMusic!.IsPlaying;
        GameStart.Tap(host, music);

        Assert.False(playingWhileOff);
        Assert.True(host.Sound().Switchboard!.BackgroundMusic!.IsPlaying);
        // One start comes from PlayBackgroundMusic and one from the second tap.
        Assert.Equal(2, host.Audio.PlayCount(SoundBank.MenuMusic.Name));
    }

    [Fact]
    public void BackgroundMusic_AlreadyPlaying_IsNotRestarted()
    {
        using var host = GameStart.Run(folder.Path);

        host.Sound().PlayBackgroundMusic();
        // Thirty frames pass so that the second request meets music already under way.
        host.Step(30);
        host.Sound().PlayBackgroundMusic();

        Assert.Equal(1, host.Audio.PlayCount(SoundBank.MenuMusic.Name));
    }

    [Fact]
    public void MusicAndCrowd_PlayedPastTheirLength_KeepPlaying()
    {
        using var host = GameStart.Run(folder.Path);
        host.Sound().PlayBackgroundMusic();
        host.Sound().PlayAudienceSound();

        // A music source that did not loop would have ended a second before the check. The timed
        // change to the main menu also happens in this run, so both sources have to outlive it.
        host.RunFor(SoundBank.MenuMusic.Length + 1f);

        Assert.True(host.Sound().Switchboard!.BackgroundMusic!.IsPlaying);
        Assert.True(host.Sound().Switchboard!.OnMatchStart!.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StopOperation_WithItsSettingOff_StillStops(bool music)
    {
        using var host = GameStart.Run(folder.Path);
        host.Sound().PlayBackgroundMusic();
        host.Sound().PlayAudienceSound();
        // Both settings go off before the stop call, so a stop that was skipped whenever its
        // setting is off would fail here.
        host.Sound().IsMusicOn = false;
        host.Sound().IsSfxOn = false;

        if (music)
        {
            host.Sound().StopBackgroundMusic();
        }
        else
        {
            host.Sound().StopAudienceSound();
        }

        var source = music ? host.Sound().Switchboard!.BackgroundMusic! : host.Sound().Switchboard!.OnMatchStart!;
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void SecondSwitchboard_StartUpLoadedAgain_RemovesItselfAndKeepsTheFirstsSources()
    {
        using var host = GameStart.Run(folder.Path);
        var first = host.Sound().Switchboard!;
        // The reference is kept so that Assert.Same can tell the first source from a replacement.
        var kick = first.FootballKicked;

        host.Engine.LoadSceneNow(StartUpScene.Name);
        host.Step();

        Assert.Same(first, host.Sound().Switchboard);
        Assert.Same(kick, host.Sound().Switchboard!.FootballKicked);
        Assert.Single(host.Engine.Scenes.FindComponents<AudioManager>());
        host.Sound().PlayKickSound();
        Assert.Equal(1, host.Audio.PlayCount(SoundBank.Kick.Name));
    }

    [Fact]
    public void Switchboard_HalfASecondAfterStart_OpensTheMainMenuAndLivesOn()
    {
        using var host = GameStart.Run(folder.Path);
        host.RunFor(0.45f);
        string before = host.Engine.Scenes.ActiveSceneName;

        host.RunFor(0.1f);

        Assert.Equal(StartUpScene.Name, before);
        Assert.Equal("MainMenu", host.Engine.Scenes.ActiveSceneName);
        Assert.True(Component.Exists(host.Sound().Switchboard));
    }

    [Fact]
    public void NoSwitchboard_EveryOperation_IsASilentNoOp()
    {
        // No switchboard exists on this stage, so each call must return without throwing, play
        // nothing and, for Save, store nothing.
        using var stage = new Stage();
        var sound = stage.Host.Sound();

        sound.PlayKickSound();
        sound.PlayResumeWhistle();
        sound.PlayPauseWhistle();
        sound.PlayOnGoalRoar();
        sound.PlayAudienceSound();
        sound.StopAudienceSound();
        sound.PlayBackgroundMusic();
        sound.StopBackgroundMusic();
        sound.Save();

        Assert.Empty(stage.Host.Audio.History);
        Assert.False(stage.Host.Engine.Store.HasKey("isMusicOn"));
        Assert.False(sound.IsMusicOn || sound.IsSfxOn);
    }
}
