using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// The main menu: starts the menu music and opens or closes the quit dialog with the back key.
/// The dialog's note that a cup is kept shows only while one is in progress.
/// </summary>
public sealed class MainMenu : Component
{
    public const string QuitDialogName = "QuitDialog";
    public const string QuitNoteName = "QuitNote";

    public SceneObject? QuitDialog { get; set; }

    public SceneObject? QuitNote { get; set; }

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
            QuitNote?.SetActive(SavedKeys.CupIsPending(Store));
            Audio.MasterVolume = 0f;
            Services.Get<Advertising>().ShowVideo();
        }
        else if (sound.IsMusicOn)
        {
            Audio.MasterVolume = 1f;
        }
    }
}
