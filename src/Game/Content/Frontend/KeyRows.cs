/*
 * Builds the key binding rows on a page supplied by the caller. One KeyCapture on the page is
 * shared by all the binding buttons, the reset button and the message line, so it is created first
 * and the rest are linked to it as they are made.
 */
using SoccerCup.Engine;
using static SoccerCup.Game.Content.Frontend.MenuBuilder;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>
/// The keys page: every action with a button showing its keys, in two columns, a line for what
/// the last press did and RESET TO DEFAULTS.
/// </summary>
public static class KeyRows
{
    /// <summary>Each action's button is named this followed by the action's name.</summary>
    public const string ButtonPrefix = "KeyBinding";

    public const string ResetButtonName = "KeyResetButton";

    public const string MessageName = "KeyMessage";

    private const float LeftColumn = 0.27f;
    private const float RightColumn = 0.73f;
    private const float FirstRow = 0.655f;
    private const float RowSpacing = 0.063f;
    private const float RowWidth = 0.74f;
    private const float RowHeight = 0.056f;
    private const float KeyButtonWidth = 0.3f;
    private const float KeyButtonHeight = 0.05f;

    public static void Build(Scene scene, SceneObject page, float shift, float depth)
    {
        var capture = page.AddComponent<KeyCapture>();
        var actions = ActionNames.Listed;
        // Rounds up, so an odd count puts the extra action on the left: nine actions give five and
        // four.
        int perColumn = (actions.Length + 1) / 2;
        for (int i = 0; i < actions.Length; i++)
        {
            // Positions are written for the whole screen, and shift is taken off both axes to make
            // them relative to the page: with a shift of 0.5 the middle of the screen becomes 0.
            float x = (i < perColumn ? LeftColumn : RightColumn) - shift;
            // The remainder restarts the right column at the top: with five per column, action 5
            // is back in row 0.
            float y = FirstRow - i % perColumn * RowSpacing - shift;
            string name = ButtonPrefix + actions[i];
            Panel(scene, name + "Panel", x, y, RowWidth, RowHeight, depth + PanelDepth, page);
            Text(scene, name + "Title", ActionNames.Of(actions[i]), x - 0.34f * TeamPickers.HeightToWidth, y, 0.026f, MenuPalette.Gold,
                TextAnchor.MiddleLeft, depth + ContentDepth, page);
            // The caption starts empty and the kind is None, since the KeyBindingButton added
            // below looks after this button. The first row is the default.
            var button = Button(scene, name, "", ButtonKind.None, ButtonTone.Neutral, x + 0.2f * TeamPickers.HeightToWidth, y,
                KeyButtonWidth, KeyButtonHeight, i == 0, depth + ButtonDepth, page);
            var binding = button.AddComponent<KeyBindingButton>();
            binding.Capture = capture;
            binding.Action = actions[i];
            // The button's text is a component in its hierarchy, so it is looked up there for the
            // binding to write to.
            binding.Label = button.GetComponentInChildren<ScreenText>();
            capture.Buttons.Add(binding);
        }
        capture.Message = Text(scene, MessageName, "", 0.5f - shift, 0.17f - shift, 0.03f, MenuPalette.Gold, TextAnchor.MiddleCenter,
            depth + ContentDepth, page);
        var reset = Button(scene, ResetButtonName, "RESET TO DEFAULTS", ButtonKind.None, ButtonTone.Danger, 0.5f - shift, 0.09f - shift,
            0.4f, 0.075f, false, depth + ButtonDepth, page);
        reset.AddComponent<KeyResetButton>().Capture = capture;
    }
}
