using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Content.Match;

/// <summary>
/// What the half-time and end-of-match dialogs and the pause overlay show: a dimmed screen, a
/// panel with a title and the dialog's buttons. The buttons carry their pictures only; what
/// they do is put on them by the menus' builder.
/// </summary>
public static class MatchDialogsBuilder
{
    public const string PlaySecondHalfButtonName = "PlaySecondHalfButton";
    public const string MainMenuButtonName = "MainMenuButton";
    public const string ReplayButtonName = "ReplayButton";
    public const string ResumeButtonName = "ResumeButton";
    public const string PauseMainMenuButtonName = "PauseMainMenuButton";
    public const string PauseOptionsButtonName = "PauseOptionsButton";
    public const string OptionsOverlayName = "OptionsOverlay";
    public const string CloseOptionsButtonName = "CloseOptionsButton";

    private const float OptionsOverlayDepth = 40f;

    private const float DialogDepth = 20f;
    private const float PanelWidth = 0.78f;
    private const float PanelHeight = 0.56f;
    private const float ButtonWidth = 0.46f;
    private const float ButtonHeight = 0.11f;

    public static void Build(Scene scene, MatchSceneParts parts)
    {
        var centre = new Vector3(0.5f, 0.5f, DialogDepth);
        MenuBuilder.Focus(scene);
        Fill(scene, parts.HalfTimeDialog, centre, centre, "HALF TIME",
            (PlaySecondHalfButtonName, "SECOND HALF", ButtonTone.Primary), (MainMenuButtonName, "MAIN MENU", ButtonTone.Secondary));
        Fill(scene, parts.MatchEndDialog, centre, centre, "FULL TIME",
            (ReplayButtonName, "REPLAY", ButtonTone.Primary), (MainMenuButtonName, "MAIN MENU", ButtonTone.Secondary),
            (WatchTheGoalsButton.ObjectName, WatchTheGoalsButton.Label, ButtonTone.Secondary));
        // The options overlay sees the back key before the pause does, so the key closes it first.
        var closer = parts.PauseOverlay.AddComponent<OptionsOverlay>();
        // The pause controller moves the overlay between its hidden place and the screen's middle.
        parts.PauseOverlay.AddComponent<PauseController>();
        Fill(scene, parts.PauseOverlay, parts.PauseOverlay.Transform.Position, PauseOverlayShown, "PAUSED",
            (ResumeButtonName, "RESUME", ButtonTone.Primary), (PauseMainMenuButtonName, "MAIN MENU", ButtonTone.Secondary),
            (PauseOptionsButtonName, "OPTIONS", ButtonTone.Secondary));
        closer.Overlay = BuildOptionsOverlay(scene);
    }

