using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Presentation;

[Collection(GameCollection.Name)]
public sealed class AudioManagerTests : IDisposable
{
    private readonly TempFolder folder = new();

    public AudioManagerTests() => SoccerGame.ResetProcessState();

    public void Dispose()
    {
        SoccerGame.ResetProcessState();
        folder.Dispose();
    }

    [Fact]
    public void Switchboard_FreshStore_StoresAllThreeKeysAsOneAndTurnsBothOn()
    {
        using (GameStart.Run(folder.Path))
        {
            Assert.True(AudioManager.IsMusicOn);
            Assert.True(AudioManager.IsSfxOn);
        }

        var onDisk = new Store(Path.Combine(folder.Path, Store.FileName), new Log(null, false));
        Assert.Equal(new[] { 1, 1, 1 }, new[] { onDisk.GetInt("jtsounds"), onDisk.GetInt("isMusicOn"), onDisk.GetInt("isSFXOn") });
    }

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
        SoccerGame.ResetProcessState();

        using (GameStart.Run(folder.Path))
        {
            Assert.Equal(musicAfterRestart, AudioManager.IsMusicOn);
            Assert.Equal(effectsAfterRestart, AudioManager.IsSfxOn);
        }
    }

    [Fact]
    public void EffectsToggle_TurnedOff_SilencesTheNextKickButNotARoarAlreadyPlaying()
    {
        using var host = GameStart.Run(folder.Path);
        var effects = SoundToggles.AddEffectsButton(host.Engine.Scenes.Active, "Effects", 0.9f, 0.9f, 40f).GetComponent<ScreenTexture>()!;
        AudioManager.PlayOnGoalRoar();

        GameStart.Tap(host, effects);
        AudioManager.PlayKickSound();

        Assert.True(AudioManager.Instance!.OnGoal!.IsPlaying);
        Assert.Equal(0, host.Audio.PlayCount(SoundBank.Kick.Name));
    }

    [Fact]
    public void MusicToggle_OffThenOn_StopsTheMusicAndStartsItAgainFromTheTop()
    {
        using var host = GameStart.Run(folder.Path);
        var music = SoundToggles.AddMusicButton(host.Engine.Scenes.Active, "Music", 0.9f, 0.9f, 40f).GetComponent<ScreenTexture>()!;
        AudioManager.PlayBackgroundMusic();

        GameStart.Tap(host, music);
        bool playingWhileOff = AudioManager.Instance!.BackgroundMusic!.IsPlaying;
        GameStart.Tap(host, music);

        Assert.False(playingWhileOff);
        Assert.True(AudioManager.Instance.BackgroundMusic.IsPlaying);
        Assert.Equal(2, host.Audio.PlayCount(SoundBank.MenuMusic.Name));
    }

    [Fact]
    public void BackgroundMusic_AlreadyPlaying_IsNotRestarted()
    {
        using var host = GameStart.Run(folder.Path);

        AudioManager.PlayBackgroundMusic();
        host.Step(30);
        AudioManager.PlayBackgroundMusic();

        Assert.Equal(1, host.Audio.PlayCount(SoundBank.MenuMusic.Name));
    }

    [Fact]
    public void MusicAndCrowd_PlayedPastTheirLength_KeepPlaying()
    {
        using var host = GameStart.Run(folder.Path);
        AudioManager.PlayBackgroundMusic();
        AudioManager.PlayAudienceSound();

        host.RunFor(SoundBank.MenuMusic.Length + 1f);

        Assert.True(AudioManager.Instance!.BackgroundMusic!.IsPlaying);
        Assert.True(AudioManager.Instance.OnMatchStart!.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StopOperation_WithItsSettingOff_StillStops(bool music)
    {
        using var host = GameStart.Run(folder.Path);
        AudioManager.PlayBackgroundMusic();
        AudioManager.PlayAudienceSound();
        AudioManager.IsMusicOn = false;
        AudioManager.IsSfxOn = false;

        if (music)
        {
            AudioManager.StopBackgroundMusic();
        }
        else
        {
            AudioManager.StopAudienceSound();
        }

        var source = music ? AudioManager.Instance!.BackgroundMusic! : AudioManager.Instance!.OnMatchStart!;
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void SecondSwitchboard_StartUpLoadedAgain_RemovesItselfAndKeepsTheFirstsSources()
    {
        using var host = GameStart.Run(folder.Path);
        var first = AudioManager.Instance!;
        var kick = first.FootballKicked;

        host.Engine.LoadSceneNow(StartUpScene.Name);
        host.Step();

        Assert.Same(first, AudioManager.Instance);
        Assert.Same(kick, AudioManager.Instance!.FootballKicked);
        Assert.Single(host.Engine.Scenes.FindComponents<AudioManager>());
        AudioManager.PlayKickSound();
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
        Assert.True(Component.Exists(AudioManager.Instance));
    }

    [Fact]
    public void NoSwitchboard_EveryOperation_IsASilentNoOp()
    {
        using var stage = new Stage();

        AudioManager.PlayKickSound();
        AudioManager.PlayResumeWhistle();
        AudioManager.PlayPauseWhistle();
        AudioManager.PlayOnGoalRoar();
        AudioManager.PlayAudienceSound();
        AudioManager.StopAudienceSound();
        AudioManager.PlayBackgroundMusic();
        AudioManager.StopBackgroundMusic();
        AudioManager.Save();

        Assert.Empty(stage.Host.Audio.History);
        Assert.False(stage.Host.Engine.Store.HasKey("isMusicOn"));
        Assert.False(AudioManager.IsMusicOn || AudioManager.IsSfxOn);
    }
}
