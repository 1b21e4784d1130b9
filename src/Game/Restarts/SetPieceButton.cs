using SoccerCup.Engine;

namespace SoccerCup.Game.Restarts;

/// <summary>
/// The kick button of the user's corners and throw-ins: a touch inside it that has not ended
/// presses it, and the next touch to end, anywhere on the screen, releases it, so sliding off
/// the button before lifting the finger still counts. Cancelled touches are skipped. The pass key
/// works the same button, so the kick can be taken from the keyboard or a gamepad too. While the
/// touch controls are hidden the button is not drawn and touches pass it by.
/// </summary>
public sealed class SetPieceButton
{
    public Texture? Picture { get; set; }
    public Texture? PressedPicture { get; set; }

    /// <summary>Whether the button is shown, and the letter of the pass key or button on it; always shown, plain, without.</summary>
    public OnScreenControls? OnScreen { get; set; }

    /// <summary>The pass key's letter on the button.</summary>
    public ButtonGlyph Glyph { get; } = new();

    /// <summary>A touch or the pass key has pressed the button and it has not been released since.</summary>
    public bool IsPressed { get; set; }

    /// <summary>The button in GUI pixels (top-left origin), placed for the window each time it is read or drawn.</summary>
    public Rect Rect { get; private set; }

    /// <summary>Where the button sits: the pass button's place, in GUI pixels (top-left origin).</summary>
    public static Rect Place(float screenWidth, float screenHeight) => ControlLayout.PassButton(screenWidth, screenHeight);

    /// <summary>The touches first, then the pass key; true when the button was released.</summary>
    public bool Released(Input input, Screen screen)
    {
        Rect = Place(screen.Width, screen.Height);
        if ((OnScreen?.AreShown ?? true) && Released(input.Touches, screen.Height))
        {
            return true;
        }
        if (input.ActionDown(InputAction.Pass))
        {
            IsPressed = true;
        }
        else if (IsPressed && input.ActionUp(InputAction.Pass))
        {
            IsPressed = false;
            return true;
        }
        return false;
    }

    public void Draw(Gui gui, Screen screen)
    {
        Rect = Place(screen.Width, screen.Height);
        if (OnScreen is { AreShown: false })
        {
            return;
        }
        gui.DrawTexture(Rect, IsPressed ? PressedPicture : Picture);
        if (OnScreen is not null)
        {
            Glyph.Draw(gui, Rect, InputAction.Pass, OnScreen);
        }
    }

    private bool Released(IReadOnlyList<Touch> touches, float screenHeight)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Canceled)
            {
                continue;
            }
            bool inside = Rect.Contains(new System.Numerics.Vector2(touch.Position.X, screenHeight - touch.Position.Y));
            if (inside && touch.Phase != TouchPhase.Ended)
            {
                IsPressed = true;
            }
            else if (touch.Phase == TouchPhase.Ended && IsPressed)
            {
                IsPressed = false;
                return true;
            }
        }
        return false;
    }
}
