using SoccerCup.Engine;

namespace SoccerCup.Game.Restarts;

/// <summary>
/// The kick button of the user's corners and throw-ins: a touch inside it that has not ended
/// presses it, and the next touch to end, anywhere on the screen, releases it, so sliding off
/// the button before lifting the finger still counts. Cancelled touches are skipped. The pass key
/// works the same button, so the kick can be taken from the keyboard or a gamepad too.
/// </summary>
public static class SetPieceButton
{
    /// <summary>Where the button sits: the pass button's place, in GUI pixels (top-left origin).</summary>
    public static Rect Place(float screenWidth, float screenHeight) => ControlLayout.PassButton(screenWidth, screenHeight);

    /// <summary>The touches first, then the pass key; true when the button was released.</summary>
    public static bool Released(Input input, Rect button, float screenHeight, ref bool pressed)
    {
        if (Released(input.Touches, button, screenHeight, ref pressed))
        {
            return true;
        }
        if (input.ActionDown(InputAction.Pass))
        {
            pressed = true;
        }
        else if (pressed && input.ActionUp(InputAction.Pass))
        {
            pressed = false;
            return true;
        }
        return false;
    }

    /// <summary>Goes through this frame's touches; true when the button was released.</summary>
    public static bool Released(IReadOnlyList<Touch> touches, Rect button, float screenHeight, ref bool pressed)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Canceled)
            {
                continue;
            }
            bool inside = button.Contains(new System.Numerics.Vector2(touch.Position.X, screenHeight - touch.Position.Y));
            if (inside && touch.Phase != TouchPhase.Ended)
            {
                pressed = true;
            }
            else if (touch.Phase == TouchPhase.Ended && pressed)
            {
                pressed = false;
                return true;
            }
        }
        return false;
    }
}
