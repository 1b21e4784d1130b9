/*
 * Horizontal placement of text; GuiStyle and ScreenText both start with Center.
 */
namespace SoccerCup.Engine;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
