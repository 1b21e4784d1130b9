using System.Numerics;
using SoccerCup.Engine;
using static SoccerCup.Game.Content.Frontend.MenuBuilder;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>The choice of mode: two large cards, Quick Match and International Cup, and, while a cup is in progress, a way to abandon it for a new one.</summary>
public static class GameSelectionScene
{
    public const string Name = SceneNames.GameSelection;

    public static void Build(Scene scene)
    {
        var abandonment = scene.CreateObject("CupAbandonment").AddComponent<CupAbandonment>();
        Screen(scene);
        Title(scene, "CHOOSE YOUR GAME");
        BackButton(scene);
        Card(scene, "QuickMatchButton", ButtonKind.QuickMatch, ButtonTone.Secondary, 0.3f, MenuArt.Ball, "QUICK MATCH", "Any two teams, one match", true);
        Card(scene, "InternationalCupButton", ButtonKind.InternationalCup, ButtonTone.Primary, 0.7f, MenuArt.Trophy, "INTERNATIONAL CUP", "32 nations, 7 matches to the trophy", false);
        abandonment.NewCupButton = Button(scene, CupAbandonment.NewCupButtonName, "NEW CUP", ButtonKind.NewCup, ButtonTone.Danger, 0.7f, 0.12f, 0.34f, 0.085f);
        abandonment.Dialog = AbandonDialog(scene);
    }

    private static SceneObject AbandonDialog(Scene scene)
    {
        var dialog = Place(scene, CupAbandonment.DialogName, 0.5f, 0.5f, 10f);
        var dim = Place(scene, "AbandonCupDim", 0f, 0f, 0f, dialog).AddComponent<ScreenTexture>();
        dim.Texture = MenuArt.Dim;
        dim.SizeFraction = Vector2.One;
        Panel(scene, "AbandonCupPanel", 0f, 0f, 0.9f, 0.46f, 0.5f, dialog);
        Text(scene, "AbandonCupQuestion", "Abandon the cup in progress?", 0f, 0.09f, 0.055f, MenuPalette.Text, TextAnchor.MiddleCenter, 1f, dialog);
        Text(scene, "AbandonCupNote", "Its results are lost and a new cup starts.", 0f, 0.02f, 0.032f, MenuPalette.SoftText, TextAnchor.MiddleCenter, 1f, dialog);
        Button(scene, "AbandonCup", "ABANDON", ButtonKind.AbandonCup, ButtonTone.Danger, -0.1f, -0.1f, 0.3f, 0.095f, depth: 1f, parent: dialog);
        Button(scene, "KeepCup", "KEEP", ButtonKind.KeepCup, ButtonTone.Primary, 0.1f, -0.1f, 0.3f, 0.095f, isDefault: true, depth: 1f, parent: dialog);
        return dialog;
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
