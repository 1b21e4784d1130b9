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

    protected override void OnStart()
    {
        var sound = Services.Get<GameSound>();
        ReadSettings(sound);
        if (sound.Switchboard is null)
        {
            Scenes.KeepAcrossLoads(SceneObject);
            sound.Switchboard = this;
            CallLater(LoadMainMenu, 0.5f);
        }
        else
        {
            Engine.Destroy(SceneObject);
        }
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
