/*
 * Checks what a component sees of keys, actions, the back key, the stick and touches, frame by
 * frame. Each test queues input on host.Input, steps the host, and compares the whole history that
 * InputRecorder noted, so both the value and the frame in which it appears are fixed. Touches have
 * a further rule: a finger shows one phase per frame, and events that come too fast wait for a
 * later frame. Phases turns the touch history into one string for comparison.
 */
using System.Numerics;

namespace SoccerCup.Engine.Tests.Engine;

public class InputTests
{
    [Fact]
    public void Key_PressedHeldReleased_DownOnceHeldWhileHeldUpOnce()
    {
        var rec = Hosts.StartWith<InputRecorder>(out var host);
        using var _ = host;

        host.Step();
        host.Input.PressKey(Key.A);
        // B stays down to the end, so the test also shows that another held key does not disturb
        // the watched one.
        host.Input.PressKey(Key.B);
        host.Step(3);
        host.Input.ReleaseKey(Key.A);
        host.Step(2);

        Assert.Equal(new[] { "-", "down+held", "held", "held", "up", "-" }, rec.Keys);
    }

    [Fact]
    public void Action_PressedHeldReleased_DownOnceHeldWhileHeldUpOnce()
    {
        var rec = Hosts.StartWith<InputRecorder>(out var host);
        using var _ = host;

        host.Input.PressAction(InputAction.Pass);
        host.Input.PressAction(InputAction.Sprint);
        host.Step(2);
        host.Input.ReleaseAction(InputAction.Pass);
        host.Step(2);

        // Sprint is still held in the last two frames, yet the watched action goes "up" and then
        // "-", so actions are tracked separately.
        Assert.Equal(new[] { "down+held", "held", "up", "-" }, rec.Actions);
    }

    [Fact]
    public void Key_ReleasedAndPressedAgain_DownAgain()
    {
        var rec = Hosts.StartWith<InputRecorder>(out var host);
        using var _ = host;

        host.Input.PressKey(Key.A);
        host.Step();
        host.Input.ReleaseKey(Key.A);
        host.Step();
        // There is a frame between the release and the new press, so the recorder shows the "up"
        // before the second "down+held".
        host.Input.PressKey(Key.A);
        host.Step();

        Assert.Equal(new[] { "down+held", "up", "down+held" }, rec.Keys);
    }

    [Fact]
    public void BackKey_Pressed_IsDownForOneFrame()
    {
        var rec = Hosts.StartWith<InputRecorder>(out var host);
        using var _ = host;

        host.Step();
        host.Input.PressBackKey();
        host.Step(3);

        // No release is ever sent: the press ends by itself after one frame.
        Assert.Equal(new[] { false, true, false, false }, rec.Back);
    }

    [Fact]
    public void StickOverride_SetThenCleared_HoldsTheClampedDeflectionUntilCleared()
    {
        var rec = Hosts.StartWith<InputRecorder>(out var host);
        using var _ = host;

        host.Step();
        host.Input.SetStick(0.5f, -2f);
        host.Step(2);
        host.Input.ClearStick();
        host.Step();

        // The clamp works on each axis: -2 becomes -1 and 0.5 stays, so the result is not scaled
        // to length 1. After clearing, the value is null and not a zero vector.
        Assert.Equal(new Vector2?[] { null, new Vector2(0.5f, -1f), new Vector2(0.5f, -1f), null }, rec.Sticks);
    }

    /// <summary>
    /// Writes each touch as finger:phase@x,y, with commas between touches and " | " between frames.
    /// A frame without touches gives an empty piece, so a text ending in " | " means that the last
    /// frame had none.
    /// </summary>
    private static string Phases(InputRecorder rec) =>
        string.Join(" | ", rec.Touches.Select(frame => string.Join(",", frame.Select(t => $"{t.FingerId}:{t.Phase}@{t.Position.X:0},{t.Position.Y:0}"))));

