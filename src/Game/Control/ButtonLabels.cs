using SoccerCup.Engine;

namespace SoccerCup.Game.Control;

/// <summary>
/// The short names the on-screen buttons show for the key bound to an action (read from the
/// input, so they follow a rebinding) or for the gamepad button the desktop maps it to.
/// </summary>
public static class ButtonLabels
{
    private static readonly string?[] KeyNames = BuildKeyNames();

    /// <summary>The label for <paramref name="action"/> on <paramref name="device"/>, or null for a pointer or an unbound action.</summary>
    public static string? For(InputAction action, InputDevice device, Input input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return device switch
        {
            InputDevice.Keyboard => KeyName(input.KeyFor(action)),
            InputDevice.Gamepad => PadName(action),
            _ => null,
        };
    }

    /// <summary>The name shown for a key, or null for <see cref="Key.None"/>.</summary>
    public static string? KeyName(Key key) => (uint)key < (uint)KeyNames.Length ? KeyNames[(int)key] : null;

    /// <summary>The gamepad's face button or shoulder behind an action on the desktop: A passes, B shoots or tackles, RB sprints.</summary>
    public static string? PadName(InputAction action) => action switch
    {
        InputAction.Pass => "A",
        InputAction.ShootOrTackle => "B",
        InputAction.Sprint => "RB",
        _ => null,
    };

    private static string?[] BuildKeyNames()
    {
        var keys = Enum.GetValues<Key>();
        var names = new string?[keys.Length];
        foreach (var key in keys)
        {
            names[(int)key] = key switch
            {
                Key.None => null,
                >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
                Key.Escape => "ESC",
                Key.Backspace => "BACK",
                Key.LeftShift or Key.RightShift => "SHIFT",
                Key.LeftControl or Key.RightControl => "CTRL",
                _ => key.ToString().ToUpperInvariant(),
            };
        }
        return names;
    }
}
