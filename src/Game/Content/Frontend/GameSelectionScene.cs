using SoccerCup.Engine;
using static SoccerCup.Game.Content.Frontend.MenuBuilder;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>The choice of mode: two large cards, Quick Match and International Cup.</summary>
public static class GameSelectionScene
{
    public const string Name = SceneNames.GameSelection;

    public static void Build(Scene scene)
    {
        Screen(scene);
        Title(scene, "CHOOSE YOUR GAME");
        BackButton(scene);
        Card(scene, "QuickMatchButton", ButtonKind.QuickMatch, ButtonTone.Secondary, 0.3f, MenuArt.Ball, "QUICK MATCH", "Any two teams, one match", true);
        Card(scene, "InternationalCupButton", ButtonKind.InternationalCup, ButtonTone.Primary, 0.7f, MenuArt.Trophy, "INTERNATIONAL CUP", "32 nations, 7 matches to the trophy", false);
    }

    private static void Card(Scene scene, string name, ButtonKind type, ButtonTone tone, float x, Texture icon, string label, string note, bool isDefault)
    {
        var card = ButtonObject(scene, name, type, MenuArt.Card(tone, false), MenuArt.Card(tone, true), x, 0.46f, 0.62f, 0.5f, isDefault);
        float iconHeight = icon.Height > icon.Width ? 0.24f : 0.2f;
        Image(scene, name + "Icon", icon, 0f, 0.07f, iconHeight * icon.Width / icon.Height, iconHeight, 0.01f, card);
        Text(scene, name + "Label", label, 0f, -0.1f, 0.05f, MenuPalette.Text, TextAnchor.MiddleCenter, 0.02f, card);
        Text(scene, name + "Note", note, 0f, -0.16f, 0.028f, MenuPalette.Text.WithAlpha(0.85f), TextAnchor.MiddleCenter, 0.02f, card);
    }
}
