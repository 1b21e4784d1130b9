using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>The music toggle: its picture follows the setting; a touch on it flips, saves and applies the setting.</summary>
public sealed class MusicButton : Component
{
    public Texture? onTexture;
    public Texture? offTexture;

    private ScreenTexture? picture;

    protected override void OnStart() => picture = GetComponent<ScreenTexture>();

    protected override void OnFrame()
    {
        if (picture is not null)
        {
            picture.Texture = AudioManager.isMusicOn ? onTexture : offTexture;
        }
    }

    protected override void OnPressed()
    {
        AudioManager.isMusicOn = !AudioManager.isMusicOn;
        AudioManager.Save();
        if (AudioManager.isMusicOn)
        {
            AudioManager.PlayBackgroundMusic();
        }
        else
        {
            AudioManager.StopBackgroundMusic();
        }
    }
}
