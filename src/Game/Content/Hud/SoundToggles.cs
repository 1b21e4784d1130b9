using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Hud;

/// <summary>Builds the music and effects toggles for a menu: a picture that grows with the window, and its toggle component.</summary>
public static class SoundToggles
{
    /// <summary>
    /// A music toggle whose lower-left corner is at <paramref name="x"/>, <paramref name="y"/>
    /// (screen fractions) and whose side is <paramref name="side"/> pixels on the window <see cref="WindowScaledPicture"/> scales it from.
    /// </summary>
    public static MusicButton AddMusicButton(Scene scene, string name, float x, float y, float side, SceneObject? parent = null)
    {
        var picture = Picture(scene, name, x, y, side, parent);
        var button = picture.SceneObject.AddComponent<MusicButton>();
        button.OnTexture = SoundTogglePictures.MusicOn();
        button.OffTexture = SoundTogglePictures.MusicOff();
        picture.Texture = button.OnTexture;
        return button;
    }

    /// <summary>An effects toggle, placed like <see cref="AddMusicButton"/>.</summary>
    public static EffectsButton AddEffectsButton(Scene scene, string name, float x, float y, float side, SceneObject? parent = null)
    {
        var picture = Picture(scene, name, x, y, side, parent);
        var button = picture.SceneObject.AddComponent<EffectsButton>();
        button.OnTexture = SoundTogglePictures.EffectsOn();
        button.OffTexture = SoundTogglePictures.EffectsOff();
        picture.Texture = button.OnTexture;
        return button;
    }

    private static ScreenTexture Picture(Scene scene, string name, float x, float y, float side, SceneObject? parent)
    {
        var obj = parent is null ? scene.CreateObject(name) : scene.CreateChild(parent, name, default);
        obj.Transform.LocalPosition = new System.Numerics.Vector3(x, y, 5f);
        var picture = obj.AddComponent<ScreenTexture>();
        picture.PixelInset = new Rect(0f, 0f, side, side);
        obj.AddComponent<WindowScaledPicture>();
        return picture;
    }
}
