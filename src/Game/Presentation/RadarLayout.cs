using SoccerCup.Engine;
using SoccerCup.Game.Control;

namespace SoccerCup.Game.Presentation;

/// <summary>
/// Where the radar sits: in the top-left corner, under the pause button and the scoreboard, above
/// the stick and left of the power bar; shrunk (or left out) when the window leaves less room.
/// Sizes are reference pixels of <see cref="ControlLayout.ReferenceHeight"/>, as the controls use.
/// </summary>
public static class RadarLayout
{
    /// <summary>The radar's height at full size; its width follows the pitch's shape.</summary>
    public const float Height = 96f;

    /// <summary>Clear space kept to the screen's edge and to the controls.</summary>
    public const float Margin = 10f;

    /// <summary>Below this height the radar would be unreadable, so it is not shown.</summary>
    public const float MinimumHeight = 40f;

    /// <summary>The pitch's length and width in scene units, as the match pitch is laid out.</summary>
    public const float PitchLength = 110f;

    public const float PitchWidth = 75f;

    /// <summary>Length over width of the drawn area: the pitch between its goal lines and touchlines.</summary>
    public const float Aspect = PitchLength / PitchWidth;

    /// <summary>
    /// The lowest point of the pause button and of the scoreboard, as a fraction of the screen
    /// height from the top: the radar starts below it.
    /// </summary>
    public const float HudBottom = 0.13f;

    /// <summary>
    /// The stick's base: its lower edge <see cref="StickCornerY"/> of the screen height above the
    /// bottom, <see cref="StickSize"/> reference pixels high, as the stick is placed on the play screen.
    /// </summary>
    public const float StickCornerY = 0.06f;

    public const float StickSize = 200f;

    /// <summary>The radar's GUI rectangle (pixels from the top-left, y down); empty when it does not fit.</summary>
    public static Rect Place(float w, float h)
    {
        float margin = ControlLayout.GetValue(Margin, h);
        float top = HudBottom * h + margin;
        float bottom = h - StickCornerY * h - ControlLayout.GetValue(StickSize, h) - margin;
        float right = ControlLayout.PowerBar(w, h, 1f).X - margin;
        float height = Math.Min(ControlLayout.GetValue(Height, h), Math.Min(bottom - top, (right - margin) / Aspect));
        if (height < ControlLayout.GetValue(MinimumHeight, h))
        {
            return default;
        }
        return new Rect(margin, top, height * Aspect, height);
    }
}