    [Fact]
    public void Touch_DownMoveUp_GoesThroughItsPhasesFrameByFrame()
    {
        var rec = Hosts.StartWith<InputRecorder>(out var host);
        using var _ = host;

        host.Input.TouchDown(0, 100, 200);
        host.Step(2);
        host.Input.TouchMove(0, 110, 190);
        host.Step(2);
        // A move to the position the finger already has is no movement, so this frame shows
        // Stationary.
        host.Input.TouchMove(0, 110, 190);
        host.Step();
        host.Input.TouchUp(0);
        host.Step(2);

        Assert.Equal(
            "0:Began@100,200 | 0:Stationary@100,200 | 0:Moved@110,190 | 0:Stationary@110,190 | 0:Stationary@110,190 | 0:Ended@110,190 | ",
            Phases(rec));
        // Index 5 is the frame of the lift. The start position is still where the finger went
        // down, not where it was moved to.
        Assert.Equal(new Vector2(100, 200), rec.Touches[5][0].StartPosition);
    }

    [Fact]
    public void Touch_Canceled_ShowsCanceledOnceThenIsGone()
    {
        var rec = Hosts.StartWith<InputRecorder>(out var host);
        using var _ = host;

        host.Input.TouchDown(4, 10, 20);
        host.Step();
        host.Input.TouchCancel(4);
        host.Step(2);

        // The cancelled touch keeps its last position for its final frame, and the frame after
        // that is empty.
        Assert.Equal("4:Began@10,20 | 4:Canceled@10,20 | ", Phases(rec));
    }

    [Fact]
    public void Tap_OneCall_BeganThisFrameEndedTheNext()
    {
        var rec = Hosts.StartWith<InputRecorder>(out var host);
        using var _ = host;

        host.Input.Tap(300, 400);
        host.Step(3);

        // No finger is given, so the tap uses the default number, 9.
        Assert.Equal("9:Began@300,400 | 9:Ended@300,400 | ", Phases(rec));
    }

    /// <summary>
    /// Both events arrive before one step, but a frame can show just one phase per finger. The lift
    /// is held over to the next frame, so code that waits for Began does not miss a quick tap.
    /// </summary>
    [Fact]
    public void Touch_DownAndUpBetweenTwoFrames_StillShowsBeganThenEnded()
    {
        var rec = Hosts.StartWith<InputRecorder>(out var host);
        using var _ = host;

        host.Input.TouchDown(1, 5, 6);
        host.Input.TouchUp(1);
        host.Step(3);

        Assert.Equal("1:Began@5,6 | 1:Ended@5,6 | ", Phases(rec));
    }

    [Fact]
    public void Tap_AgainInTheFrameItsLiftShows_IsLiftedToo()
    {
        var rec = Hosts.StartWith<InputRecorder>(out var host);
        using var _ = host;

        host.Input.TouchDown(1, 5, 6);
        host.Input.TouchUp(1);
        host.Step();
        // The first lift is still waiting when the finger goes down again. The second press
        // therefore waits until Ended has been shown, and its own lift comes one frame later, so
        // neither tap is lost or merged.
        host.Input.TouchDown(1, 7, 8);
        host.Input.TouchUp(1);
        host.Step(4);

        Assert.Equal("1:Began@5,6 | 1:Ended@5,6 | 1:Began@7,8 | 1:Ended@7,8 | ", Phases(rec));
    }

    /// <summary>
    /// Touches are listed in the order the fingers went down, not by number. Finger 1 keeps its
    /// middle place while it shows Ended and then drops out, and finger 0 joins at the end.
    /// </summary>
    [Fact]
    public void Touches_SeveralFingers_KeepThePlatformOrder()
    {
        var rec = Hosts.StartWith<InputRecorder>(out var host);
        using var _ = host;

        host.Input.TouchDown(3, 30, 30);
        host.Input.TouchDown(1, 10, 10);
        host.Input.TouchDown(2, 20, 20);
        host.Step();
        host.Input.TouchUp(1);
        host.Step();
        host.Input.TouchDown(0, 1, 1);
        host.Step();

        Assert.Equal(
            "3:Began@30,30,1:Began@10,10,2:Began@20,20"
            + " | 3:Stationary@30,30,1:Ended@10,10,2:Stationary@20,20"
            + " | 3:Stationary@30,30,2:Stationary@20,20,0:Began@1,1",
            Phases(rec));
    }
}
