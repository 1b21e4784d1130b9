using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>Shows a button's pressed picture while a touch holds it.</summary>
public sealed class ButtonPressedPicture : Component
{
    /// <summary>The pressed picture; none leaves the picture alone.</summary>
    public Texture? HoverTexture { get; set; }

    /// <summary>The resting picture, taken from the button before its first frame.</summary>
    public Texture? NormalTexture { get; set; }

    private ScreenTexture? picture;

    protected override void OnStart()
    {
        picture = GetComponent<ScreenTexture>();
        NormalTexture = picture?.Texture;
    }

    protected override void OnPressed()
    {
        if (picture is not null && HoverTexture is not null)
        {
            picture.Texture = HoverTexture;
        }
    }

    protected override void OnReleased() => ShowNormal();

    protected override void OnPointerLeft() => ShowNormal();

    private void ShowNormal()
    {
        if (picture is not null && HoverTexture is not null)
        {
            picture.Texture = NormalTexture;
        }
    }
}
