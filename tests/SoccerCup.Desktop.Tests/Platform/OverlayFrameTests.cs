/*
 * Builds overlay frames from a few recorded steps and asks SameAs whether one repeats another. A
 * frame is started with the screen size, filled with Add in drawing order and only then compared;
 * starting it again makes it ready for reuse. Record produces a fixed three-step menu, altered in
 * at most one respect named by a string, so a failing case points at the one property that the
 * comparison missed. The remaining tests cover texts equal in content but not in reference, reuse
 * after a longer frame, and recording without allocation.
 */
using SoccerCup.Engine;

namespace SoccerCup.Desktop.Tests.Platform;

/// <summary>
/// A frame counts as a repeat of the last one, and is shown from its picture, only when nothing
/// that reaches its pixels differs: each change below must make it a new frame.
/// </summary>
public class OverlayFrameTests
{
    /// <summary>
    /// Box spans 10 to 210 by 20 to 60, wholly inside Panel, so "no clip" removes a clip that cut
    /// nothing off, and the frame must still count as new.
    /// </summary>
    private static readonly Rect Box = new(10, 20, 200, 40);
    private static readonly Rect Panel = new(0, 0, 320, 180);

    /// <summary>
    /// Each name must match an arm in the test or a comparison in Record; a misspelt one would
    /// record an unchanged frame and fail the test.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "the picture's pixels edited", "another picture", "the picture's sampling", "another text", "another colour",
        "a moved box", "another clip", "no clip", "another font size", "another alignment", "a shadow", "a text from the GUI",
        "a larger screen", "one step more", "the steps swapped",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void SameAs_AnythingThatReachesThePixelsChanged_IsANewFrame(string change)
    {
        // The last frame is recorded before the texture is edited. Both frames then refer to the
        // same Texture object, so the edit shows only if recording captured the texture's state at
        // that time.
        var flag = new Texture("Flag", 4, 4);
        var last = Record(flag, "Brazil", 320, 180);

        var next = change switch
        {
            "the picture's pixels edited" => Edited(flag, f => f.MarkChanged()),
            "the picture's sampling" => Edited(flag, f => f.Smooth = !f.Smooth),
            _ => flag,
        };
        // The other picture has the same name and size as the flag, so neither is enough to call
        // two textures equal.
        var frame = change switch
        {
            "another picture" => Record(new Texture("Flag", 4, 4), "Brazil", 320, 180),
            "another text" => Record(next, "Brasil", 320, 180),
            "a larger screen" => Record(next, "Brazil", 640, 360),
            _ => Record(next, "Brazil", 320, 180, change),
        };

        Assert.False(frame.SameAs(last));
    }

    [Fact]
    public void SameAs_TheSameStepsWithTextsBuiltAnew_IsARepeat()
    {
        var flag = new Texture("Flag", 4, 4);
        // Both names are put together at run time, giving two string objects with equal
        // characters. Two literals would be one interned object, and a comparison by reference
        // would pass unnoticed.
        var last = Record(flag, "Bra" + new string('z', 1) + "il", 320, 180);

        var frame = Record(flag, string.Concat("Brazi", "l"), 320, 180);

        Assert.True(frame.SameAs(last));
    }

    [Fact]
    public void Start_AfterALongerFrame_ComparesOnlyTheNewSteps()
    {
        var flag = new Texture("Flag", 4, 4);
        var frame = Record(flag, "Brazil", 320, 180, "one step more");

        // The frame held four steps and now gets one; the three left over from before must not
        // take part in the comparison.
        frame.Start(320, 180);
        frame.Add(OverlayStep.Picture(flag, Panel, null, Color.White));
        var shorter = new OverlayFrame();
        shorter.Start(320, 180);
        shorter.Add(OverlayStep.Picture(flag, Panel, null, Color.White));

        Assert.True(frame.SameAs(shorter));
    }

    [Fact]
    public void RecordingAndComparingFrames_InSteadyState_AllocatesNothing()
    {
        var flag = new Texture("Flag", 4, 4);
        var last = new OverlayFrame();
        var frame = new OverlayFrame();
        var steps = new[]
        {
            OverlayStep.Picture(flag, Panel, null, Color.White),
            OverlayStep.Rectangle(Box, Panel, Color.White),
            OverlayStep.Words(OverlayStepKind.Text, "Brazil", 20, Box, null, TextAlignment.Center, Color.White, false),
        };
        // Swaps the two frames, so each round records over the older one and compares it with the
        // newer. In the first round the other frame is still empty, which the Count check lets
        // through.
        void Round()
        {
            (last, frame) = (frame, last);
            frame.Start(320, 180);
            foreach (var step in steps)
            {
                frame.Add(step);
            }
            Assert.True(frame.SameAs(last) || last.Count == 0);
        }
        // Two rounds fill both frames once, so any growth of their storage happens before the
        // measuring starts.
        Round();
        Round();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            Round();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static Texture Edited(Texture texture, Action<Texture> edit)
    {
        edit(texture);
        return texture;
    }

    /// <summary>A small menu: a backdrop, a panel, a caption and a GUI button label, with one change.</summary>
    private static OverlayFrame Record(Texture flag, string name, int width, int height, string change = "")
    {
        var frame = new OverlayFrame();
        frame.Start(width, height);
        var picture = OverlayStep.Picture(flag, Panel, null, Color.White);
        var panel = OverlayStep.Rectangle(change == "a moved box" ? Box with { X = 11 } : Box, change == "no clip" ? null : Panel,
            change == "another colour" ? new Color(0.1f, 0.2f, 0.3f, 0.9f) : new Color(0.1f, 0.2f, 0.3f, 0.8f));
        var caption = OverlayStep.Words(change == "a text from the GUI" ? OverlayStepKind.CentredText : OverlayStepKind.Text, name,
            change == "another font size" ? 24 : 20, Box, change == "another clip" ? Box : null,
            change == "another alignment" ? TextAlignment.Left : TextAlignment.Center, Color.White, change == "a shadow");
        // Swapped before anything is added: the frame holds the same steps in another order, which
        // changes what covers what.
        if (change == "the steps swapped")
        {
            (picture, panel) = (panel, picture);
        }
        frame.Add(picture);
        frame.Add(panel);
        frame.Add(caption);
        if (change == "one step more")
        {
            frame.Add(OverlayStep.Rectangle(Box, null, Color.White));
        }
        return frame;
    }
}
