using SoccerCup.Engine;

namespace SoccerCup.Game.Presentation;

/// <summary>
/// The audio switchboard: the one instance of a run lives from the start-up scene to the end of
/// the run and carries the sources that <see cref="GameSound"/> plays. It reads the sound
/// settings when it starts; a second one destroys itself.
/// </summary>
public sealed class AudioManager : Component
{
    public AudioSource? BackgroundMusic { get; set; }
    public AudioSource? FootballKicked { get; set; }
    public AudioSource? PauseWhistle { get; set; }
    public AudioSource? ResumeWhistle { get; set; }
    public AudioSource? OnGoal { get; set; }
    public AudioSource? OnMatchStart { get; set; }

    private float musicBase = 1f;
    private float kickBase = 1f;
    private float pauseWhistleBase = 1f;
    private float resumeWhistleBase = 1f;
    private float goalBase = 1f;
    private float crowdBase = 1f;

    protected override void OnStart()
    {
        var sound = Services.Get<GameSound>();
        ReadSettings(sound);
        if (sound.Switchboard is null)
        {
            Scenes.KeepAcrossLoads(SceneObject);
            sound.Switchboard = this;
            KeepBaseVolumes();
            sound.ApplyVolumes(Store);
            CallLater(LoadMainMenu, 0.5f);
        }
        else
        {
            Engine.Destroy(SceneObject);
        }
    }

    /// <summary>Sets each channel to its own mix level times the player's volume for it (0 to 1).</summary>
    public void SetVolumes(float music, float effects, float crowd)
    {
        SetVolume(BackgroundMusic, musicBase * music);
        SetVolume(FootballKicked, kickBase * effects);
        SetVolume(PauseWhistle, pauseWhistleBase * effects);
        SetVolume(ResumeWhistle, resumeWhistleBase * effects);
        SetVolume(OnGoal, goalBase * crowd);
        SetVolume(OnMatchStart, crowdBase * crowd);
    }

    private static void SetVolume(AudioSource? source, float volume)
    {
        if (source is not null)
        {
            source.Volume = volume;
        }
    }

    /// <summary>The mix levels the sources were made with, which the player's volumes scale.</summary>
    private void KeepBaseVolumes()
    {
        musicBase = BackgroundMusic?.Volume ?? 1f;
        kickBase = FootballKicked?.Volume ?? 1f;
        pauseWhistleBase = PauseWhistle?.Volume ?? 1f;
        resumeWhistleBase = ResumeWhistle?.Volume ?? 1f;
        goalBase = OnGoal?.Volume ?? 1f;
        crowdBase = OnMatchStart?.Volume ?? 1f;
    }

    private void ReadSettings(GameSound sound)
    {
        if (Store.GetInt(SavedKeys.JtSounds) == 1)
        {
            sound.IsMusicOn = Store.GetInt(SavedKeys.IsMusicOn) == 1;
            sound.IsSfxOn = Store.GetInt(SavedKeys.IsSfxOn) == 1;
            return;
        }
        Store.SetInt(SavedKeys.JtSounds, 1);
        Store.SetInt(SavedKeys.IsMusicOn, 1);
        Store.SetInt(SavedKeys.IsSfxOn, 1);
        Store.Save();
        sound.IsMusicOn = true;
        sound.IsSfxOn = true;
    }

    private void LoadMainMenu() => Scenes.Load("MainMenu");
}
