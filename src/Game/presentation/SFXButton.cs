namespace SoccerCup.Game;

/// <summary>The effects toggle: flipping it saves the setting, which applies from the next sound on.</summary>
public sealed class SFXButton : SoundToggle
{
    protected override bool IsOn => AudioManager.isSFXOn;

    protected override void Flip()
    {
        AudioManager.isSFXOn = !AudioManager.isSFXOn;
        AudioManager.Save();
    }
}
