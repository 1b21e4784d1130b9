/*
 * Turns the frame's raw touches into press, leave, release and tap callbacks on the components of
 * screen objects. Route lists the screen elements, then walks the touches: TopmostAt picks the
 * element under a finger and Send calls the matching handler on its object's components. The
 * presses dictionary carries the pressed element per finger from one call to the next, so later
 * phases go to that element wherever the finger is. Handlers run during the walk, so visibility,
 * depth and claims are read afresh for each touch.
 */
using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>
/// Sends pressed, released, tapped and pointer-left events to the topmost screen element under
/// each finger. A finger that belongs to a capture (<see cref="Input.CapturePointers"/>) begins no
/// press and completes no tap; a press held from before the capture is still released.
/// </summary>
internal sealed class PointerRouter
{
    private readonly GameEngine engine;
    private readonly List<ScreenElement> elements = new();
    /// <summary>
    /// Keyed by finger id; an entry lasts until its finger ends, is cancelled or is missing from
    /// the touches.
    /// </summary>
    private readonly Dictionary<int, Press> presses = new();
    private readonly List<int> finished = new();

    public PointerRouter(GameEngine engine)
    {
        this.engine = engine;
    }

    public void Route()
    {
        var input = engine.Input;
        var touches = input.RawTouches;
        // A press left over when no touches remain still needs the sweep at the end.
        if (touches.Count == 0 && presses.Count == 0)
        {
            return;
        }
        engine.Scenes.GetComponents(elements);
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    // A claimed finger hits nothing, so no press is recorded for its later phases
                    // to act on.
                    var hit = input.IsClaimed(t.FingerId) ? null : TopmostAt(t.Position);
                    if (hit is not null)
                    {
                        presses[t.FingerId] = new Press(hit);
                        Send(hit, PointerEvent.Pressed);
                    }
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    // Left goes out once per press, when the finger slides off or another element
                    // covers this one; sliding back and lifting there still taps.
                    if (presses.TryGetValue(t.FingerId, out var held) && !held.Left && TopmostAt(t.Position) != held.Element)
                    {
                        held.Left = true;
                        Send(held.Element, PointerEvent.Left);
                    }
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    if (presses.TryGetValue(t.FingerId, out var press))
                    {
                        // Removed before the handlers run, so an exception passed on from them
                        // cannot leave the press behind.
                        presses.Remove(t.FingerId);
                        Send(press.Element, PointerEvent.Released);
                        // Tested after Released was sent, so a handler that captures the pointers
                        // or hides the element there prevents the tap.
                        if (t.Phase == TouchPhase.Ended && !input.IsClaimed(t.FingerId) && TopmostAt(t.Position) == press.Element)
                        {
                            Send(press.Element, PointerEvent.Tapped);
                        }
                    }
                    break;
            }
        }
        // Fingers that vanished without an end (a new scene, a lost window) release their press.
        finished.Clear();
        foreach (var id in presses.Keys)
        {
            bool present = false;
            for (int i = 0; i < touches.Count; i++)
            {
                present |= touches[i].FingerId == id;
            }
            if (!present)
            {
                finished.Add(id);
            }
        }
        // Ids are gathered first so that the dictionary is not changed while its keys are
        // enumerated; the elements get no event here.
        foreach (var id in finished)
        {
            presses.Remove(id);
        }
        elements.Clear();
    }

    private ScreenElement? TopmostAt(Vector2 position)
    {
        ScreenElement? best = null;
        // Depths 1, 3, 3, 2 in list order give the third element.
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (!e.ReceivesPointer || !e.IsVisible || e.SceneObject.IsDestroyed || !e.ScreenRect.Contains(position))
            {
                continue;
            }
            // Later elements win ties, as they are drawn later.
            if (best is null || e.Depth >= best.Depth)
            {
                best = e;
            }
        }
        return best;
    }

    private void Send(ScreenElement element, PointerEvent kind)
    {
        var obj = element.SceneObject;
        if (obj.IsDestroyed)
        {
            return;
        }
        // The event reaches the active components of the whole object, not just the screen element
        // that was hit.
        var list = obj.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                switch (kind)
                {
                    case PointerEvent.Pressed:
                        c.OnPressed();
                        break;
                    case PointerEvent.Released:
                        c.OnReleased();
                        break;
                    case PointerEvent.Tapped:
                        c.OnTapped();
                        break;
                    case PointerEvent.Left:
                        c.OnPointerLeft();
                        break;
                }
            }
            catch (Exception e)
            {
                engine.ReportException(c, e);
            }
        }
    }

    private enum PointerEvent
    {
        Pressed,
        Released,
        Tapped,
        Left,
    }

    private sealed class Press(ScreenElement element)
    {
        public ScreenElement Element { get; } = element;

        public bool Left { get; set; }
    }
}
