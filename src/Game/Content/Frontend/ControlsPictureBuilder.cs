/*
 * Gathers the touch controls' art into one ControlsPicture component on a new object, so that a
 * full screen and an overlay can show the same pictures.
 */
using SoccerCup.Engine;
using SoccerCup.Game.Content.Controls;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>Puts the pictures of the controls on a screen or an overlay, with the match controls' own art.</summary>
public static class ControlsPictureBuilder
{
    public const string ObjectName = "ControlsPicture";

    public static ControlsPicture Build(Scene scene, SceneObject? parent = null)
    {
        // Without a parent the object stands on its own in the scene; an overlay passes its own
        // object, and the picture becomes its child.
        var obj = parent is null ? scene.CreateObject(ObjectName) : scene.CreateChild(parent, ObjectName, System.Numerics.Vector3.Zero);
        var picture = obj.AddComponent<ControlsPicture>();
        picture.PadBody = MenuArt.Panel(1.6f);
        picture.Disc = ControlArt.JoystickThumb(true);
        picture.StickBase = ControlArt.JoystickBase(false);
        picture.StickThumb = ControlArt.JoystickThumb(false);
        // Read once per build, and used only for the three labelled buttons.
        float textScale = GameOptions.TextScale(scene.Engine.Store);
        picture.SprintButton = ControlArt.Sprint(false, textScale);
        picture.PassButton = ControlArt.Pass(false, textScale);
        picture.ShootButton = ControlArt.Shoot(false, textScale);
        return picture;
    }
}
