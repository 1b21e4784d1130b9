/*
 * Runs immediate-mode GUI calls in a headless host and checks what they return and what they draw.
 * A small component makes the calls in OnGui, the test queues touches through host.Input, and
 * host.Step runs the frames that consume them. ButtonUser adds one result per frame, so an index
 * into Clicks is a frame number, while the command tests read the engine's command list after the
 * last step. Touches must be queued before the step that should see them. GUI rectangles measure y
 * down from the top and touches measure it up from the bottom, so a touch at y 595 lies at 125 in
 * GUI terms.
 */
namespace SoccerCup.Engine.Tests.Engine;

public class GuiButtonTests
{
    /// <summary>Draws one button each frame (inside a group when one is given) and notes what it returned.</summary>
    private sealed class ButtonUser : Component
    {
        public Rect Button;
        public Rect? Group;
        /// <summary>
        /// The two pictures differ by name, so a test can tell from a draw command which state the
        /// button was drawn in.
        /// </summary>
        public readonly GuiStyle Style = new() { Normal = new Texture("up", 1, 1), Active = new Texture("down", 1, 1) };
        public readonly List<bool> Clicks = new();

        protected internal override void OnGui(Gui gui)
        {
            // The button's rectangle is relative to this group when there is one. Begin and end
            // test the same field, so the calls stay paired.
            if (Group is { } g)
            {
                gui.BeginGroup(g);
            }
            Clicks.Add(gui.Button(Button, Style, "Play"));
            if (Group is not null)
            {
                gui.EndGroup();
            }
        }
    }

    // The button covers x 100..300 and, from the top, y 100..150: in touch pixels (origin at the
    // bottom-left of a 720 pixel high screen) y 570..620.
    private const float InX = 200, InY = 595, OutX = 600, OutY = 300;

    /// <summary>
    /// The rows are: a slide that stays inside, a press that leaves, a press that slides in from
    /// outside, a cancelled press, and a press that stays outside. Just the first gives a click,
    /// because both the start and the end must be inside and the touch must end with a lift.
    /// </summary>
    [Theory]
    [InlineData(InX, InY, InX + 10, InY, false, 1)]
    [InlineData(InX, InY, OutX, OutY, false, 0)]
    [InlineData(OutX, OutY, InX, InY, false, 0)]
    [InlineData(InX, InY, InX, InY, true, 0)]
    [InlineData(OutX, OutY, OutX, OutY, false, 0)]
    public void Button_PressStartAndEnd_TrueOnlyOnTheFrameAPressThatBeganInsideEndsInside(
        float downX, float downY, float upX, float upY, bool cancel, int expectedClicks)
    {
        var button = Hosts.StartWith<ButtonUser>(out var host, b => b.Button = new Rect(100, 100, 200, 50));
        // The host arrives as an out argument, so this declaration is what disposes it when the
        // test ends.
        using var _ = host;

        host.Input.TouchDown(0, downX, downY);
        host.Step();
        host.Input.TouchMove(0, upX, upY);
        host.Step();
        if (cancel)
        {
            host.Input.TouchCancel(0);
        }
        else
        {
            host.Input.TouchUp(0);
        }
        // Runs two frames beyond the one that shows the lift, so a click that repeated would raise
        // the count above 1.
        host.Step(3);

        Assert.Equal(expectedClicks, button.Clicks.Count(c => c));
        if (expectedClicks > 0)
        {
            // Frame 0 shows the press, frame 1 the move and frame 2 the lift, so the click belongs
            // at index 2.
            Assert.True(button.Clicks[2]);
        }
    }

    /// <summary>
    /// Leaving the button does not drop the press: the finger is outside in frame 1, back inside in
    /// frame 2, and the lift in frame 3 still clicks.
    /// </summary>
    [Fact]
    public void Button_PressLeavesAndComesBack_StillClicks()
    {
        var button = Hosts.StartWith<ButtonUser>(out var host, b => b.Button = new Rect(100, 100, 200, 50));
        using var _ = host;

        host.Input.TouchDown(0, InX, InY);
        host.Step();
        host.Input.TouchMove(0, OutX, OutY);
        host.Step();
        host.Input.TouchMove(0, InX, InY);
        host.Step();
        host.Input.TouchUp(0);
        host.Step();

        Assert.Equal(new[] { false, false, false, true }, button.Clicks);
    }

    [Fact]
    public void Button_HeldOverIt_ShowsTheActivePicture()
    {
        Hosts.StartWith<ButtonUser>(out var host, b => b.Button = new Rect(100, 100, 200, 50));
        using var _ = host;
        var pictures = new List<string>();
        // Runs one frame and notes its picture. Assert.Single also proves that the command list
        // holds one frame, since textures piling up from earlier frames would make it fail.
        void Step()
        {
            host.Step();
            var drawn = Assert.Single(host.Engine.Gui.Commands, c => c.Kind == GuiCommandKind.Texture);
            Assert.Equal(new Rect(100, 100, 200, 50), drawn.Rect);
            pictures.Add(drawn.Texture!.Name);
        }

        Step();
        host.Input.TouchDown(0, InX, InY);
        Step();
        host.Input.TouchMove(0, OutX, OutY);
        Step();
        host.Input.TouchMove(0, InX, InY);
        Step();

        // The picture follows the finger while the press lasts: normal before the touch, active
        // inside, normal outside, active again on return.
        Assert.Equal(new[] { "up", "down", "up", "down" }, pictures);
    }

