namespace SoccerCup.Game.Presentation;

/// <summary>The effects toggle: flipping it saves the setting, which applies from the next sound on.</summary>
public sealed class EffectsButton : SoundToggle
{
    protected override bool IsOn => Sound.IsSfxOn;

    protected override void Flip()
    {
        Sound.IsSfxOn = !Sound.IsSfxOn;
        Sound.Save();
    }
}
