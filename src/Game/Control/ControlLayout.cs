using SoccerCup.Engine;

namespace SoccerCup.Game.Control;

/// <summary>
/// Where the match controls sit. Sizes and offsets are given for a screen 640 pixels high and
/// scaled by the real height; horizontal places count from the right edge in the same units, so
/// the controls keep their size against the screen height on any aspect ratio. Rectangles are GUI
/// rectangles: pixels from the top-left corner, y down.
/// </summary>
public static class ControlLayout
{
    /// <summary>The height the sizes below are drawn for.</summary>
    public const float ReferenceHeight = 640f;

    /// <summary><paramref name="v"/> reference pixels on a screen <paramref name="screenHeight"/> pixels high.</summary>
    public static float GetValue(float v, float screenHeight) => screenHeight * v / ReferenceHeight;

    /// <summary>The large sprint button in the bottom-right corner.</summary>
    public static Rect SprintButton(float w, float h) =>
        new(w - GetValue(150f, h), h - GetValue(150f, h), GetValue(130f, h), GetValue(130f, h));

    /// <summary>The pass button, right above sprint; the kick-off button takes the same place.</summary>
    public static Rect PassButton(float w, float h) =>
        new(w - GetValue(150f, h), h - GetValue(150f, h) - GetValue(130f, h), GetValue(110f, h), GetValue(110f, h));

    /// <summary>The shoot button, left of sprint; the tackle button takes the same place.</summary>
    public static Rect ShootButton(float w, float h) =>
        new(w - GetValue(150f, h) - GetValue(130f, h), h - GetValue(150f, h), GetValue(110f, h), GetValue(110f, h));

    /// <summary>Width and full height of the power bar.</summary>
    public static (float Width, float Height) PowerBarSize(float h) => (GetValue(43f, h), GetValue(236f, h));

    /// <summary>
    /// The visible part of the power bar for a strength of <paramref name="progress"/> (0 to 1):
    /// its bottom stays 246 reference pixels from the top and it grows upward.
    /// </summary>
    public static Rect PowerBar(float w, float h, float progress) =>
        new(w - GetValue(53f, h), GetValue(246f, h) - progress * GetValue(236f, h), GetValue(43f, h), progress * GetValue(236f, h));

    /// <summary>Left edge of the button area: touches left of it never reach a button.</summary>
    public static float ButtonsLeft(float w, float h) => w - GetValue(150f, h) - GetValue(130f, h);
}
