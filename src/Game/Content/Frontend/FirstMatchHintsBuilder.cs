using SoccerCup.Engine;
using static SoccerCup.Game.Content.Frontend.MenuBuilder;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>The first match's hints: a panel in the upper middle of the pitch, under the score and over the play, below the dialogs.</summary>
public static class FirstMatchHintsBuilder
{
    public const string PanelName = "FirstMatchHints";

    private const float Depth = 15f;
    // Wide enough for the longest hint at the largest text size, and narrow enough, in a wide
    // window, to leave the radar in the top-left corner clear.
    private const float Width = 1.28f;
    private const float LineSpacing = 0.05f;

    public static void Build(Scene scene)
    {
        var panel = Panel(scene, PanelName, 0.5f, 0.62f, Width, 0.3f, Depth);
        var hints = panel.SceneObject.AddComponent<FirstMatchHints>();
        hints.Panel = panel.SceneObject;
        float top = 0.1f;
        for (int i = 0; i < 4; i++)
        {
            var line = Text(scene, PanelName + "Line" + i, "", 0f, 0f, 0.028f, MenuPalette.Text, TextAnchor.MiddleCenter, 0.1f, panel.SceneObject);
            OffsetBy(line, top - i * LineSpacing);
            hints.LineTexts.Add(line);
        }
        var note = Text(scene, PanelName + "Note", "Press any key to hide these hints.", 0f, 0f, 0.024f, MenuPalette.SoftText,
            TextAnchor.MiddleCenter, 0.1f, panel.SceneObject);
        OffsetBy(note, top - 4 * LineSpacing - 0.01f);
    }

    // In screen heights, as the panel is sized, so the lines stay on it in windows of any shape.
    private static void OffsetBy(ScreenText text, float y) =>
        text.SceneObject.GetComponent<HeightScaledElement>()!.Offset = new System.Numerics.Vector2(0f, y);
}
