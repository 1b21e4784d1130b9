using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content;
using SoccerCup.Game.Presentation;

namespace SoccerCup.Game.Content.Match;

/// <summary>
/// What the half-time and end-of-match dialogs and the pause overlay show: a dimmed screen, a
/// panel with a title, the match's statistics and the dialog's buttons in a row. The buttons
/// carry their pictures only; what they do is put on them by the menus' builder.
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
    public const string PauseControlsButtonName = "PauseControlsButton";
    public const string ControlsOverlayName = "ControlsOverlay";
    public const string CloseControlsButtonName = "CloseControlsButton";

    private const float ControlsOverlayDepth = 45f;

    private const float OptionsOverlayDepth = 40f;

    private const float DialogDepth = 20f;
    private const float PanelHeight = 0.94f;

    /// <summary>The half-time dialog: the figures alone.</summary>
    private const float NarrowWidth = 1.2f;

    /// <summary>The pause overlay: the figures, and room for four buttons.</summary>
    private const float PauseWidth = 1.5f;

    /// <summary>The full-time dialog: the figures and the shot map beside them.</summary>
    private const float WideWidth = 1.64f;

    /// <summary>Where the full-time dialog's figures and shot map are centred, in screen heights from its middle.</summary>
    private const float WideTableX = -0.37f;
    private const float WideMapX = 0.43f;

    private const float TitleY = 0.405f;
    private const float ButtonsY = -0.385f;
    private const float ButtonWidth = 0.34f;
    private const float ButtonHeight = 0.1f;
    private const float ButtonGap = 0.04f;

    public static void Build(Scene scene, MatchSceneParts parts)
    {
        var centre = new Vector3(0.5f, 0.5f, DialogDepth);
        MenuBuilder.Focus(scene);
        Fill(scene, parts.HalfTimeDialog, centre, centre, "HALF TIME", NarrowWidth,
            (PlaySecondHalfButtonName, "SECOND HALF", ButtonTone.Primary), (MainMenuButtonName, "MAIN MENU", ButtonTone.Secondary));
        StatisticsPanelBuilder.Build(scene, parts.HalfTimeDialog, 0f, null, shownWhilePaused: false);
        Fill(scene, parts.MatchEndDialog, centre, centre, "FULL TIME", WideWidth,
            (ReplayButtonName, "REPLAY", ButtonTone.Primary), (MainMenuButtonName, "MAIN MENU", ButtonTone.Secondary),
            (WatchTheGoalsButton.ObjectName, WatchTheGoalsButton.Label, ButtonTone.Secondary));
        StatisticsPanelBuilder.Build(scene, parts.MatchEndDialog, WideTableX, WideMapX, shownWhilePaused: false);
        // The controls, then the options, see the back key before the pause does, so the key closes the top one first.
        var controlsCloser = parts.PauseOverlay.AddComponent<ControlsOverlay>();
        var closer = parts.PauseOverlay.AddComponent<OptionsOverlay>();
        // The pause controller moves the overlay between its hidden place and the screen's middle.
        parts.PauseOverlay.AddComponent<PauseController>();
        Fill(scene, parts.PauseOverlay, parts.PauseOverlay.Transform.Position, PauseOverlayShown, "PAUSED", PauseWidth,
            (ResumeButtonName, "RESUME", ButtonTone.Primary), (PauseMainMenuButtonName, "MAIN MENU", ButtonTone.Secondary),
            (PauseOptionsButtonName, "OPTIONS", ButtonTone.Secondary), (PauseControlsButtonName, "CONTROLS", ButtonTone.Secondary));
        StatisticsPanelBuilder.Build(scene, parts.PauseOverlay, 0f, null, shownWhilePaused: true);
        closer.Overlay = BuildOptionsOverlay(scene);
        controlsCloser.Overlay = BuildControlsOverlay(scene);
    }

    /// <summary>The pictures of the controls over a paused match, on the menus' backdrop, with a button that closes them.</summary>
    private static SceneObject BuildControlsOverlay(Scene scene) =>
        BuildOverlay(scene, ControlsOverlayName, ControlsOverlayDepth, "CONTROLS", CloseControlsButtonName, ButtonKind.CloseControls,
            overlay => ControlsPictureBuilder.Build(scene, overlay));

    /// <summary>The options over a paused match: the same rows as the options screen, on the menus' backdrop, with a button that closes them.</summary>
    private static SceneObject BuildOptionsOverlay(Scene scene) =>
        BuildOverlay(scene, OptionsOverlayName, OptionsOverlayDepth, "OPTIONS", CloseOptionsButtonName, ButtonKind.CloseOptions,
            overlay => OptionRows.Build(scene, 1f, overlay));

    /// <summary>A screen over the paused match, hidden until opened: a title, a close button and what <paramref name="fill"/> puts on it.</summary>
    private static SceneObject BuildOverlay(Scene scene, string name, float depth, string title, string closeName, ButtonKind close,
        Action<SceneObject> fill)
    {
        var overlay = scene.CreateObject(name);
        overlay.Transform.Position = new Vector3(0.5f, 0.5f, depth);
        // The menus' own backdrop, opaque, so the pause panel does not show through.
        var dim = scene.CreateChild(overlay, name + "Dim", new Vector3(0f, 0f, -1f));
        var shade = dim.AddComponent<ScreenTexture>();
        shade.Texture = MenuArt.Background;
        shade.SizeFraction = Vector2.One;
        Label(scene, overlay, name + "Title", title, new Vector3(0f, 0.4f, 1f), 0.075f, MenuPalette.Text);
        MenuBuilder.Round(scene, closeName, MenuIcon.Back, close, -0.45f, 0.41f, 0.1f, 3f, overlay);
        fill(overlay);
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>Where the pause controller shows the overlay.</summary>
    private static readonly Vector3 PauseOverlayShown = new(0.5f, 0.48f, 30f);

    /// <summary>
    /// Fills a dialog placed at <paramref name="position"/> whose dim must cover the screen when it
    /// stands at <paramref name="shownAt"/>: its panel <paramref name="width"/> screen heights wide,
    /// the title at the top and the buttons in a row along the bottom, in the order given.
    /// </summary>
    private static void Fill(Scene scene, SceneObject dialog, Vector3 position, Vector3 shownAt, string title, float width,
        params (string Name, string Label, ButtonTone Tone)[] buttons)
    {
        dialog.Transform.Position = position;
        var panel = dialog.AddComponent<ScreenTexture>();
        panel.Texture = MenuArt.Panel(width / PanelHeight);
        var panelSize = dialog.AddComponent<HeightScaledElement>();
        panelSize.Width = width;
        panelSize.Height = PanelHeight;

        var dim = scene.CreateChild(dialog, dialog.Name + "Dim", new Vector3(0.5f - shownAt.X, 0.5f - shownAt.Y, -1f));
        var shade = dim.AddComponent<ScreenTexture>();
        shade.Texture = MenuArt.Dim;
        shade.SizeFraction = Vector2.One;

        Label(scene, dialog, dialog.Name + "Title", title, new Vector2(0f, TitleY), 0.055f, MenuPalette.Gold);
        float buttonWidth = MathF.Min(ButtonWidth, (width - 2f * ButtonGap - (buttons.Length - 1) * ButtonGap) / buttons.Length);
        float textScale = MenuBuilder.FittingTextScale(scene, buttons.Select(b => b.Label), buttonWidth, ButtonHeight);
        float rowWidth = buttons.Length * buttonWidth + (buttons.Length - 1) * ButtonGap;
        for (int i = 0; i < buttons.Length; i++)
        {
            float x = -rowWidth / 2f + buttonWidth / 2f + i * (buttonWidth + ButtonGap);
            Button(scene, dialog, buttons[i], new Vector2(x, ButtonsY), buttonWidth, textScale);
        }
    }

    private static void Button(Scene scene, SceneObject dialog, (string Name, string Label, ButtonTone Tone) kind, Vector2 offset, float width,
        float maxTextScale)
    {
        var button = scene.CreateChild(dialog, kind.Name, new Vector3(0f, 0f, 2f));
        button.AddComponent<ScreenTexture>().Texture = MenuArt.Button(kind.Tone, false);
        var size = button.AddComponent<HeightScaledElement>();
        size.Width = width;
        size.Height = ButtonHeight;
        // Placed in screen heights, as the panel is sized, so the buttons stay on it in a narrow window.
        size.Place = offset;
        button.AddComponent<ButtonPressedPicture>().HoverTexture = MenuArt.Button(kind.Tone, true);
        button.AddComponent<ButtonAction>().ButtonType = ActionOf(kind.Name);
        button.AddComponent<Focusable>();
        // The label sits a little above centre, on the raised face of the button.
        var label = Label(scene, button, kind.Name + "Label", kind.Label, new Vector3(0f, 0f, 0.01f), ButtonHeight * 0.4f, MenuPalette.Text);
        var labelSize = label.SceneObject.GetComponent<HeightScaledElement>()!;
        labelSize.Offset = new Vector2(0f, ButtonHeight * 0.03f);
        labelSize.MaxTextScale = maxTextScale;
        size.Label = label;
    }

    private static void Label(Scene scene, SceneObject parent, string name, string text, Vector2 offset, float size, Color color)
    {
        var label = Label(scene, parent, name, text, new Vector3(0f, 0f, 1f), size, color);
        label.SceneObject.GetComponent<HeightScaledElement>()!.Place = offset;
    }

    private static ButtonKind ActionOf(string buttonName) => buttonName switch
    {
        PlaySecondHalfButtonName => ButtonKind.PlaySecondHalf,
        MainMenuButtonName or PauseMainMenuButtonName => ButtonKind.MainMenu,
        ReplayButtonName => ButtonKind.Replay,
        ResumeButtonName => ButtonKind.Resume,
        PauseOptionsButtonName => ButtonKind.Options,
        PauseControlsButtonName => ButtonKind.Controls,
        _ => ButtonKind.None,
    };

    private static ScreenText Label(Scene scene, SceneObject parent, string name, string text, Vector3 local, float size, Color color)
    {
        var obj = scene.CreateChild(parent, name, local);
        var label = obj.AddComponent<ScreenText>();
        label.Text = text;
        label.Color = color;
        label.ReceivesPointer = false;
        obj.AddComponent<HeightScaledElement>().FontSize = size;
        return label;
    }
}
