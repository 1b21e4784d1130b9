using static SoccerCup.Game.Content.Frontend.MenuBuilder;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>The options screen: the rows of the options over the stadium; the back button and the back key return to the main menu.</summary>
public static class OptionsScene
{
    public const string Name = SceneNames.Options;

    public static void Build(Engine.Scene scene)
    {
        Screen(scene);
        Title(scene, "OPTIONS");
        BackButton(scene);
        OptionRows.Build(scene, 0f);
        var (x, y) = OptionRows.NotePlace;
        Text(scene, "OptionsNote", "Every change is saved at once.", x, y, 0.019f, MenuPalette.SoftText, Engine.TextAnchor.MiddleRight);
    }
}
