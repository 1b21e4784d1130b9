using System.Numerics;
using SoccerCup.Engine;
using static SoccerCup.Game.Content.Frontend.MenuBuilder;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>The choice of mode: two large cards, Quick Match and International Cup, and, while a cup is in progress, a way to abandon it for a new one.</summary>
public static class GameSelectionScene
{
    public const string Name = SceneNames.GameSelection;

    private const float CardWidth = 0.78f;
    private const float CardHeight = 0.5f;
    private const float LabelSize = 0.05f;
    private const float NoteSize = 0.028f;

    /// <summary>How far each card's centre stands from the middle, as a screen fraction.</summary>
    private const float CardSpacing = 0.235f;

    public static void Build(Scene scene)
    {
        var abandonment = scene.CreateObject("CupAbandonment").AddComponent<CupAbandonment>();
        Screen(scene);
        Title(scene, "CHOOSE YOUR GAME");
        BackButton(scene);
        float textScale = GameOptions.TextScale(scene.Engine.Store);
        Card(scene, "QuickMatchButton", ButtonKind.QuickMatch, ButtonTone.Secondary, 0.5f - CardSpacing, MenuArt.Ball, "QUICK MATCH", "Any two teams, one match", true, textScale);
        Card(scene, "InternationalCupButton", ButtonKind.InternationalCup, ButtonTone.Primary, 0.5f + CardSpacing, MenuArt.Trophy, "INTERNATIONAL CUP",
            "32 nations, 7 matches to the trophy", false, textScale);
        abandonment.NewCupButton = Button(scene, CupAbandonment.NewCupButtonName, "NEW CUP", ButtonKind.NewCup, ButtonTone.Danger, 0.5f + CardSpacing, 0.12f, 0.34f, 0.085f);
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

    /// <summary>
    /// A card with its icon, label and note. Above 100% text the label and the note wrap inside the
    /// card onto two lines each, so they are given the room of two lines and the icon shrinks above them.
    /// </summary>
    private static void Card(Scene scene, string name, ButtonKind type, ButtonTone tone, float x, Texture icon, string label, string note, bool isDefault,
        float textScale)
    {
        var card = ButtonObject(scene, name, type, MenuArt.Card(tone, false), MenuArt.Card(tone, true), x, 0.46f, CardWidth, CardHeight, isDefault);
        int lines = textScale > 1f ? 2 : 1;
        float noteHeight = Block(lines, NoteSize * textScale);
        float labelHeight = Block(lines, LabelSize * textScale);
        float noteY = -CardHeight / 2f + 0.035f + noteHeight / 2f;
        float labelY = noteY + noteHeight / 2f + 0.012f + labelHeight / 2f;
        float iconBottom = labelY + labelHeight / 2f + 0.015f;
        float iconHeight = MathF.Min(icon.Height > icon.Width ? 0.24f : 0.2f, CardHeight / 2f - 0.025f - iconBottom);
        // Offsets in screen heights, as the card's size is, so the parts keep their places in a narrow window.
        var picture = Image(scene, name + "Icon", icon, 0f, 0f, iconHeight * icon.Width / icon.Height, iconHeight, 0.01f, card);
        picture.SceneObject.GetComponent<HeightScaledElement>()!.Offset = new Vector2(0f, iconBottom + iconHeight / 2f);
        Wrapped(Text(scene, name + "Label", label, 0f, 0f, LabelSize, MenuPalette.Text, TextAnchor.MiddleCenter, 0.02f, card), labelY);
        Wrapped(Text(scene, name + "Note", note, 0f, 0f, NoteSize, MenuPalette.Text.WithAlpha(0.85f), TextAnchor.MiddleCenter, 0.02f, card), noteY);
    }

    private static void Wrapped(ScreenText text, float y)
    {
        text.SceneObject.GetComponent<HeightScaledElement>()!.Offset = new Vector2(0f, y);
        var wrap = text.SceneObject.AddComponent<WrappedText>();
        wrap.Text = text.Text;
        wrap.MaxWidth = CardWidth - 0.06f;
    }

    /// <summary>The height of a block of lines of a font size, as the renderer sets them.</summary>
    private static float Block(int lines, float size) => lines * size + (lines - 1) * size * 0.15f;
}
