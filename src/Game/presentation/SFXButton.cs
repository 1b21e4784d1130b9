using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>The effects toggle: flips and saves the setting, which applies from the next sound on.</summary>
public sealed class SFXButton : Component
{
    public Texture? onTexture;
    public Texture? offTexture;

    private ScreenTexture? picture;

    protected override void OnStart() => picture = GetComponent<ScreenTexture>();

    protected override void OnFrame()
    {
        if (picture is not null)
        {
            picture.Texture = AudioManager.isSFXOn ? onTexture : offTexture;
        }
    }

    protected override void OnPressed()
    {
        AudioManager.isSFXOn = !AudioManager.isSFXOn;
        AudioManager.Save();
    }
}
