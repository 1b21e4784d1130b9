using SoccerCup.Engine;

namespace SoccerCup.Game.Presentation;

/// <summary>A sound setting's toggle: its picture follows the setting; a touch on it flips and saves the setting.</summary>
public abstract class SoundToggle : Component
{
    public Texture? OnTexture { get; set; }
    public Texture? OffTexture { get; set; }

    private ScreenTexture? picture;
    private GameSound? sound;

    protected GameSound Sound => sound ??= Services.Get<GameSound>();

    /// <summary>The setting this toggle shows.</summary>
    protected abstract bool IsOn { get; }

    /// <summary>Inverts the setting and saves it, with whatever follows from the new value.</summary>
    protected abstract void Flip();

    protected override void OnStart() => picture = GetComponent<ScreenTexture>();

    protected override void OnFrame()
    {
        if (picture is not null)
        {
            picture.Texture = IsOn ? OnTexture : OffTexture;
        }
    }

    protected override void OnPressed() => Flip();
}
