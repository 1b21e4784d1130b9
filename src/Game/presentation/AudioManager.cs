using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>
/// The audio switchboard: the one instance lives from the start-up scene to the end of the run,
/// holds the music and effects settings, and offers static play and stop operations that do
/// nothing while no switchboard exists.
/// </summary>
public sealed class AudioManager : Component
{
    public AudioSource? backgroundMusic;
    public AudioSource? footballKicked;
    public AudioSource? pauseWhistle;
    public AudioSource? resumeWhistle;
    public AudioSource? onGoal;
    public AudioSource? onMatchStart;

    public static AudioManager? au;
    public static bool isMusicOn;
    public static bool isSFXOn;

    public static void PlayKickSound() => PlayEffect(au?.footballKicked);

    public static void PlayResumeWhistle() => PlayEffect(au?.resumeWhistle);

    public static void PlayPauseWhistle() => PlayEffect(au?.pauseWhistle);

    public static void PlayOnGoalRoar() => PlayEffect(au?.onGoal);

    public static void PlayAudienceSound() => PlayEffect(au?.onMatchStart);

    public static void StopAudienceSound() => au?.onMatchStart?.Stop();

    /// <summary>Starts the menu music when it is on and not already playing, so reopening the menu does not restart it.</summary>
    public static void PlayBackgroundMusic()
    {
        var music = au?.backgroundMusic;
        if (music is not null && isMusicOn && !music.IsPlaying)
        {
            music.Play();
        }
    }

    public static void StopBackgroundMusic() => au?.backgroundMusic?.Stop();

    /// <summary>Writes both settings (1 on, 0 off) and flushes the store.</summary>
    public static void Save()
    {
        if (au is null)
        {
            return;
        }
        var store = au.Store;
        store.SetInt(SavedKeys.IsMusicOn, isMusicOn ? 1 : 0);
        store.SetInt(SavedKeys.IsSfxOn, isSFXOn ? 1 : 0);
        store.Save();
    }

    internal static void ResetStatics()
    {
        au = null;
        isMusicOn = false;
        isSFXOn = false;
    }

    protected override void OnStart()
    {
        ReadSettings();
        if (au is null)
        {
            Scenes.KeepAcrossLoads(SceneObject);
            au = this;
            CallLater(LoadMainMenu, 0.5f);
        }
        else
        {
            Engine.Destroy(SceneObject);
        }
    }

    private void ReadSettings()
    {
        if (Store.GetInt(SavedKeys.JtSounds) == 1)
        {
            isMusicOn = Store.GetInt(SavedKeys.IsMusicOn) == 1;
            isSFXOn = Store.GetInt(SavedKeys.IsSfxOn) == 1;
            return;
        }
        Store.SetInt(SavedKeys.JtSounds, 1);
        Store.SetInt(SavedKeys.IsMusicOn, 1);
        Store.SetInt(SavedKeys.IsSfxOn, 1);
        Store.Save();
        isMusicOn = true;
        isSFXOn = true;
    }

    private void LoadMainMenu() => Scenes.Load("MainMenu");

    private static void PlayEffect(AudioSource? source)
    {
        if (source is not null && isSFXOn)
        {
            source.Play();
        }
    }
}
