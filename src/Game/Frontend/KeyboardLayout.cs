using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// The keyboard the controls screen draws: rows of keys with their widths in key units, and the
/// arrow keys in a block to the right. Keys the game cannot read are drawn too, as
/// <see cref="Key.None"/>, so the picture looks like a keyboard.
/// </summary>
public static class KeyboardLayout
{
    /// <summary>The widest row, in key units, with the gap and the arrow block.</summary>
    public const float Width = 15f + ArrowGap + 3f;

    public const float ArrowGap = 0.5f;

    public const int Rows = 6;

    public static readonly (Key Key, string Label, float Units)[][] Main =
    [
        [(Key.Escape, "ESC", 1.5f), (Key.F1, "F1", 1f), (Key.F2, "F2", 1f), (Key.F3, "F3", 1f), (Key.F4, "F4", 1f), (Key.F5, "F5", 1f),
            (Key.F6, "F6", 1f), (Key.F7, "F7", 1f), (Key.F8, "F8", 1f), (Key.F9, "F9", 1f), (Key.F10, "F10", 1f), (Key.F11, "F11", 1f), (Key.F12, "F12", 1f)],
        [(Key.None, "`", 1f), (Key.Digit1, "1", 1f), (Key.Digit2, "2", 1f), (Key.Digit3, "3", 1f), (Key.Digit4, "4", 1f), (Key.Digit5, "5", 1f),
            (Key.Digit6, "6", 1f), (Key.Digit7, "7", 1f), (Key.Digit8, "8", 1f), (Key.Digit9, "9", 1f), (Key.Digit0, "0", 1f), (Key.Minus, "-", 1f),
            (Key.Equal, "=", 1f), (Key.Backspace, "BACK", 2f)],
        [(Key.Tab, "TAB", 1.5f), (Key.Q, "Q", 1f), (Key.W, "W", 1f), (Key.E, "E", 1f), (Key.R, "R", 1f), (Key.T, "T", 1f), (Key.Y, "Y", 1f),
            (Key.U, "U", 1f), (Key.I, "I", 1f), (Key.O, "O", 1f), (Key.P, "P", 1f), (Key.LeftBracket, "[", 1f), (Key.RightBracket, "]", 1f),
            (Key.Backslash, "\\", 1.5f)],
        [(Key.None, "CAPS", 1.75f), (Key.A, "A", 1f), (Key.S, "S", 1f), (Key.D, "D", 1f), (Key.F, "F", 1f), (Key.G, "G", 1f), (Key.H, "H", 1f),
            (Key.J, "J", 1f), (Key.K, "K", 1f), (Key.L, "L", 1f), (Key.Semicolon, ";", 1f), (Key.Apostrophe, "'", 1f), (Key.Enter, "ENTER", 2.25f)],
        [(Key.LeftShift, "SHIFT", 2.25f), (Key.Z, "Z", 1f), (Key.X, "X", 1f), (Key.C, "C", 1f), (Key.V, "V", 1f), (Key.B, "B", 1f),
            (Key.N, "N", 1f), (Key.M, "M", 1f), (Key.Comma, ",", 1f), (Key.Period, ".", 1f), (Key.Slash, "/", 1f), (Key.RightShift, "SHIFT", 2.75f)],
        [(Key.LeftControl, "CTRL", 1.5f), (Key.LeftAlt, "ALT", 1.5f), (Key.Space, "SPACE", 9f), (Key.RightAlt, "ALT", 1.5f),
            (Key.RightControl, "CTRL", 1.5f)],
    ];

    /// <summary>The arrow block: each key with its column and row in key units from the block's top-left corner.</summary>
    public static readonly (Key Key, string Label, float Column, float Row)[] Arrows =
    [
        (Key.Up, "UP", 1f, 4f), (Key.Left, "LEFT", 0f, 5f), (Key.Down, "DOWN", 1f, 5f), (Key.Right, "RIGHT", 2f, 5f),
    ];
}
