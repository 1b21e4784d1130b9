/*
 * Checks the map from actions to keys: its defaults, rebinding with conflict checks, saving and
 * loading through the store, and its effect on what components see. Tests of the map alone need
 * just a fresh host, while the others add an InputRecorder, which notes one entry per frame for
 * keys, actions, back presses and sticks. Two actions may share a key unless their scopes overlap,
 * and TryBind and ReadFrom both keep to that rule. Key capture, which takes the next press for a
 * rebinding screen, is tested here too.
 */
using System.Numerics;

namespace SoccerCup.Engine.Tests.Engine;

public class InputMapTests
{
    [Fact]
    public void Defaults_NoTwoActionsThatMayNotShareAKeyShareOne()
    {
        using var host = new HeadlessHost(new HostOptions());
        var map = host.Engine.Input.Map;

        foreach (var action in InputMap.AllActions)
        {
            Assert.NotEmpty(map.KeysFor(action));
            foreach (var key in map.KeysFor(action))
            {
                // Asks about keys the action already holds, so a null answer means that no other
                // action in an overlapping scope has the same default.
                Assert.Null(map.ConflictFor(action, key));
            }
        }
    }

    [Fact]
    public void Rebound_TheNewKeyDrivesTheActionAndTheOldKeysNoLonger()
    {
        var rec = Hosts.StartWith<InputRecorder>(out var host, r => r.WatchedAction = InputAction.Pass);
        using var owned = host;
        var map = host.Engine.Input.Map;

        host.Input.PressKey(Key.X);
        host.Step();
        host.Input.ReleaseKey(Key.X);
        host.Step();
        // X is already up and its release has been shown, so the rebinding happens with none of
        // the action's keys held.
        Assert.True(map.TryBind(InputAction.Pass, Key.L, out _));
        host.Input.PressKey(Key.J);
        host.Step();
        host.Input.ReleaseKey(Key.J);
        host.Input.PressKey(Key.L);
        host.Step();

        // J in the third frame gives nothing, and L in the fourth drives the action as a new
        // press.
        Assert.Equal(new[] { "down+held", "up", "-", "down+held" }, rec.Actions);
        Assert.Equal(Key.L, map.KeyFor(InputAction.Pass));
    }

    /// <summary>
    /// Back clashes with the play action Pass as well as with Pause and Confirm, although Pass and
    /// Confirm may share a key, as the test of free keys shows.
    /// </summary>
    [Theory]
    [InlineData(InputAction.Pass, Key.K, InputAction.ShootOrTackle)]
    [InlineData(InputAction.Pass, Key.Escape, InputAction.Back)]
    [InlineData(InputAction.Back, Key.P, InputAction.Pause)]
    [InlineData(InputAction.Back, Key.Enter, InputAction.Confirm)]
    [InlineData(InputAction.NextPage, Key.Q, InputAction.PreviousPage)]
    [InlineData(InputAction.MoveUp, Key.D, InputAction.MoveRight)]
    public void TryBind_KeyOfAnActionInTheSameScope_IsRefusedAndNamesIt(InputAction action, Key key, InputAction expected)
    {
        using var host = new HeadlessHost(new HostOptions());
        var map = host.Engine.Input.Map;
        // ToArray takes a copy, so the later comparison is against the keys as they were before
        // the refused call.
        var before = map.KeysFor(action).ToArray();

        Assert.False(map.TryBind(action, key, out var conflict));

        Assert.Equal(expected, conflict);
        Assert.Equal(before, map.KeysFor(action));
    }

    /// <summary>
    /// Enter and K are held by actions of another scope, so sharing them is allowed. The last row
    /// binds Pass to a key it already has, which is no conflict with itself.
    /// </summary>
    [Theory]
    [InlineData(InputAction.Pass, Key.Enter)]
    [InlineData(InputAction.Confirm, Key.K)]
    [InlineData(InputAction.NavigateUp, Key.W)]
    [InlineData(InputAction.Pass, Key.X)]
    public void TryBind_KeyFreeInTheActionsScope_IsTaken(InputAction action, Key key)
    {
        using var host = new HeadlessHost(new HostOptions());
        var map = host.Engine.Input.Map;

        Assert.True(map.TryBind(action, key, out var conflict));

        Assert.Null(conflict);
        // A successful binding replaces the action's whole key list, so one key is left even where
        // there were several.
        Assert.Equal(new[] { key }, map.KeysFor(action));
    }

