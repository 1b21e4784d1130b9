/*
 * Checks how an overlay takes input away from the game: pointer capture, which belongs to an owner
 * object, and consuming the back key. Start builds one object whose picture, recorder and GUI
 * button all react to the same spot, so a tap that leaks through shows up in the journal, the
 * recorded touches or the click count. Capture and release are called on the engine's input
 * between frames, and the queued touches take effect at the next host.Step. A finger that goes
 * down during a capture stays hidden until it lifts, even if the capture ends earlier.
 */
using System.Numerics;

namespace SoccerCup.Engine.Tests.Engine;

public class InputCaptureTests
{
    /// <summary>
    /// The owner passed to both capture and release. It has to be the same object, because a
    /// release by another one leaves the capture in place.
    /// </summary>
    private static readonly object Overlay = new();

    /// <summary>A full-screen picture that notes its pointer events, a recorder of the input and a GUI button over the same spot.</summary>
    private sealed class Stage
    {
        public readonly List<string> Journal = new();
        public InputRecorder Recorder = null!;
        public ClickCounter Button = null!;
        public ScreenTexture Picture = null!;
    }

    /// <summary>Counts the clicks of a GUI button that covers the whole screen.</summary>
    private sealed class ClickCounter : Component
    {
        private readonly GuiStyle style = new();
        public int Clicks;

        protected internal override void OnGui(Gui gui)
        {
            // The button spans the whole screen, so wherever a test taps, a press that gets
            // through is counted.
            if (gui.Button(new Rect(0, 0, Screen.Width, Screen.Height), style))
            {
                Clicks++;
            }
        }
    }

    /// <summary>Consumes the back key when told to, before the components made after it read it.</summary>
    private sealed class BackKeyTaker : Component
    {
        public bool Take;
        public readonly List<bool> Seen = new();

        protected internal override void OnFrame()
        {
            // The key is noted before it may be consumed, so the taker sees true in the very frame
            // in which it hides the key from later components.
            Seen.Add(Input.BackKeyDown);
            if (Take)
            {
                Input.ConsumeBackKey();
                // Clearing the flag limits the consuming to one frame, which lets the second press
                // reach both components.
                Take = false;
            }
        }
    }

    private static HeadlessHost Start(out Stage stage)
    {
        // The setup lambda cannot capture an out parameter, so it fills this local, which is
        // handed to stage afterwards.
        var made = new Stage();
        var host = Hosts.Start(s =>
        {
            var obj = s.CreateObject("picture");
            obj.Transform.Position = new Vector3(0.5f, 0.5f, 0f);
            made.Picture = obj.AddComponent<ScreenTexture>();
            made.Picture.Texture = new Texture("pic", 1, 1);
            made.Picture.SizeFraction = Vector2.One;
            var probe = obj.AddComponent<PointerProbe>();
            probe.Label = "picture";
            probe.Journal = made.Journal;
            made.Recorder = obj.AddComponent<InputRecorder>();
            made.Button = obj.AddComponent<ClickCounter>();
        });
        stage = made;
        return host;
    }

    // Frames of a tap: 0 the finger goes down, 1 it is held, 2 it is lifted.
    [Theory]
    [InlineData("never captured", -1, -1, new[] { "picture.pressed", "picture.released", "picture.tapped" }, 1)]
    [InlineData("captured before the press", 0, 3, new string[0], 0)]
    [InlineData("captured while held", 1, 3, new[] { "picture.pressed", "picture.released" }, 0)]
    [InlineData("released before the lift", 0, 2, new string[0], 0)]
    [InlineData("captured while held, released before the lift", 1, 2, new[] { "picture.pressed", "picture.released" }, 0)]
    public void Capture_AroundATap_NothingUnderTheOverlayIsPressedOrTapped(string when, int captureAt, int releaseAt, string[] expected, int clicks)
    {
        // The text just labels the row in the test output. The discard marks the parameter as
        // used.
        _ = when;
        using var host = Start(out var stage);
        var input = host.Engine.Input;

        for (int frame = 0; frame < 4; frame++)
        {
            // Capture and release come before the touch of the same frame. With a release at 2 the
            // capture is therefore already gone when the finger lifts, and the tap must still not
            // count. The value -1 matches no frame.
            if (frame == captureAt)
            {
                input.CapturePointers(Overlay);
            }
            if (frame == releaseAt)
            {
                input.ReleasePointers(Overlay);
            }
            switch (frame)
            {
                case 0:
                    host.Input.TouchDown(0, 640, 360);
                    break;
                case 2:
                    host.Input.TouchUp(0);
                    break;
            }
            host.Step();
        }

        // A capture that starts while the finger is held ends the press with a release but no tap.
        // One that starts before the press leaves the journal empty.
        Assert.Equal(expected, stage.Journal);
        Assert.Equal(clicks, stage.Button.Clicks);
    }

