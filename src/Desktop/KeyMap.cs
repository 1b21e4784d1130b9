/*
 * Translates keys between the engine's enum and raylib's, in both directions. ToRaylib's switch is
 * the single source of the mapping: Build runs each engine key through it once, at type
 * initialisation, to fill Pairs, and FromRaylib searches that table backwards. A new key therefore
 * needs only a case in the switch.
 */
using Raylib_cs;
using SoccerCup.Engine;

namespace SoccerCup.Desktop;

/// <summary>Which raylib key stands for each engine key.</summary>
internal static class KeyMap
{
    /// <summary>Every engine key except <see cref="Key.None"/>, paired with its raylib key.</summary>
    public static readonly (Key Key, KeyboardKey Raylib)[] Pairs = Build();

    /// <summary>
    /// The letter, digit, function and keypad ranges are mapped by offset, so both enums must keep
    /// each run consecutive and in the same order: Key.C is 2 past Key.A and gives KeyboardKey.A +
    /// 2, which is C. A key without a case falls through to Null.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.KeypadEnter => KeyboardKey.KpEnter,
        Key.Comma => KeyboardKey.Comma,
        Key.Period => KeyboardKey.Period,
        Key.Slash => KeyboardKey.Slash,
        Key.Semicolon => KeyboardKey.Semicolon,
        Key.Apostrophe => KeyboardKey.Apostrophe,
        Key.Minus => KeyboardKey.Minus,
        Key.Equal => KeyboardKey.Equal,
        Key.LeftBracket => KeyboardKey.LeftBracket,
        Key.RightBracket => KeyboardKey.RightBracket,
        Key.Backslash => KeyboardKey.Backslash,
        Key.Insert => KeyboardKey.Insert,
        Key.Delete => KeyboardKey.Delete,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        Key.PageUp => KeyboardKey.PageUp,
        Key.PageDown => KeyboardKey.PageDown,
        >= Key.Keypad0 and <= Key.Keypad9 => KeyboardKey.Kp0 + (key - Key.Keypad0),
        _ => KeyboardKey.Null,
    };

    /// <summary>The engine key standing for a raylib key, or null for one the engine does not know.</summary>
    public static Key? FromRaylib(KeyboardKey key)
    {
        // A linear scan, where the first match wins if two engine keys share a raylib key.
        // KeyboardKey.Null finds nothing, because Build leaves such pairs out.
        for (int i = 0; i < Pairs.Length; i++)
        {
            if (Pairs[i].Raylib == key)
            {
                return Pairs[i].Key;
            }
        }
        return null;
    }

    private static (Key, KeyboardKey)[] Build()
    {
        var keys = Enum.GetValues<Key>();
        var pairs = new List<(Key, KeyboardKey)>();
        foreach (var k in keys)
        {
            var r = ToRaylib(k);
            // Null means no raylib counterpart, so a key missing from the switch is dropped here
            // without an error.
            if (r != KeyboardKey.Null)
            {
                pairs.Add((k, r));
            }
        }
        return pairs.ToArray();
    }
}