    [Fact]
    public void WrittenAndReadBack_KeepsEveryActionsKeys_AndResetGivesTheDefaults()
    {
        using var host = new HeadlessHost(new HostOptions());
        var map = host.Engine.Input.Map;
        var store = host.Engine.Store;
        Assert.True(map.TryBind(InputAction.Pass, Key.L, out _));
        Assert.True(map.TryBind(InputAction.Back, Key.Backspace, out _));
        map.WriteTo(store);

        // Resetting first makes sure that the keys found afterwards come from the store and not
        // from the bindings still in memory.
        map.ResetToDefaults();
        Assert.Equal(Key.X, map.KeyFor(InputAction.Pass));
        map.ReadFrom(store);

        Assert.Equal(new[] { Key.L }, map.KeysFor(InputAction.Pass));
        Assert.Equal(new[] { Key.Backspace }, map.KeysFor(InputAction.Back));
        // Sprint was never rebound, so it must come through the round trip with its defaults.
        Assert.Equal(InputMap.DefaultKeys(InputAction.Sprint), map.KeysFor(InputAction.Sprint));
    }

    /// <summary>
    /// A value is taken whole or not at all: an unknown name, an empty item, None, a repeated key
    /// or wrong letter case spoils it. The row "7" matters because Enum.TryParse accepts numbers,
    /// so parsing by that call alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Nonsense")]
    [InlineData("L,,J")]
    [InlineData("7")]
    [InlineData("None")]
    [InlineData("L,L")]
    [InlineData("l")]
    public void ReadFrom_DamagedValue_GivesThatActionItsDefaults(string stored)
    {
        using var host = new HeadlessHost(new HostOptions());
        var map = host.Engine.Input.Map;
        var store = host.Engine.Store;
        store.SetString(map.StoreKey(InputAction.Pass), stored);
        // A good value beside the damaged one shows that the fallback is per action: Sprint still
        // gets its stored key.
        store.SetString(map.StoreKey(InputAction.Sprint), "L");

        map.ReadFrom(store);

        Assert.Equal(InputMap.DefaultKeys(InputAction.Pass), map.KeysFor(InputAction.Pass));
        Assert.Equal(new[] { Key.L }, map.KeysFor(InputAction.Sprint));
    }

    /// <summary>
    /// Each stored value is valid alone, but Pass and Sprint may not share L. The load then falls
    /// back to defaults for both and does not pick a winner.
    /// </summary>
    [Fact]
    public void ReadFrom_StoredKeysThatClash_GiveEveryActionItsDefaults()
    {
        using var host = new HeadlessHost(new HostOptions());
        var map = host.Engine.Input.Map;
        var store = host.Engine.Store;
        store.SetString(map.StoreKey(InputAction.Pass), "L");
        store.SetString(map.StoreKey(InputAction.Sprint), "L");

        map.ReadFrom(store);

        Assert.Equal(InputMap.DefaultKeys(InputAction.Pass), map.KeysFor(InputAction.Pass));
        Assert.Equal(InputMap.DefaultKeys(InputAction.Sprint), map.KeysFor(InputAction.Sprint));
    }

    [Fact]
    public void Capture_TakesTheNextKeyAndHidesItFromEveryone()
    {
        var rec = Hosts.StartWith<InputRecorder>(out var host, r =>
        {
            r.Watched = Key.K;
            r.WatchedAction = InputAction.ShootOrTackle;
        });
        using var owned = host;
        var input = host.Engine.Input;
        // Enter is already down when the capture begins. The capture waits for a new press, so the
        // first take below gives None.
        host.Input.PressKey(Key.Enter);
        host.Step();

        input.BeginKeyCapture();
        host.Step();
        Assert.Equal(Key.None, input.TakeCapturedKey());
        host.Input.PressKey(Key.K);
        host.Step();
        Assert.False(input.IsCapturingKey);
        Assert.Equal(Key.K, input.TakeCapturedKey());
        // Taking the key also clears it, so a second call gets None.
        Assert.Equal(Key.None, input.TakeCapturedKey());
        host.Step();

        // K is pressed in the third frame, but the recorder shows "held" without "down". The
        // capture hides the press itself, so code that waits for a key to go down does not react,
        // while the held state stays visible.
        Assert.Equal(new[] { "-", "-", "held", "held" }, rec.Keys);
        Assert.Equal(new[] { "-", "-", "held", "held" }, rec.Actions);
    }

