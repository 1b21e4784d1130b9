using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>
/// A picture or text placed on the screen by its transform: x and y in screen fractions (0 to 1,
/// origin at the bottom-left, offset by the parents' positions), z orders drawing (higher on top).
/// The topmost element under a pointer gets the pointer events of <see cref="Component"/>.
/// </summary>
public abstract class ScreenElement : Component
{
    /// <summary>Whether the element takes pointer events (and hides elements under it from them).</summary>
    public bool ReceivesPointer { get; set; } = true;

    /// <summary>Screen fraction of the element's anchor, from its world position.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Drawing order: higher is on top.</summary>
    public float Depth => Transform.Position.Z;

    /// <summary>The element's rectangle in pixels with the origin at the bottom-left (the frame of touches).</summary>
    public abstract Rect ScreenRect { get; }

    /// <summary>The same rectangle with a top-left origin (the GUI's frame).</summary>
    public Rect GuiRect
    {
        get
        {
            var r = ScreenRect;
            return new Rect(r.X, Screen.Height - r.Y - r.Height, r.Width, r.Height);
        }
    }

    /// <summary>Whether it shows this frame (enabled, active, and with something to show).</summary>
    public abstract bool IsVisible { get; }
}
