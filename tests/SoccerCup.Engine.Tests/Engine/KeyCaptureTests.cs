/*
 * Checks that while one object holds a key capture, the ordinary queries on Input hide keys,
 * actions, the back key and the stick, and the Raw queries still report them. Each test starts its
 * own headless host, feeds it through host.Input and calls host.Step so the engine takes the input
 * in before the asserts. Press, Down, Held and Up choose between an action and a plain key from
 * one flag, so the same theory body covers both.
 */
namespace SoccerCup.Engine.Tests.Engine;

public class KeyCaptureTests
{
    /// <summary>
    /// The token passed to both CaptureKeys and ReleaseKeys. A release counts only when it comes
    /// from the object that captured, so the tests share this instance.
    /// </summary>
    private static readonly object Owner = new();

    [Fact]
    public void CapturedKeys_HiddenFromEveryone_WhileTheOwnerStillSeesThem()
    {
        using var host = Hosts.Start(_ => { });
        var input = host.Engine.Input;
        input.CaptureKeys(Owner);
        host.Input.PressKey(Key.Space);
        host.Input.PressAction(InputAction.Pass);
        host.Input.PressBackKey();
        host.Input.SetStick(1f, 0f);
        host.Step();

        Assert.False(input.KeyDown(Key.Space));
        Assert.False(input.KeyHeld(Key.Space));
        Assert.False(input.AnyKeyDown());
        Assert.False(input.ActionDown(InputAction.Pass));
        Assert.False(input.BackKeyDown);
        Assert.Null(input.StickOverride);
        Assert.True(input.RawAnyKeyDown());
        Assert.True(input.RawAnyActionDown());
        Assert.True(input.RawBackKeyDown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KeyHeldDuringACapture_StaysHiddenUntilItIsLetGo_EvenItsLift(bool isAction)
    {
        using var host = Hosts.Start(_ => { });
        var input = host.Engine.Input;
        Press(host, isAction, true);
        host.Step();
        Assert.True(Down(input, isAction) || Held(input, isAction));
        input.CaptureKeys(Owner);
        // No lift is sent before the release, so the key is still down when the capture ends and
        // must stay hidden beyond it.
        host.Step();
        input.ReleaseKeys(Owner);
        host.Step();

        Assert.False(Held(input, isAction), "a key held through the capture showed after it");
        Press(host, isAction, false);
        host.Step();
        Assert.False(Up(input, isAction), "the lift of a captured key showed");
        host.Step();
        // The lift was taken in by an earlier step, so this counts as a fresh press and ends the
        // hiding.
        Press(host, isAction, true);
        host.Step();
        Assert.True(Down(input, isAction), "a new press after the lift was hidden");
    }

    [Fact]
    public void ReleaseKeys_ByAnotherOwner_KeepsTheCapture()
    {
        using var host = Hosts.Start(_ => { });
        var input = host.Engine.Input;
        input.CaptureKeys(Owner);
        // A different instance is not the capturing owner, so this call must leave the capture in
        // place.
        input.ReleaseKeys(new object());
        host.Input.PressKey(Key.A);
        host.Step();

        Assert.True(input.KeysCaptured);
        Assert.False(input.KeyDown(Key.A));
    }

    private static void Press(HeadlessHost host, bool isAction, bool down)
    {
        if (isAction)
        {
            if (down)
            {
                host.Input.PressAction(InputAction.ShootOrTackle);
            }
            else
            {
                host.Input.ReleaseAction(InputAction.ShootOrTackle);
            }
        }
        else if (down)
        {
            host.Input.PressKey(Key.W);
        }
        else
        {
            host.Input.ReleaseKey(Key.W);
        }
    }

    private static bool Down(Input input, bool isAction) => isAction ? input.ActionDown(InputAction.ShootOrTackle) : input.KeyDown(Key.W);

    private static bool Held(Input input, bool isAction) => isAction ? input.ActionHeld(InputAction.ShootOrTackle) : input.KeyHeld(Key.W);

    private static bool Up(Input input, bool isAction) => isAction ? input.ActionUp(InputAction.ShootOrTackle) : input.KeyUp(Key.W);
}
