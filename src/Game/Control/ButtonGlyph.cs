using SoccerCup.Engine;

namespace SoccerCup.Game.Control;

/// <summary>
/// Draws the key or gamepad button of an action in a small badge on an on-screen button (a round
/// one in its top-left corner, a wide one for a key name across its top), while the keyboard or a gamepad is the last device used; nothing with a
/// pointer, so touch and mouse players see the buttons as they are.
/// </summary>
public sealed class ButtonGlyph
{
    /// <summary>The badge's height as a share of the button's.</summary>
    public const float SizeFraction = 0.34f;

    /// <summary>Labels longer than this get the wide badge.</summary>
    private const int RoundLabelLength = 2;

    private readonly GuiStyle style = new() { TextColor = Color.White, Bold = true, Alignment = TextAlignment.Center };
    private Texture? roundBadge;
    private Texture? wideBadge;

    /// <summary>The label drawn in the last frame it drew, or null; what the player reads on the button.</summary>
    public string? Label { get; private set; }

    public void Draw(Gui gui, Rect button, InputAction action, OnScreenControls controls)
    {
        ArgumentNullException.ThrowIfNull(gui);
        ArgumentNullException.ThrowIfNull(controls);
        Label = controls.GlyphLabel(action);
        if (Label is null)
        {
            return;
        }
        bool wide = Label.Length > RoundLabelLength;
        float height = button.Height * SizeFraction;
        float width = wide ? height * ControlArt.WideBadgeAspect : height;
        float x = wide ? button.X + (button.Width - width) / 2f : button.X + button.Width * 0.02f;
        var rect = new Rect(x, button.Y + button.Height * 0.02f, width, height);
        gui.DrawTexture(rect, wide ? wideBadge ??= ControlArt.GlyphBadge(true) : roundBadge ??= ControlArt.GlyphBadge(false));
        style.FontSize = Math.Max(8, (int)(height * (wide ? 0.42f : 0.56f)));
        gui.Label(rect, Label, style);
    }
}
