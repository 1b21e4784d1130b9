namespace SoccerCup.Engine;

/// <summary>
/// Which keyboard keys stand for each action. The input feed turns held keys into held actions
/// through it every frame, so a change takes effect at the next frame. Each action keeps its keys
/// in the store under <see cref="StoreKeyPrefix"/> and its name, as key names joined by
/// <see cref="KeySeparator"/>; a missing, unreadable or conflicting value reads as the defaults.
/// </summary>
public sealed class InputMap
{
    /// <summary>The start of each action's store key; the action's name follows.</summary>
    public const string StoreKeyPrefix = "keys.";

    public const char KeySeparator = ',';

    private static readonly InputAction[] Actions = Enum.GetValues<InputAction>();

    private readonly Key[][] bindings = new Key[Actions.Length][];
    private readonly string[] storeKeys = new string[Actions.Length];

    internal InputMap()
    {
        for (int i = 0; i < Actions.Length; i++)
        {
            storeKeys[i] = StoreKeyPrefix + Actions[i];
        }
        ResetToDefaults();
    }

    /// <summary>Bumped on every change, so a display of the keys can tell when to refresh.</summary>
    public int Version { get; private set; }

    /// <summary>Every action, in declaration order.</summary>
    public static IReadOnlyList<InputAction> AllActions => Actions;

    /// <summary>The store key that holds an action's keys.</summary>
    public string StoreKey(InputAction action) => storeKeys[(int)action];

    /// <summary>The key shown for an action: the first of its keys, or <see cref="Key.None"/> (also for an action not in the map).</summary>
    public Key KeyFor(InputAction action)
    {
        if ((uint)action >= (uint)bindings.Length)
        {
            return Key.None;
        }
        var keys = bindings[(int)action];
        return keys.Length > 0 ? keys[0] : Key.None;
    }

    public IReadOnlyList<Key> KeysFor(InputAction action) => bindings[(int)action];

    /// <summary>The keys an action has before any rebinding.</summary>
    public static IReadOnlyList<Key> DefaultKeys(InputAction action) => action switch
    {
        InputAction.Sprint => [Key.LeftShift, Key.RightShift],
        InputAction.Pass => [Key.X, Key.J],
        InputAction.ShootOrTackle => [Key.Space, Key.K],
        InputAction.Pause => [Key.P],
        InputAction.Confirm => [Key.Enter, Key.KeypadEnter, Key.Space],
        InputAction.NavigateUp => [Key.Up],
        InputAction.NavigateDown => [Key.Down],
        InputAction.NavigateLeft => [Key.Left],
        InputAction.NavigateRight => [Key.Right],
        InputAction.MoveUp => [Key.W, Key.Up],
        InputAction.MoveDown => [Key.S, Key.Down],
        InputAction.MoveLeft => [Key.A, Key.Left],
        InputAction.MoveRight => [Key.D, Key.Right],
        InputAction.Back => [Key.Escape],
        InputAction.PreviousPage => [Key.Q],
        InputAction.NextPage => [Key.E],
        _ => [],
    };

    public static InputActionScope ScopeOf(InputAction action) => action switch
    {
        InputAction.Confirm or InputAction.NavigateUp or InputAction.NavigateDown or InputAction.NavigateLeft or InputAction.NavigateRight
            or InputAction.PreviousPage or InputAction.NextPage => InputActionScope.Menu,
        InputAction.Back => InputActionScope.Everywhere,
        _ => InputActionScope.Play,
    };

    /// <summary>Whether two actions may not share a key.</summary>
    public static bool Clash(InputAction a, InputAction b)
    {
        var sa = ScopeOf(a);
        var sb = ScopeOf(b);
        return a != b && (sa == sb || sa == InputActionScope.Everywhere || sb == InputActionScope.Everywhere);
    }

    /// <summary>The action other than <paramref name="action"/> that already uses <paramref name="key"/> and may not share it, or null.</summary>
    public InputAction? ConflictFor(InputAction action, Key key)
    {
        for (int i = 0; i < Actions.Length; i++)
        {
            if (Clash(action, Actions[i]) && Array.IndexOf(bindings[i], key) >= 0)
            {
                return Actions[i];
            }
        }
        return null;
    }

    /// <summary>
    /// Makes <paramref name="key"/> the only key of <paramref name="action"/>, unless another action
    /// uses it (that one is given back in <paramref name="conflict"/> and nothing changes).
    /// </summary>
    public bool TryBind(InputAction action, Key key, out InputAction? conflict)
    {
        ArgumentOutOfRangeException.ThrowIfEqual(key, Key.None);
        conflict = ConflictFor(action, key);
        if (conflict is not null)
        {
            return false;
        }
        bindings[(int)action] = [key];
        Version++;
        return true;
    }

    public void ResetToDefaults()
    {
        for (int i = 0; i < Actions.Length; i++)
        {
            bindings[i] = [.. DefaultKeys(Actions[i])];
        }
        Version++;
    }

    /// <summary>True when one of the action's keys is held in <paramref name="held"/> (indexed by key).</summary>
    internal bool AnyHeld(InputAction action, bool[] held)
    {
        var keys = bindings[(int)action];
        for (int i = 0; i < keys.Length; i++)
        {
            if (held[(int)keys[i]])
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Writes every action's keys to the store (the caller saves it).</summary>
    public void WriteTo(Store store)
    {
        ArgumentNullException.ThrowIfNull(store);
        for (int i = 0; i < Actions.Length; i++)
        {
            store.SetString(storeKeys[i], string.Join(KeySeparator, bindings[i]));
        }
    }

    /// <summary>
    /// Takes the keys kept in the store. A value that is missing or does not read as keys gives
    /// that action its defaults; if what was read has two actions sharing a key they may not
    /// share, every action takes its defaults, so no key is left doing two things.
    /// </summary>
    public void ReadFrom(Store store)
    {
        ArgumentNullException.ThrowIfNull(store);
        for (int i = 0; i < Actions.Length; i++)
        {
            bindings[i] = Parse(store, storeKeys[i]) ?? [.. DefaultKeys(Actions[i])];
        }
        if (HasConflict())
        {
            ResetToDefaults();
        }
        Version++;
    }

    private static Key[]? Parse(Store store, string storeKey)
    {
        string text = store.GetString(storeKey);
        if (text.Length == 0)
        {
            return null;
        }
        var parts = text.Split(KeySeparator);
        var keys = new Key[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!Enum.TryParse(parts[i], ignoreCase: false, out Key key) || key == Key.None || !Enum.IsDefined(key)
                || int.TryParse(parts[i], out _) || Array.IndexOf(keys, key, 0, i) >= 0)
            {
                return null;
            }
            keys[i] = key;
        }
        return keys;
    }

    private bool HasConflict()
    {
        for (int a = 0; a < Actions.Length; a++)
        {
            foreach (var key in bindings[a])
            {
                for (int b = a + 1; b < Actions.Length; b++)
                {
                    if (Clash(Actions[a], Actions[b]) && Array.IndexOf(bindings[b], key) >= 0)
                    {
                        return true;
                    }
                }
            }
        }
        return false;
    }
}
