/*
 * Holds the colours shared by the menu painters and screens: fixed ones as fields, and the three
 * shades of a button through Tone.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>The menus' colours, so every screen uses the same few.</summary>
public static class MenuPalette
{
    public static readonly Color Gold = new(1f, 0.8f, 0.25f);
    public static readonly Color Ink = new(0.04f, 0.06f, 0.12f);
    /// <summary>
    /// The upper colour of a panel; PaintPanel blends it into a darker, slightly more opaque one.
    /// </summary>
    public static readonly Color PanelFill = new(0.05f, 0.09f, 0.19f, 0.82f);
    public static readonly Color PanelEdge = new(0.45f, 0.62f, 0.95f, 0.55f);
    public static readonly Color Text = new(0.96f, 0.97f, 1f);
    public static readonly Color SoftText = new(0.72f, 0.8f, 0.93f);
    public static readonly Color Win = new(0.3f, 0.9f, 0.4f);
    public static readonly Color Loss = new(1f, 0.3f, 0.28f);

    /// <summary>
    /// Keep the shades running from light to dark, since pressed buttons blend top towards bottom
    /// and bottom towards lip. A tone not listed gets the greys.
    /// </summary>
    public static (Color Top, Color Bottom, Color Lip) Tone(ButtonTone tone) => tone switch
    {
        ButtonTone.Primary => (new Color(0.32f, 0.86f, 0.42f), new Color(0.07f, 0.56f, 0.25f), new Color(0.03f, 0.33f, 0.15f)),
        ButtonTone.Secondary => (new Color(0.36f, 0.6f, 1f), new Color(0.12f, 0.3f, 0.78f), new Color(0.06f, 0.16f, 0.46f)),
        ButtonTone.Danger => (new Color(1f, 0.42f, 0.38f), new Color(0.78f, 0.12f, 0.14f), new Color(0.46f, 0.05f, 0.07f)),
        _ => (new Color(0.5f, 0.56f, 0.68f), new Color(0.26f, 0.31f, 0.42f), new Color(0.14f, 0.17f, 0.25f)),
    };
}
