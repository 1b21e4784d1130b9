using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>The main menu: starts the menu music and opens or closes the quit dialog with the back key.</summary>
public sealed class MainMenu : Component
{
    public const string QuitDialogName = "QuitDialog";

    public SceneObject? QuitDialog { get; set; }

    private GameSound sound = null!;

    protected override void OnStart()
    {
        sound = Services.Get<GameSound>();
        sound.PlayBackgroundMusic();
    }

    protected override void OnFrame()
    {
        if (!Input.BackKeyDown || !Exists(QuitDialog))
        {
            return;
        }
        bool show = !QuitDialog!.ActiveSelf;
        QuitDialog.SetActive(show);
        if (show)
        {
            Audio.MasterVolume = 0f;
            Services.Get<Advertising>().ShowVideo();
        }
        else if (sound.IsMusicOn)
        {
            Audio.MasterVolume = 1f;
        }
    }
}
