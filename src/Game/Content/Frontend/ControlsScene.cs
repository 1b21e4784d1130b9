using static SoccerCup.Game.Content.Frontend.MenuBuilder;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>The controls screen: the keyboard, the gamepad and the on-screen controls drawn over the stadium; back returns to the options.</summary>
public static class ControlsScene
{
    public const string Name = SceneNames.Controls;

    public static void Build(Engine.Scene scene)
    {
        Screen(scene);
        Title(scene, "CONTROLS");
        BackButton(scene);
        ControlsPictureBuilder.Build(scene);
    }
}
