namespace SoccerCup.Game.Presentation;

/// <summary>The music toggle: flipping it saves the setting and starts or stops the music at once.</summary>
public sealed class MusicButton : SoundToggle
{
    protected override bool IsOn => Sound.IsMusicOn;

    protected override void Flip()
    {
        Sound.IsMusicOn = !Sound.IsMusicOn;
        Sound.Save();
        if (Sound.IsMusicOn)
        {
            Sound.PlayBackgroundMusic();
        }
        else
        {
            Sound.StopBackgroundMusic();
        }
    }
}