    [Fact]
    public void Capture_WhileHeld_GameSeesNoTouchesOrPointerAndTheOwnerSeesThemRaw_UntilTheFingerLifts()
    {
        using var host = Start(out var stage);
        var input = host.Engine.Input;
        // The pointer position is fed separately from the touch, so the test can check that both
        // are hidden and that both stay readable through the raw properties.
        host.Engine.Input.Feed.SetPointerPosition(new Vector2(100, 200));
        input.CapturePointers(Overlay);

        host.Input.TouchDown(0, 100, 200);
        host.Step();

        Assert.Empty(stage.Recorder.Touches[^1]);
        Assert.Equal(0, input.TouchCount);
        Assert.Null(input.PointerPosition);
        Assert.Single(input.RawTouches);
        Assert.Equal(new Vector2(100, 200), input.RawPointerPosition);

        // The capture ends while the finger is still down, so the frames after this show whether
        // the touch stays hidden by itself.
        input.ReleasePointers(Overlay);
        host.Step();
        host.Input.TouchUp(0);
        host.Step();

        // The finger went down under the overlay, so even its lift stays hidden.
        Assert.All(stage.Recorder.Touches, Assert.Empty);
        // The pointer position is visible again once the capture is over and the finger has
        // lifted.
        Assert.Equal(new Vector2(100, 200), input.PointerPosition);
    }

    [Fact]
    public void ReleasePointers_AfterTheCapturedFingerLifts_TheNextTapReachesTheGame()
    {
        using var host = Start(out var stage);
        var input = host.Engine.Input;
        input.CapturePointers(Overlay);
        host.Input.Tap(640, 360, finger: 0);
        // Two frames cover the whole tap, press and lift, so no hidden finger is left when the
        // capture is released.
        host.Step(2);
        input.ReleasePointers(Overlay);

        // The same finger number is used again, which shows that hiding ends with the lift and
        // does not stick to the number.
        host.Input.Tap(640, 360, finger: 0);
        host.Step(3);

        Assert.Equal(new[] { "picture.pressed", "picture.released", "picture.tapped" }, stage.Journal);
        Assert.Equal(1, stage.Button.Clicks);
    }

    [Fact]
    public void ReleasePointers_ByAnotherOwner_KeepsTheCapture()
    {
        using var host = Start(out var stage);
        var input = host.Engine.Input;
        input.CapturePointers(Overlay);

        // A fresh object is not the owner, so this call must change nothing.
        input.ReleasePointers(new object());
        host.Input.Tap(640, 360);
        host.Step(3);

        Assert.True(input.PointersCaptured);
        Assert.Empty(stage.Journal);
    }

    [Fact]
    public void ConsumeBackKey_ByAnEarlierComponent_HidesItFromLaterOnesForThatFrameOnly()
    {
        BackKeyTaker taker = null!;
        BackKeyTaker later = null!;
        using var host = Hosts.Start(s =>
        {
            // Creation order decides who reads the key first, so the taker has to be made before
            // the other component.
            taker = s.CreateObject("overlay").AddComponent<BackKeyTaker>();
            later = s.CreateObject("game").AddComponent<BackKeyTaker>();
        });

        taker.Take = true;
        host.Input.PressBackKey();
        host.Step();
        host.Input.PressBackKey();
        host.Step();

        Assert.Equal(new[] { true, true }, taker.Seen);
        // Frame 0 is hidden from the later component. Frame 1 has a new press that nobody
        // consumes, so it sees that one.
        Assert.Equal(new[] { false, true }, later.Seen);
    }
}
