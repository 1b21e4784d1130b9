using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Frontend;

namespace SoccerCup.Game.Presentation;

/// <summary>
/// Places this object at <see cref="Offset"/> from its parent, measured in the screen heights of
/// <see cref="HeightScaledElement.Unit"/>, so a panel's contents keep their places inside it in
/// any window, as their sizes do. Placed again on every change of the window's size.
/// </summary>
public sealed class HeightScaledOffset : Component
{
    public Vector2 Offset { get; set; }

    private int appliedWidth = -1;
    private int appliedHeight = -1;

    protected override void OnCreate() => Apply();

    protected override void OnFrame()
    {
        if (Screen.Width != appliedWidth || Screen.Height != appliedHeight)
        {
            Apply();
        }
    }

    /// <summary>The local position of an offset in a window of the given size.</summary>
    public static Vector2 Fraction(Vector2 offset, float width, float height)
    {
        float unit = HeightScaledElement.Unit(width, height);
        return new Vector2(offset.X * unit / width, offset.Y * unit / height);
    }

    /// <summary>Places the object for the window now.</summary>
    public void Apply()
    {
        appliedWidth = Screen.Width;
        appliedHeight = Screen.Height;
        var place = Fraction(Offset, appliedWidth, appliedHeight);
        Transform.LocalPosition = new Vector3(place.X, place.Y, Transform.LocalPosition.Z);
    }
}