    [Fact]
    public void Capture_BackPressOfAGamepad_ComesAsEscapeAndDoesNotGoBack()
    {
        var rec = Hosts.StartWith<InputRecorder>(out var host);
        using var owned = host;
        var input = host.Engine.Input;

        input.BeginKeyCapture();
        host.Input.PressBackKey();
        host.Step();

        // The back press has no key of its own here, so the capture reports it as Escape, and the
        // recorder sees no back press in that frame.
        Assert.Equal(Key.Escape, input.TakeCapturedKey());
        Assert.Equal(new[] { false }, rec.Back);
    }

    [Fact]
    public void BackAction_ItsKeyGoesBackOnce_AndARebindMovesIt()
    {
        var rec = Hosts.StartWith<InputRecorder>(out var host);
        using var owned = host;

        host.Input.PressKey(Key.Escape);
        // Escape stays down for two frames but goes back in the first one only.
        host.Step(2);
        host.Input.ReleaseKey(Key.Escape);
        Assert.True(host.Engine.Input.Map.TryBind(InputAction.Back, Key.Backspace, out _));
        host.Input.PressKey(Key.Escape);
        host.Step();
        host.Input.PressKey(Key.Backspace);
        host.Step();

        // After the rebinding Escape gives false in the third frame, and Backspace gives true in
        // the fourth.
        Assert.Equal(new[] { true, false, false, true }, rec.Back);
    }

    /// <summary>
    /// A null pair means no stick at all, which is also the result when opposite keys cancel out. A
    /// with S is (-1, -1) scaled to length 1, so each part is -1 / √2, about -0.7071. With A, D and
    /// W the sideways parts cancel and (0, 1) is left.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], null, null)]
    [InlineData(new[] { Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.Up }, 0f, 1f)]
    [InlineData(new[] { Key.A, Key.S }, -0.70710677f, -0.70710677f)]
    [InlineData(new[] { Key.Left, Key.Right }, null, null)]
    [InlineData(new[] { Key.A, Key.D, Key.W }, 0f, 1f)]
    public void DirectionKeys_GiveAUnitStickWithUpPositive(Key[] held, float? x, float? y)
    {
        var rec = Hosts.StartWith<InputRecorder>(out var host);
        using var owned = host;
        foreach (var key in held)
        {
            host.Input.PressKey(key);
        }

        host.Step();

        var stick = rec.Sticks[^1];
        Assert.Equal(x.HasValue, stick.HasValue);
        if (stick is { } s)
        {
            Assert.Equal(new Vector2(x!.Value, y!.Value), s, new Vector2Comparer(5));
        }
    }

    [Fact]
    public void DirectionKeys_HeldWhileTheHostGivesAStick_WinOverIt()
    {
        var rec = Hosts.StartWith<InputRecorder>(out var host);
        using var owned = host;

        host.Input.SetStick(0.3f, 0.3f);
        host.Step();
        host.Input.PressKey(Key.D);
        host.Step();

        Assert.Equal(new Vector2(0.3f, 0.3f), rec.Sticks[0]);
        // The keys replace the host's stick and are not added to it, which would have given an x
        // of 1.3 or a clamped mix.
        Assert.Equal(new Vector2(1f, 0f), rec.Sticks[1]);
    }

    private sealed class Vector2Comparer(int digits) : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Compares the rounded difference, so with 5 digits two values count as equal when they
        /// differ by less than about 0.000005.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Math.Round(a.X - b.X, digits) == 0 && Math.Round(a.Y - b.Y, digits) == 0;

        /// <summary>
        /// Vectors that are equal within the tolerance must have equal hash codes, and a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
