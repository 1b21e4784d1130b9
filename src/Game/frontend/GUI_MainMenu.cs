using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>The main menu: starts the menu music and opens or closes the quit dialog with the back key.</summary>
public sealed class GUI_MainMenu : Component
{
    public const string QuitDialogName = "QuitDialog";

    public SceneObject? quitDialog;

    protected override void OnStart() => AudioManager.PlayBackgroundMusic();

    protected override void OnFrame()
    {
        if (!Input.BackKeyDown || !Exists(quitDialog))
        {
            return;
        }
        bool show = !quitDialog!.ActiveSelf;
        quitDialog.SetActive(show);
        if (show)
        {
            Audio.MasterVolume = 0f;
            AdCalls.Video();
        }
        else if (AudioManager.isMusicOn)
        {
            Audio.MasterVolume = 1f;
        }
    }
}
