using System.Numerics;
using SoccerCup.Engine;
using static SoccerCup.Game.Content.Frontend.MenuBuilder;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>The title screen: emblem and title over the stadium at night, play, more games, rate us, the sound toggles and the quit dialog.</summary>
public static class MainMenuScene
{
    public const string Name = SceneNames.MainMenu;
    public const string OptionsButtonName = "OptionsButton";

    public static void Build(Scene scene)
    {
        Screen(scene);
        var menu = scene.CreateObject("MainMenu").AddComponent<MainMenu>();

        Image(scene, "Emblem", MenuArt.Emblem, 0.5f, 0.755f, 0.27f, 0.27f);
        Text(scene, "GameTitle", "SOCCER CUP 3D", 0.5f, 0.565f, 0.1f, MenuPalette.Text);
        Text(scene, "Tagline", "THE INTERNATIONAL CUP", 0.5f, 0.49f, 0.034f, MenuPalette.Gold);

        Button(scene, "PlayButton", "PLAY", ButtonKind.Play, ButtonTone.Primary, 0.5f, 0.375f, 0.46f, 0.12f, isDefault: true);
        Button(scene, OptionsButtonName, "OPTIONS", ButtonKind.Options, ButtonTone.Secondary, 0.5f, 0.245f, 0.38f, 0.095f);
        Button(scene, "MoreGamesButton", "MORE GAMES", ButtonKind.MoreGames, ButtonTone.Secondary, 0.395f, 0.14f, 0.34f, 0.085f);
        Button(scene, "RateUsButton", "RATE US", ButtonKind.RateUs, ButtonTone.Secondary, 0.605f, 0.14f, 0.34f, 0.085f);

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
        Panel(scene, "QuitPanel", 0f, 0f, 0.82f, 0.46f, 0.5f, dialog);
        Text(scene, "QuitQuestion", "Quit the game?", 0f, 0.09f, 0.065f, MenuPalette.Text, TextAnchor.MiddleCenter, 1f, dialog);
        menu.QuitNote = Text(scene, MainMenu.QuitNoteName, "Your cup in progress is kept.", 0f, 0.02f, 0.032f, MenuPalette.SoftText, TextAnchor.MiddleCenter, 1f, dialog).SceneObject;
        Button(scene, "YesQuit", "YES", ButtonKind.YesQuit, ButtonTone.Danger, -0.1f, -0.1f, 0.3f, 0.095f, depth: 1f, parent: dialog);
        Button(scene, "NoQuit", "NO", ButtonKind.NoQuit, ButtonTone.Primary, 0.1f, -0.1f, 0.3f, 0.095f, isDefault: true, depth: 1f, parent: dialog);
        dialog.SetActive(false);
        return dialog;
    }
}
