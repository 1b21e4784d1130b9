using SoccerCup.Engine;

namespace SoccerCup.Game.Presentation;

/// <summary>
/// The sound of a run: the music and effects settings, and the audio switchboard once the
/// start-up scene has made it. The play and stop operations do nothing while there is no switchboard.
/// </summary>
public sealed class GameSound
{
    private readonly Store store;

    public GameSound(Store store) => this.store = store;

    public bool IsMusicOn { get; set; }

    public bool IsSfxOn { get; set; }

    /// <summary>The run's switchboard, kept across scene loads; null until the start-up scene has run.</summary>
    public AudioManager? Switchboard { get; set; }

    public void PlayKickSound() => PlayEffect(Switchboard?.FootballKicked);

    public void PlayResumeWhistle() => PlayEffect(Switchboard?.ResumeWhistle);

    public void PlayPauseWhistle() => PlayEffect(Switchboard?.PauseWhistle);

    public void PlayOnGoalRoar() => PlayEffect(Switchboard?.OnGoal);

    public void PlayAudienceSound() => PlayEffect(Switchboard?.OnMatchStart);

    public void StopAudienceSound() => Switchboard?.OnMatchStart?.Stop();

    /// <summary>Starts the menu music when it is on and not already playing, so reopening the menu does not restart it.</summary>
    public void PlayBackgroundMusic()
    {
        var music = Switchboard?.BackgroundMusic;
        if (music is not null && IsMusicOn && !music.IsPlaying)
        {
            music.Play();
        }
    }

    public void StopBackgroundMusic() => Switchboard?.BackgroundMusic?.Stop();

    /// <summary>Writes both settings (1 on, 0 off) and flushes the store; nothing while there is no switchboard.</summary>
    public void Save()
    {
        if (Switchboard is null)
        {
            return;
        }
        store.SetInt(SavedKeys.IsMusicOn, IsMusicOn ? 1 : 0);
        store.SetInt(SavedKeys.IsSfxOn, IsSfxOn ? 1 : 0);
        store.Save();
    }

    /// <summary>Sets the channels to the volumes of the options; nothing while there is no switchboard.</summary>
    public void ApplyVolumes(Store store) =>
        Switchboard?.SetVolumes(
            GameOptions.Volume(store, GameOptions.MusicVolume),
            GameOptions.Volume(store, GameOptions.EffectsVolume),
            GameOptions.Volume(store, GameOptions.CrowdVolume));

    private void PlayEffect(AudioSource? source)
    {
        if (source is not null && IsSfxOn)
        {
            source.Play();
        }
    }
}
