using SoccerCup.Engine;

namespace SoccerCup.Game.Presentation;

/// <summary>
/// The audio switchboard: the one instance lives from the start-up scene to the end of the run,
/// holds the music and effects settings, and offers static play and stop operations that do
/// nothing while no switchboard exists.
/// </summary>
public sealed class AudioManager : Component
{
    public AudioSource? BackgroundMusic { get; set; }
    public AudioSource? FootballKicked { get; set; }
    public AudioSource? PauseWhistle { get; set; }
    public AudioSource? ResumeWhistle { get; set; }
    public AudioSource? OnGoal { get; set; }
    public AudioSource? OnMatchStart { get; set; }

    public static AudioManager? Instance;
    public static bool IsMusicOn;
    public static bool IsSfxOn;

    public static void PlayKickSound() => PlayEffect(Instance?.FootballKicked);

    public static void PlayResumeWhistle() => PlayEffect(Instance?.ResumeWhistle);

    public static void PlayPauseWhistle() => PlayEffect(Instance?.PauseWhistle);

    public static void PlayOnGoalRoar() => PlayEffect(Instance?.OnGoal);

    public static void PlayAudienceSound() => PlayEffect(Instance?.OnMatchStart);

    public static void StopAudienceSound() => Instance?.OnMatchStart?.Stop();

    /// <summary>Starts the menu music when it is on and not already playing, so reopening the menu does not restart it.</summary>
    public static void PlayBackgroundMusic()
    {
        var music = Instance?.BackgroundMusic;
        if (music is not null && IsMusicOn && !music.IsPlaying)
        {
            music.Play();
        }
    }

    public static void StopBackgroundMusic() => Instance?.BackgroundMusic?.Stop();

    /// <summary>Writes both settings (1 on, 0 off) and flushes the store.</summary>
    public static void Save()
    {
        if (Instance is null)
        {
            return;
        }
        var store = Instance.Store;
        store.SetInt(SavedKeys.IsMusicOn, IsMusicOn ? 1 : 0);
        store.SetInt(SavedKeys.IsSfxOn, IsSfxOn ? 1 : 0);
        store.Save();
    }

    internal static void ResetStatics()
    {
        Instance = null;
        IsMusicOn = false;
        IsSfxOn = false;
    }

    protected override void OnStart()
    {
        ReadSettings();
        if (Instance is null)
        {
            Scenes.KeepAcrossLoads(SceneObject);
            Instance = this;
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
            IsMusicOn = Store.GetInt(SavedKeys.IsMusicOn) == 1;
            IsSfxOn = Store.GetInt(SavedKeys.IsSfxOn) == 1;
            return;
        }
        Store.SetInt(SavedKeys.JtSounds, 1);
        Store.SetInt(SavedKeys.IsMusicOn, 1);
        Store.SetInt(SavedKeys.IsSfxOn, 1);
        Store.Save();
        IsMusicOn = true;
        IsSfxOn = true;
    }

    private void LoadMainMenu() => Scenes.Load("MainMenu");

    private static void PlayEffect(AudioSource? source)
    {
        if (source is not null && IsSfxOn)
        {
            source.Play();
        }
    }
}
