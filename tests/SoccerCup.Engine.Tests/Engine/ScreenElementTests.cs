/*
 * Checks which on-screen element receives pointer events and where textures and texts lie in
 * pixels. A test builds its scene in the callback given to Hosts.Start, then feeds touches through
 * host.Input and advances the host with Step so that they take effect. Probes sitting on the same
 * objects as the elements write to one journal list, and its exact order is compared, so a
 * missing, extra or misplaced event fails the test. The rectangle tests read ScreenRect instead
 * and compare it with values worked out for a 1280 x 720 screen.
 */
using System.Numerics;

namespace SoccerCup.Engine.Tests.Engine;

/// <summary>Writes the pointer events of its object into a shared journal as "label.event".</summary>
internal sealed class PointerProbe : Component
{
    public string Label = "";
    /// <summary>
    /// Replaced after AddComponent by the test's own list. Sharing one list between probes is what
    /// makes the order of events across elements visible.
    /// </summary>
    public List<string> Journal = new();

    protected internal override void OnPressed() => Journal.Add(Label + ".pressed");

    protected internal override void OnReleased() => Journal.Add(Label + ".released");

    protected internal override void OnTapped() => Journal.Add(Label + ".tapped");

    protected internal override void OnPointerLeft() => Journal.Add(Label + ".left");
}

public class ScreenElementTests
{
    private static readonly Texture Picture = new("pic", 1, 1);

    /// <summary>
    /// The x and y of the position are fractions of the screen and its z is the depth, while the
    /// inset is in pixels counted from that point. The probe goes on the same object as the
    /// texture, because it records the events of its own object.
    /// </summary>
    private static ScreenTexture AddPicture(Scene s, string name, Vector3 position, Rect inset, List<string> journal)
    {
        var obj = s.CreateObject(name);
        obj.Transform.Position = position;
        var texture = obj.AddComponent<ScreenTexture>();
        texture.Texture = Picture;
        texture.PixelInset = inset;
        var probe = obj.AddComponent<PointerProbe>();
        probe.Label = name;
        probe.Journal = journal;
        return texture;
    }

    // On a 1280 x 720 screen: "a" covers x 590..690, y 310..410; "b", drawn above it, covers x 640..740, y 360..460.
    private static HeadlessHost TwoPictures(List<string> journal, out ScreenTexture a, out ScreenTexture b)
    {
        // A lambda can't capture out parameters, so the scene callback fills these locals and they
        // are copied out once Hosts.Start has run it.
        ScreenTexture made1 = null!;
        ScreenTexture made2 = null!;
        var host = Hosts.Start(s =>
        {
            // "b" is made first, so only its z puts it on top.
            made2 = AddPicture(s, "b", new Vector3(0.5f, 0.5f, 1f), new Rect(0, 0, 100, 100), journal);
            made1 = AddPicture(s, "a", new Vector3(0.5f, 0.5f, 0f), new Rect(-50, -50, 100, 100), journal);
        });
        a = made1;
        b = made2;
        return host;
    }

    /// <summary>
    /// The four points follow from the two rectangles, which share x 640..690, y 360..410. (600,
    /// 320) is left of and below "b", (660, 380) is in the shared part, and (730, 450) is right of
    /// and above "a".
    /// </summary>
    private static readonly Vector2 OnlyA = new(600, 320);
    private static readonly Vector2 Both = new(660, 380);
    private static readonly Vector2 OnlyB = new(730, 450);
    private static readonly Vector2 Neither = new(100, 100);