    /// <summary>The options over a paused match: the same rows as the options screen, on the menus' backdrop, with a button that closes them.</summary>
    private static SceneObject BuildOptionsOverlay(Scene scene)
    {
        var overlay = scene.CreateObject(OptionsOverlayName);
        overlay.Transform.Position = new Vector3(0.5f, 0.5f, OptionsOverlayDepth);
        // The menus' own backdrop, opaque, so the pause panel does not show between the rows.
        var dim = scene.CreateChild(overlay, OptionsOverlayName + "Dim", new Vector3(0f, 0f, -1f));
        var shade = dim.AddComponent<ScreenTexture>();
        shade.Texture = MenuArt.Background;
        shade.SizeFraction = Vector2.One;
        Label(scene, overlay, OptionsOverlayName + "Title", "OPTIONS", new Vector3(0f, 0.4f, 1f), 0.075f, MenuPalette.Text);
        MenuBuilder.Round(scene, CloseOptionsButtonName, MenuIcon.Back, ButtonKind.CloseOptions, -0.45f, 0.41f, 0.1f, 3f, overlay);
        OptionRows.Build(scene, 1f, overlay);
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>Where the pause controller shows the overlay.</summary>
    private static readonly Vector3 PauseOverlayShown = new(0.5f, 0.48f, 30f);

    /// <summary>Fills a dialog placed at <paramref name="position"/> whose dim must cover the screen when it stands at <paramref name="shownAt"/>.</summary>
    private static void Fill(Scene scene, SceneObject dialog, Vector3 position, Vector3 shownAt, string title,
        (string Name, string Label, ButtonTone Tone) first, (string Name, string Label, ButtonTone Tone) second,
        (string Name, string Label, ButtonTone Tone)? third = null)
    {
        dialog.Transform.Position = position;
        var panel = dialog.AddComponent<ScreenTexture>();
        panel.Texture = MenuArt.Panel(PanelWidth / PanelHeight);
        var panelSize = dialog.AddComponent<HeightScaledElement>();
        panelSize.Width = PanelWidth;
        panelSize.Height = PanelHeight;

        var dim = scene.CreateChild(dialog, dialog.Name + "Dim", new Vector3(0.5f - shownAt.X, 0.5f - shownAt.Y, -1f));
        var shade = dim.AddComponent<ScreenTexture>();
        shade.Texture = MenuArt.Dim;
        shade.SizeFraction = Vector2.One;

        if (third is { } last)
        {
            // Three buttons sit closer, under a title moved up, inside the same panel.
            Label(scene, dialog, dialog.Name + "Title", title, new Vector3(0f, 0.19f, 1f), 0.07f, MenuPalette.Gold);
            Button(scene, dialog, first, new Vector3(0f, 0.065f, 2f));
            Button(scene, dialog, second, new Vector3(0f, -0.065f, 2f));
            Button(scene, dialog, last, new Vector3(0f, -0.195f, 2f));
            return;
        }
        Label(scene, dialog, dialog.Name + "Title", title, new Vector3(0f, 0.165f, 1f), 0.075f, MenuPalette.Gold);
        Button(scene, dialog, first, new Vector3(0f, 0.02f, 2f));
        Button(scene, dialog, second, new Vector3(0f, -0.13f, 2f));
    }

    private static void Button(Scene scene, SceneObject dialog, (string Name, string Label, ButtonTone Tone) kind, Vector3 local)
    {
        var button = scene.CreateChild(dialog, kind.Name, local);
        button.AddComponent<ScreenTexture>().Texture = MenuArt.Button(kind.Tone, false);
        var size = button.AddComponent<HeightScaledElement>();
        size.Width = ButtonWidth;
        size.Height = ButtonHeight;
        button.AddComponent<ButtonPressedPicture>().HoverTexture = MenuArt.Button(kind.Tone, true);
        button.AddComponent<ButtonAction>().ButtonType = ActionOf(kind.Name);
        button.AddComponent<Focusable>();
        // The label sits a little above centre, on the raised face of the button.
        Label(scene, button, kind.Name + "Label", kind.Label, new Vector3(0f, ButtonHeight * 0.03f, 0.01f), ButtonHeight * 0.4f, MenuPalette.Text);
    }

    private static ButtonKind ActionOf(string buttonName) => buttonName switch
    {
        PlaySecondHalfButtonName => ButtonKind.PlaySecondHalf,
        MainMenuButtonName or PauseMainMenuButtonName => ButtonKind.MainMenu,
        ReplayButtonName => ButtonKind.Replay,
        ResumeButtonName => ButtonKind.Resume,
        PauseOptionsButtonName => ButtonKind.Options,
        _ => ButtonKind.None,
    };

    private static void Label(Scene scene, SceneObject parent, string name, string text, Vector3 local, float size, Color color)
    {
        var obj = scene.CreateChild(parent, name, local);
        var label = obj.AddComponent<ScreenText>();
        label.Text = text;
        label.Color = color;
        label.ReceivesPointer = false;
        obj.AddComponent<HeightScaledElement>().FontSize = size;
    }
}