    [Fact]
    public void Button_Tapped_ClicksOnce()
    {
        var button = Hosts.StartWith<ButtonUser>(out var host, b => b.Button = new Rect(100, 100, 200, 50));
        using var _ = host;

        host.Input.Tap(InX, InY);
        host.Step(4);

        // A tap shows its press in frame 0 and its lift in frame 1, and the click comes with the
        // lift.
        Assert.Equal(new[] { false, true, false, false }, button.Clicks);
    }

    /// <summary>
    /// The group moves the button to x 510..610 and y 310..360 from the top. A touch at y 385 is
    /// 720 - 385 = 335 from the top, so (560, 385) hits. The second point is at (200, 125) from the
    /// top and misses.
    /// </summary>
    [Theory]
    [InlineData(560f, 385f, 1)]
    [InlineData(InX, InY, 0)]
    public void Button_InsideAGroup_IsOffsetByTheGroup(float x, float y, int expectedClicks)
    {
        var button = Hosts.StartWith<ButtonUser>(out var host, b =>
        {
            b.Group = new Rect(500, 300, 400, 200);
            b.Button = new Rect(10, 10, 100, 50);
        });
        using var _ = host;

        host.Input.Tap(x, y);
        host.Step(2);

        Assert.Equal(expectedClicks, button.Clicks.Count(c => c));
    }

    /// <summary>
    /// The group cuts the button down to x 550..600 and y 350..400 from the top. Both taps are at
    /// 380 from the top, but x 700 is in the cut-off part and x 580 in the visible one, so the
    /// click comes in frame 3, the lift of the second tap.
    /// </summary>
    [Fact]
    public void Button_PartOutsideItsGroup_IsClippedForPresses()
    {
        var button = Hosts.StartWith<ButtonUser>(out var host, b =>
        {
            b.Group = new Rect(500, 300, 100, 100);
            b.Button = new Rect(50, 50, 200, 200);
        });
        using var _ = host;

        // Inside the button's rectangle (x 550..750) but right of the group (x 500..600).
        host.Input.Tap(700, 720 - 380);
        host.Step(2);
        host.Input.Tap(580, 720 - 380);
        host.Step(2);

        Assert.Equal(new[] { false, false, false, true }, button.Clicks);
    }
}

public class GuiCommandTests
{
    /// <summary>
    /// Draws a fixed sequence with one group nested in another, a null texture, and a label after
    /// both groups have ended.
    /// </summary>
    private sealed class Painter : Component
    {
        public readonly Texture Picture = new("pic", 2, 2);
        public readonly GuiStyle Style = new() { FontSize = 20 };

        protected internal override void OnGui(Gui gui)
        {
            gui.DrawTexture(new Rect(0, 0, 10, 10), Picture);
            gui.BeginGroup(new Rect(100, 50, 300, 200));
            gui.Label(new Rect(10, 20, 80, 30), "score", Style);
            gui.BeginGroup(new Rect(5, 5, 50, 50));
            gui.DrawRectangle(new Rect(1, 2, 3, 4), Color.Red);
            gui.EndGroup();
            gui.EndGroup();
            gui.DrawTexture(new Rect(20, 20, 5, 5), null);
            gui.Label(new Rect(0, 0, 1, 1), "last", Style);
        }
    }

    [Fact]
    public void Commands_OneFrame_InCallOrderOffsetAndClippedByTheirGroups()
    {
        var painter = Hosts.StartWith<Painter>(out var host);
        using var _ = host;

        // Two frames are run, yet the list below has four entries, so it holds the commands of the
        // latest frame alone.
        host.Step(2);

        var c = host.Engine.Gui.Commands;
        // Five drawing calls give four commands because the null texture adds none.
        Assert.Equal(new[] { GuiCommandKind.Texture, GuiCommandKind.Text, GuiCommandKind.Rectangle, GuiCommandKind.Text }, c.Select(x => x.Kind));
        Assert.Same(painter.Picture, c[0].Texture);
        // The label's (10, 20) plus the group's (100, 50) gives (110, 70). The size is unchanged.
        Assert.Equal(new Rect(110, 70, 80, 30), c[1].Rect);
        Assert.Equal("score", c[1].Text);
        Assert.Equal(new Rect(100, 50, 300, 200), c[1].Clip);
        // Nested offsets add up: 100 + 5 + 1 = 106 across and 50 + 5 + 2 = 57 down. The clip is
        // the inner group at (105, 55), which lies wholly within the outer one.
        Assert.Equal(new Rect(106, 57, 3, 4), c[2].Rect);
        Assert.Equal(new Rect(105, 55, 50, 50), c[2].Clip);
        Assert.Equal(new Rect(0, 0, 1, 1), c[3].Rect);
        // With both groups ended, the offset is zero again and the clip is the full 1280 by 720
        // screen.
        Assert.Equal(new Rect(0, 0, 1280, 720), c[3].Clip);
    }
}
