/*
 * Maps a key to its short screen text through one switch, and joins the texts of several keys by
 * running each through that same switch, so a key reads the same alone or in a list.
 */
using System.Globalization;
using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>How a key is written on screen: on the keys page, the controls screen, the hints and the match buttons' glyphs.</summary>
public static class KeyNames
{
    /// <summary>
    /// Digits are named by their distance from the zero key, so Digit7 gives "7" and Keypad7 "PAD
    /// 7"; this needs each digit run to be consecutive in the enum. Keys without an arm fall to the
    /// last one, so Space becomes "SPACE".
    /// </summary>
    public static string Of(Key key) => key switch
    {
        Key.None => "-",
        >= Key.A and <= Key.Z => key.ToString(),
        >= Key.Digit0 and <= Key.Digit9 => (key - Key.Digit0).ToString(CultureInfo.InvariantCulture),
        >= Key.Keypad0 and <= Key.Keypad9 => "PAD " + (key - Key.Keypad0).ToString(CultureInfo.InvariantCulture),
        >= Key.F1 and <= Key.F12 => key.ToString(),
        Key.LeftShift => "L SHIFT",
        Key.RightShift => "R SHIFT",
        Key.LeftControl => "L CTRL",
        Key.RightControl => "R CTRL",
        Key.LeftAlt => "L ALT",
        Key.RightAlt => "R ALT",
        Key.KeypadEnter => "PAD ENTER",
        Key.Backspace => "BACKSPACE",
        Key.Escape => "ESC",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Backslash => "\\",
        Key.PageUp => "PAGE UP",
        Key.PageDown => "PAGE DOWN",
        _ => key.ToString().ToUpperInvariant(),
    };

    /// <summary>All of an action's keys, as "X / J".</summary>
    public static string Of(IReadOnlyList<Key> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        // An action with no keys shows "-", not an empty label.
        return keys.Count == 0 ? Of(Key.None) : string.Join(" / ", keys.Select(Of));
    }
}