    /// <summary>
    /// Columns are the name, the point pressed, the point released, whether the touch is canceled,
    /// and the whole expected journal. The element pressed first owns the gesture: it gets
    /// "released" even when the pointer has gone elsewhere, and no other element hears of it.
    /// "left" comes as soon as that element is no longer the topmost one under the pointer, so
    /// moving from "a" to (660, 380) leaves "a" although its rectangle still contains the point. A
    /// tap needs the release to happen over the pressed element, and a cancel gives "released"
    /// without "tapped".
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, bool, string[]> Gestures => new()
    {
        { "press and release on a", OnlyA, OnlyA, false, new[] { "a.pressed", "a.released", "a.tapped" } },
        { "press on a, leave it, release elsewhere", OnlyA, Neither, false, new[] { "a.pressed", "a.left", "a.released" } },
        { "press elsewhere, release on a", Neither, OnlyA, false, Array.Empty<string>() },
        { "press where both overlap", Both, Both, false, new[] { "b.pressed", "b.released", "b.tapped" } },
        { "press on a, move under b", OnlyA, Both, false, new[] { "a.pressed", "a.left", "a.released" } },
        { "press on b, move onto where b covers a", OnlyB, Both, false, new[] { "b.pressed", "b.released", "b.tapped" } },
        { "press on a, canceled", OnlyA, OnlyA, true, new[] { "a.pressed", "a.released" } },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void PointerEvents_Gesture_GoToTheTopmostElementUnderThePointer(string gesture, Vector2 down, Vector2 up, bool cancel, string[] expected)
    {
        var journal = new List<string>();
        using var host = TwoPictures(journal, out _, out _);

        // Press, move and release are each followed by a step, so the engine sees them in separate
        // frames. When both points are equal the move changes nothing and must not cause a "left".
        host.Input.TouchDown(0, down.X, down.Y);
        host.Step();
        host.Input.TouchMove(0, up.X, up.Y);
        host.Step();
        if (cancel)
        {
            host.Input.TouchCancel(0);
        }
        else
        {
            host.Input.TouchUp(0);
        }
        host.Step(2);

        // Compared as a sequence with a message of its own, so a failure names the gesture and
        // prints the journal that was written.
        Assert.True(expected.SequenceEqual(journal), $"{gesture}: {string.Join(", ", journal)}");
    }

    [Fact]
    public void PointerEvents_PressedFrame_ArriveInThatFrame()
    {
        var journal = new List<string>();
        using var host = TwoPictures(journal, out _, out _);

        // One step and no more: an event delivered a frame late would leave the journal empty
        // here.
        host.Input.TouchDown(0, OnlyA.X, OnlyA.Y);
        host.Step();

        Assert.Equal(new[] { "a.pressed" }, journal);
    }

    [Fact]
    public void Tap_CentreOfScreenRect_TapsThatElement()
    {
        var journal = new List<string>();
        using var host = TwoPictures(journal, out var a, out var b);

        // The centre of "b" is (690, 410), which is also the top right corner of "a". The depth of
        // "b" gives it the tap whether or not the edge of "a" counts as inside.
        host.Input.Tap(b.ScreenRect);
        host.Step(2);

        Assert.Equal(new[] { "b.pressed", "b.released", "b.tapped" }, journal);
    }

    [Theory]
    [InlineData("inactive")]
    [InlineData("disabled")]
    [InlineData("no texture")]
    public void PointerEvents_TopElementNotShown_GoToTheOneBelow(string how)
    {
        var journal = new List<string>();
        using var host = TwoPictures(journal, out _, out var b);
        // Three separate ways to hide "b", applied after the scene has started and with no step
        // before the tap. The default branch stands for "no texture".
        switch (how)
        {
            case "inactive":
                b.SceneObject.SetActive(false);
                break;
            case "disabled":
                b.Enabled = false;
                break;
            default:
                b.Texture = null;
                break;
        }

        // This point lies in both rectangles, so "a" can get the tap only if "b" is passed over. A
        // hidden "b" that still blocked the pointer would leave the journal empty.
        host.Input.Tap(Both.X, Both.Y);
        host.Step(2);

        Assert.Equal(new[] { "a.pressed", "a.released", "a.tapped" }, journal);
    }

    /// <summary>
    /// The size fraction is centred on the position, then the inset shifts the left and bottom
    /// edges and adds to the width and height. In the last row the width is 0.1 * 1280 + 10 = 138
    /// and the left edge 0.25 * 1280 - 64 + 5 = 261; the height is 0.2 * 720 + 10 = 154 and the
    /// bottom 0.75 * 720 - 72 - 5 = 463.
    /// </summary>
    public static TheoryData<Vector3, Vector2, Rect, Rect> TextureRects => new()
    {
        // position (screen fractions, z), size fraction, pixel inset, rectangle in pixels from the bottom-left
        { new Vector3(0.5f, 0.5f, 0), Vector2.Zero, new Rect(-50, -25, 100, 50), new Rect(590, 335, 100, 50) },
        { new Vector3(0, 0, 3), Vector2.Zero, new Rect(10, 20, 30, 40), new Rect(10, 20, 30, 40) },
        { new Vector3(1, 1, 0), Vector2.Zero, new Rect(-64, -64, 64, 64), new Rect(1216, 656, 64, 64) },
        { new Vector3(0.5f, 0.5f, 0), new Vector2(0.5f, 0.5f), new Rect(0, 0, 0, 0), new Rect(320, 180, 640, 360) },
        { new Vector3(0.25f, 0.75f, 0), new Vector2(0.1f, 0.2f), new Rect(5, -5, 10, 10), new Rect(261, 463, 138, 154) },
    };

    [Theory]
    [MemberData(nameof(TextureRects))]
    public void ScreenRect_ScreenTexture_PlacedByPositionSizeAndInset(Vector3 position, Vector2 size, Rect inset, Rect expected)
    {
        ScreenTexture texture = null!;
        using var host = Hosts.Start(s =>
        {
            var obj = s.CreateObject("t");
            obj.Transform.Position = position;
            texture = obj.AddComponent<ScreenTexture>();
            texture.SizeFraction = size;
            texture.PixelInset = inset;
        });

        AssertRect(expected, texture.ScreenRect);
    }

    [Fact]
    public void ScreenRect_ChildElement_IsOffsetByItsParentsPosition()
    {
        ScreenTexture texture = null!;
        using var host = Hosts.Start(s =>
        {
            var parent = s.CreateObject("parent");
            parent.Transform.Position = new Vector3(0.25f, 0.5f, 0);
            var child = s.CreateChild(parent, "child", new Vector3(0.25f, 0, 1));
            texture = child.AddComponent<ScreenTexture>();
            texture.PixelInset = new Rect(0, 0, 10, 10);
        });

        // The fractions of parent and child add up before they are scaled to pixels: (0.25 + 0.25)
        // * 1280 = 640 and (0.5 + 0) * 720 = 360. The depth adds up likewise, 0 + 1.
        AssertRect(new Rect(640, 360, 10, 10), texture.ScreenRect);
        Assert.Equal(1f, texture.Depth);
    }

    /// <summary>
    /// The anchor names the point of the text that sits at (640, 360). For MiddleCenter half the 50
    /// x 20 size is taken off, giving 615 and 350; for UpperRight the full size, giving 590 and
    /// 340.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.LowerLeft, 640, 360)]
    [InlineData(TextAnchor.MiddleCenter, 615, 350)]
    [InlineData(TextAnchor.UpperRight, 590, 340)]
    [InlineData(TextAnchor.UpperLeft, 640, 340)]
    [InlineData(TextAnchor.LowerRight, 590, 360)]
    [InlineData(TextAnchor.MiddleLeft, 640, 350)]
    public void ScreenRect_ScreenText_AnchoredAtItsPosition(TextAnchor anchor, float left, float bottom)
    {
        ScreenText text = null!;
        using var host = Hosts.Start(s =>
        {
            var obj = s.CreateObject("t");
            obj.Transform.Position = new Vector3(0.5f, 0.5f, 0);
            text = obj.AddComponent<ScreenText>();
            text.Text = "hello";
            text.FontSize = 20;
            text.Anchor = anchor;
        });
        // Ten pixels a character, the font size high: a 50 x 20 text.
        host.Engine.Screen.SetTextMeasure((t, size) => new Vector2(t.Length * 10, size));

        AssertRect(new Rect(left, bottom, 50, 20), text.ScreenRect);
    }

    [Fact]
    public void ScreenText_Tapped_GetsTheEvents()
    {
        var journal = new List<string>();
        ScreenText text = null!;
        using var host = Hosts.Start(s =>
        {
            var obj = s.CreateObject("label");
            obj.Transform.Position = new Vector3(0.2f, 0.8f, 0);
            text = obj.AddComponent<ScreenText>();
            text.Text = "Start";
            var probe = obj.AddComponent<PointerProbe>();
            probe.Label = "label";
            probe.Journal = journal;
        });

        // The tap is aimed by the text's own rectangle, so the test doesn't depend on how wide
        // "Start" is measured.
        host.Input.Tap(text.ScreenRect);
        host.Step(2);

        Assert.Equal(new[] { "label.pressed", "label.released", "label.tapped" }, journal);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        // Fractions such as 0.1f aren't exact in binary, so edges may differ by less than a
        // thousandth of a pixel.
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f
            && MathF.Abs(expected.Width - actual.Width) < 1e-3f && MathF.Abs(expected.Height - actual.Height) < 1e-3f,
            $"expected {expected}, got {actual}");
    }
}
