namespace SoccerCup.Game;

/// <summary>The music toggle: flipping it saves the setting and starts or stops the music at once.</summary>
public sealed class MusicButton : SoundToggle
{
    protected override bool IsOn => AudioManager.isMusicOn;

    protected override void Flip()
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
