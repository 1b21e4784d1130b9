using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// Keyboard control of a menu: the arrow keys move a focus to the nearest button in their
/// direction, Tab and Shift+Tab step through the buttons in order, Confirm (Enter, Space)
/// activates the focused one (the device that confirmed stays the last one used). The focus starts, unseen, on the screen's first button (its default
/// one where it marks one); the first Tab or arrow only shows it there, so no key skips that
/// button. Only buttons on screen that a pointer could reach count, so an
/// open dialog keeps the focus to itself. Activation taps the button through the ordinary
/// pointer path, so a key does exactly what a click does.
/// </summary>
public sealed class MenuFocus : Component
{
    /// <summary>The finger id of the taps made for the keyboard, apart from the mouse's and real touches.</summary>
    public const int KeyboardFinger = 71;

    /// <summary>The ring around a wide button and around a round one.</summary>
    public Texture? WideRing { get; set; }
    public Texture? RoundRing { get; set; }

    private readonly List<Focusable> all = new();
    private readonly List<Focusable> reachable = new();
    private readonly List<ScreenElement> elements = new();
    private readonly Predicate<Focusable> covered;
    private Focusable? focused;
    private bool ringShown;
    private Vector2? lastPointer;

    public MenuFocus()
    {
        covered = candidate => !IsTopmostAtCentre(candidate.Element!);
    }

    /// <summary>The button with the focus, or null.</summary>
    public Focusable? Focused => focused;

    protected override void OnFrame()
    {
        CollectReachable();
        if (focused is not null && !reachable.Contains(focused))
        {
            focused = null;
        }
        FollowPointer();
        focused ??= DefaultButton();
        if (focused is null)
        {
            return;
        }
        if (!ringShown)
        {
            ringShown = Input.KeyDown(Key.Tab) || Input.ActionDown(InputAction.NavigateUp) || Input.ActionDown(InputAction.NavigateDown)
                || Input.ActionDown(InputAction.NavigateLeft) || Input.ActionDown(InputAction.NavigateRight);
        }
        else if (Input.KeyDown(Key.Tab))
        {
            bool back = Input.KeyHeld(Key.LeftShift) || Input.KeyHeld(Key.RightShift);
            int i = reachable.IndexOf(focused);
            focused = reachable[(i + (back ? reachable.Count - 1 : 1)) % reachable.Count];
        }
        else
        {
            Move(InputAction.NavigateUp, new Vector2(0, 1));
            Move(InputAction.NavigateDown, new Vector2(0, -1));
            Move(InputAction.NavigateLeft, new Vector2(-1, 0));
            Move(InputAction.NavigateRight, new Vector2(1, 0));
        }
        if (Input.ActionDown(InputAction.Confirm) && focused.Element is { } element)
        {
            ringShown = true;
            var at = element.ScreenRect.Center;
            // The tap stands for the key or pad button that confirmed: it leaves that device the
            // last one used, so the next screen's buttons keep its badges.
            var device = Input.LastDevice;
            Input.Feed.PointerDown(KeyboardFinger, at);
            Input.Feed.PointerUp(KeyboardFinger);
            Input.Feed.ReportDevice(device);
        }
    }

    protected override void OnGui(Gui gui)
    {
        if (!ringShown || focused?.Element is not { } element || !element.IsVisible)
        {
            return;
        }
        var r = element.GuiRect;
        float grow = MathF.Max(6f, r.Height * 0.12f);
        var ring = r.Width > r.Height * 1.6f ? WideRing : RoundRing;
        gui.DrawTexture(new Rect(r.X - grow, r.Y - grow, r.Width + grow * 2f, r.Height + grow * 2f), ring);
    }

    private void Move(InputAction action, Vector2 direction)
    {
        if (!Input.ActionDown(action) || focused?.Element is not { } from)
        {
            return;
        }
        var origin = from.ScreenRect.Center;
        Focusable? best = null;
        float bestScore = float.MaxValue;
        foreach (var candidate in reachable)
        {
            if (candidate == focused || candidate.Element is not { } element)
            {
                continue;
            }
            var d = element.ScreenRect.Center - origin;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f)
            {
                continue;
            }
            // Buttons straight ahead win over nearer ones off to the side.
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + across * 2f;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        if (best is not null)
        {
            focused = best;
        }
    }

    private void FollowPointer()
    {
        var pointer = Input.PointerPosition;
        if (pointer == lastPointer)
        {
            return;
        }
        lastPointer = pointer;
        ringShown = false;
        if (pointer is not { } p)
        {
            return;
        }
        foreach (var candidate in reachable)
        {
            if (candidate.Element is { } element && element.ScreenRect.Contains(p))
            {
                focused = candidate;
            }
        }
    }

    private Focusable? DefaultButton()
    {
        foreach (var candidate in reachable)
        {
            if (candidate.IsDefault)
            {
                return candidate;
            }
        }
        return reachable.Count > 0 ? reachable[0] : null;
    }

    private void CollectReachable()
    {
        Scenes.GetComponents(all);
        reachable.Clear();
        foreach (var candidate in all)
        {
            if (candidate.IsActiveAndEnabled && candidate.Element is { IsVisible: true } element && IsOnScreen(element))
            {
                reachable.Add(candidate);
            }
        }
        if (reachable.Count == 0)
        {
            return;
        }
        Scenes.GetComponents(elements);
        reachable.RemoveAll(covered);
    }

    /// <summary>Overlays parked off screen while unused are out of reach.</summary>
    private bool IsOnScreen(ScreenElement element)
    {
        var centre = element.ScreenRect.Center;
        return centre.X >= 0f && centre.Y >= 0f && centre.X <= Screen.Width && centre.Y <= Screen.Height;
    }

    private bool IsTopmostAtCentre(ScreenElement element)
    {
        var centre = element.ScreenRect.Center;
        foreach (var other in elements)
        {
            if (other != element && other.ReceivesPointer && other.IsVisible && other.Depth > element.Depth && other.ScreenRect.Contains(centre))
            {
                return false;
            }
        }
        return true;
    }
}
