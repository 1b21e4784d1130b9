/*
 * Checks which input device the engine reports as last used, and which key it gives for an action.
 * Device reports and touches are queued and take effect at the next step, where the latest one in
 * the queue wins.
 */
using System.Numerics;

namespace SoccerCup.Engine.Tests.Engine;

public sealed class InputDeviceTests
{
    [Fact]
    public void LastDevice_ReportsAndPresses_ShowFromTheNextFrameInTheOrderTheyCame()
    {
        using var host = new HeadlessHost();
        var input = host.Engine.Input;
        var seen = new List<InputDevice>();

        host.Step();
        seen.Add(input.LastDevice);
        input.Feed.ReportDevice(InputDevice.Keyboard);
        // Read before the next step, so the keyboard report does not show yet and the value is
        // still Pointer.
        seen.Add(input.LastDevice);
        host.Step();
        seen.Add(input.LastDevice);
        input.Feed.ReportDevice(InputDevice.Gamepad);
        host.Step();
        seen.Add(input.LastDevice);
        input.Feed.ReportDevice(InputDevice.Keyboard);
        // The touch is queued after the keyboard report, so Pointer wins this frame. In the next
        // one the gamepad report follows the move and wins instead.
        host.Input.TouchDown(1, 10f, 10f);
        host.Step();
        seen.Add(input.LastDevice);
        host.Input.TouchMove(1, 20f, 10f);
        input.Feed.ReportDevice(InputDevice.Gamepad);
        host.Step();
        seen.Add(input.LastDevice);

        Assert.Equal([InputDevice.Pointer, InputDevice.Pointer, InputDevice.Keyboard, InputDevice.Gamepad, InputDevice.Pointer, InputDevice.Gamepad], seen);
    }

    [Fact]
    public void KeyFor_FollowsARebinding_AndGivesNoneForAnActionNotInTheMap()
    {
        using var host = new HeadlessHost();
        var input = host.Engine.Input;
        var shown = new List<Key> { input.KeyFor(InputAction.Pass) };

        Assert.True(input.Map.TryBind(InputAction.Pass, Key.J, out _));
        shown.Add(input.KeyFor(InputAction.Pass));

        Assert.Equal([Key.X, Key.J], shown);
        // 999 is a cast value the map does not hold, so the lookup must answer with Key.None and
        // not throw.
        Assert.Equal(Key.None, input.KeyFor((InputAction)999));
    }
}
