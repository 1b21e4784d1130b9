using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>Shows a button's pressed picture while a touch holds it.</summary>
public sealed class ButtonController : Component
{
    /// <summary>The pressed picture; none leaves the picture alone.</summary>
    public Texture? hoverTexture;

    /// <summary>The resting picture, taken from the button before its first frame.</summary>
    public Texture? normalTexture;

    private ScreenTexture? picture;

    protected override void OnStart()
    {
        picture = GetComponent<ScreenTexture>();
        normalTexture = picture?.Texture;
    }

    protected override void OnPressed()
    {
        if (picture is not null && hoverTexture is not null)
        {
            picture.Texture = hoverTexture;
        }
    }

    protected override void OnReleased() => ShowNormal();

    protected override void OnPointerLeft() => ShowNormal();

    private void ShowNormal()
    {
        if (picture is not null && hoverTexture is not null)
        {
            picture.Texture = normalTexture;
        }
    }
}
