namespace SoccerCup.Game.Presentation;

/// <summary>The music toggle: flipping it saves the setting and starts or stops the music at once.</summary>
public sealed class MusicButton : SoundToggle
{
    protected override bool IsOn => AudioManager.IsMusicOn;

    protected override void Flip()
    {
        AudioManager.IsMusicOn = !AudioManager.IsMusicOn;
        AudioManager.Save();
        if (AudioManager.IsMusicOn)
        {
            AudioManager.PlayBackgroundMusic();
        }
        else
        {
            AudioManager.StopBackgroundMusic();
        }
    }
}
