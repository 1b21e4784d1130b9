using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Autopilot;

/// <summary>
/// The autopilot in the menus and the match's dialogs: it looks for the button it wants among
/// the scene's buttons (by what they do) and taps its middle, after giving each screen a moment
/// to show, and taps again now and then if nothing happened.
/// </summary>
internal sealed class MenuPilot
{
    /// <summary>Real seconds a new screen is looked at before the first tap.</summary>
    public const float SettleSeconds = 0.6f;

    /// <summary>Real seconds before a tap that led nowhere is tried again.</summary>
    public const float RetrySeconds = 1.2f;

    private readonly Engine.GameEngine engine;
    private readonly AutopilotFingers fingers;
    private readonly MatchState match;
    private readonly ControlState controls;
    private readonly List<ButtonAction> buttons = new();
    private Scene? scene;
    private float sceneSince;
    private float nextTapAt;

    public MenuPilot(Engine.GameEngine engine, AutopilotFingers fingers)
    {
        this.engine = engine;
        match = engine.Services.Get<MatchState>();
        controls = engine.Services.Get<ControlState>();
        this.fingers = fingers;
    }

    /// <summary>A run has gone past the main menu and not come back yet.</summary>
    public bool RunStarted { get; private set; }

    /// <summary>The current run has reached the match scene.</summary>
    public bool MatchVisited { get; private set; }

    /// <summary>Runs that came back to the main menu after a match.</summary>
    public int RunsCompleted { get; private set; }

    /// <summary>One frame in a menu or at a dialog; <paramref name="mayStartRun"/> false leaves the main menu alone.</summary>
    public void Drive(AutopilotMode mode, bool mayStartRun)
    {
        float now = engine.Time.RealNow;
        if (!ReferenceEquals(scene, engine.Scenes.Active))
        {
            scene = engine.Scenes.Active;
            sceneSince = now;
            nextTapAt = now + SettleSeconds;
            NoteScene(scene.Name);
        }
        if (engine.Scenes.PendingLoad is not null || now < nextTapAt)
        {
            return;
        }
        if (Want(scene.Name, mode, mayStartRun) is not { } type || Button(type) is not { } rect)
        {
            return;
        }
        fingers.Tap(rect.Center);
        if (type == ButtonKind.Play)
        {
            RunStarted = true;
        }
        nextTapAt = now + RetrySeconds;
    }

    /// <summary>The time this screen has been up, in real seconds.</summary>
    public float OnScreenFor => engine.Time.RealNow - sceneSince;

    private void NoteScene(string name)
    {
        if (name == SceneNames.Match)
        {
            MatchVisited = true;
        }
        else if (name == SceneNames.MainMenu && RunStarted && MatchVisited)
        {
            RunsCompleted++;
            RunStarted = false;
            MatchVisited = false;
        }
    }

    private ButtonKind? Want(string sceneName, AutopilotMode mode, bool mayStartRun)
    {
        switch (sceneName)
        {
            case SceneNames.MainMenu:
                return mayStartRun && mode != AutopilotMode.Match ? ButtonKind.Play : null;
            case SceneNames.GameSelection:
                return mode == AutopilotMode.Cup ? ButtonKind.InternationalCup : ButtonKind.QuickMatch;
            case SceneNames.TeamSelection:
                // In cup mode the next button does nothing here; back leads on to the mode choice.
                return match.IsQuickMatch ? ButtonKind.Next : ButtonKind.Back;
            case SceneNames.GroupTeamSelection:
            case SceneNames.Groups:
            case SceneNames.Matches:
                return ButtonKind.Next;
            case SceneNames.KickOff:
                return ButtonKind.KickOff;
            case SceneNames.FinalCelebration:
                return ButtonKind.MainMenu;
            case SceneNames.Match:
                if (match.IsPaused)
                {
                    return ButtonKind.Resume;
                }
                // The dialog on the screen says which half ended; the match state's dialog flags
                // may still stand from the match before.
                if (mode == AutopilotMode.Match || !controls.NoControls)
                {
                    return null;
                }
                return match.IsFirstHalf ? ButtonKind.PlaySecondHalf : ButtonKind.MainMenu;
            default:
                return null;
        }
    }

    /// <summary>The on-screen rectangle (touch frame) of the first shown button of a kind, or null.</summary>
    private Rect? Button(ButtonKind type)
    {
        engine.Scenes.GetComponents(buttons);
        var size = new Vector2(engine.Screen.Width, engine.Screen.Height);
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (b.ButtonType != type || !b.IsActiveAndEnabled || b.GetComponent<ScreenTexture>() is not { } picture)
            {
                continue;
            }
            var centre = picture.ScreenRect.Center;
            // Buttons parked off screen (a hidden overlay) are not there to be seen.
            if (centre.X > 0f && centre.Y > 0f && centre.X < size.X && centre.Y < size.Y)
            {
                buttons.Clear();
                return picture.ScreenRect;
            }
        }
        buttons.Clear();
        return null;
    }
}
