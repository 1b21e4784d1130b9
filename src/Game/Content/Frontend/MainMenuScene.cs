using System.Numerics;
using SoccerCup.Engine;
using static SoccerCup.Game.Content.Frontend.MenuBuilder;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>The title screen: emblem and title over the stadium at night, play, more games, rate us, the sound toggles and the quit dialog.</summary>
public static class MainMenuScene
{
    public const string Name = SceneNames.MainMenu;
    public const string OptionsButtonName = "OptionsButton";

    private const float TitleSize = 0.1f;
    private const float TaglineSize = 0.034f;
    private const float EmblemSize = 0.27f;
    private const float SmallButtonWidth = 0.34f;
    private const float SmallButtonHeight = 0.085f;

    public static void Build(Scene scene)
    {
        Screen(scene);
        var menu = scene.CreateObject("MainMenu").AddComponent<MainMenu>();

        // The title and the tagline stack up from above the buttons as tall as the text size makes
        // them; the emblem takes the room left above, up to its full size.
        float textScale = GameOptions.TextScale(scene.Engine.Store);
        float taglineY = 0.47f + TaglineSize / 2f * textScale;
        float titleY = taglineY + (TaglineSize + TitleSize) / 2f * textScale + 0.006f;
        float emblemBottom = titleY + TitleSize / 2f * textScale + 0.006f;
        float emblem = MathF.Min(EmblemSize, 0.985f - emblemBottom);
        Image(scene, "Emblem", MenuArt.Emblem, 0.5f, emblemBottom + emblem / 2f, emblem, emblem);
        Text(scene, "GameTitle", "SOCCER CUP 3D", 0.5f, titleY, TitleSize, MenuPalette.Text);
        Text(scene, "Tagline", "THE INTERNATIONAL CUP", 0.5f, taglineY, TaglineSize, MenuPalette.Gold);

        Button(scene, "PlayButton", "PLAY", ButtonKind.Play, ButtonTone.Primary, 0.5f, 0.375f, 0.46f, 0.12f, isDefault: true);
        Button(scene, OptionsButtonName, "OPTIONS", ButtonKind.Options, ButtonTone.Secondary, 0.5f, 0.245f, 0.38f, 0.095f);
        // Side by side, moved apart when the text size widens them.
        float half = MathF.Max(0.105f, (LabelledWidth(scene, "MORE GAMES", SmallButtonWidth, SmallButtonHeight, textScale) / 2f + 0.02f) / HeightScaledElement.DesignAspect);
        Button(scene, "MoreGamesButton", "MORE GAMES", ButtonKind.MoreGames, ButtonTone.Secondary, 0.5f - half, 0.14f, SmallButtonWidth, SmallButtonHeight);
        Button(scene, "RateUsButton", "RATE US", ButtonKind.RateUs, ButtonTone.Secondary, 0.5f + half, 0.14f, SmallButtonWidth, SmallButtonHeight);

        // The toggles' side is given for the small window they are scaled from.
        SoundToggles.AddMusicButton(scene, "MusicButton", 0.88f, 0.04f, 24f).SceneObject.AddComponent<Focusable>();
        SoundToggles.AddEffectsButton(scene, "SFXButton", 0.94f, 0.04f, 24f).SceneObject.AddComponent<Focusable>();

        menu.QuitDialog = QuitDialog(scene, menu);
        MenuNotice.ShowSavingProblem(scene);
    }

    private static SceneObject QuitDialog(Scene scene, MainMenu menu)
    {
        var dialog = Place(scene, MainMenu.QuitDialogName, 0.5f, 0.5f, 10f);
        var dim = Place(scene, "QuitDim", 0f, 0f, 0f, dialog).AddComponent<ScreenTexture>();
        dim.Texture = MenuArt.Dim;
        dim.SizeFraction = Vector2.One;
        // Wider with the text size, so the question stays on the panel.
        Panel(scene, "QuitPanel", 0f, 0f, 0.82f + 0.26f * (GameOptions.TextScale(scene.Engine.Store) - 1f), 0.46f, 0.5f, dialog);
        Text(scene, "QuitQuestion", "Quit the game?", 0f, 0.09f, 0.065f, MenuPalette.Text, TextAnchor.MiddleCenter, 1f, dialog);
        menu.QuitNote = Text(scene, MainMenu.QuitNoteName, "Your cup in progress is kept.", 0f, 0.02f, 0.032f, MenuPalette.SoftText, TextAnchor.MiddleCenter, 1f, dialog).SceneObject;
        Button(scene, "YesQuit", "YES", ButtonKind.YesQuit, ButtonTone.Danger, -0.1f, -0.1f, 0.3f, 0.095f, depth: 1f, parent: dialog);
        Button(scene, "NoQuit", "NO", ButtonKind.NoQuit, ButtonTone.Primary, 0.1f, -0.1f, 0.3f, 0.095f, isDefault: true, depth: 1f, parent: dialog);
        dialog.SetActive(false);
        return dialog;
    }
}
