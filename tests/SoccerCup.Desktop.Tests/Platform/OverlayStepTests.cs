/*
 * Checks which overlay steps Shows keeps for a 320 by 180 screen. Each table names a situation and
 * the expected answer, and the test turns the name into a box, clip and colour; a name without an
 * arm of its own gets a plainly visible default, so only the named property decides. Pictures and
 * rectangles are judged by their own area, texts by where a block of the measured size lands once
 * it is aligned in its box.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Desktop.Tests.Platform;

/// <summary>
/// A step is left out of the overlay only when it surely puts no pixel on the screen: a step
/// that shows even a sliver, or a text that spills out of a box parked off the screen, is drawn.
/// </summary>
public class OverlayStepTests
{
    private const int Width = 320;
    private const int Height = 180;
    private static readonly Color Tint = new(1f, 1f, 1f, 0.5f);
    private static readonly Texture Flag = new("Flag", 4, 4);

    public static TheoryData<string, bool> Pictures => new()
    {
        { "on the screen", true },
        { "parked far right", false },
        { "a sliver over the left edge", true },
        { "just past the right edge", false },
        { "below the screen", false },
        { "no width", false },
        { "a negative size reaching back on", true },
        { "clipped away", false },
        { "clipped to a part on the screen", true },
        { "clip on the screen, picture off it", false },
        { "fully transparent", false },
        { "too faint for one level of alpha", false },
        { "faint", true },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Shows_PicturesAndRectangles_OnlyWhatReachesTheScreen(string where, bool shows)
    {
        // The sliver ends at -99.5 + 100 = 0.5, half a pixel inside. A box starting at exactly 320
        // only touches the edge and is not shown. The negative width runs from 370 back to 270, so
        // it covers the last 50 columns.
        var rect = where switch
        {
            "parked far right" => new Rect(3200, 20, 100, 40),
            "a sliver over the left edge" => new Rect(-99.5f, 20, 100, 40),
            "just past the right edge" => new Rect(Width, 20, 100, 40),
            "below the screen" => new Rect(10, Height + 1, 100, 40),
            "no width" => new Rect(10, 20, 0, 40),
            "a negative size reaching back on" => new Rect(Width + 50, 20, -100, 40),
            "clip on the screen, picture off it" => new Rect(-200, 20, 100, 40),
            _ => new Rect(10, 20, 100, 40),
        };
        // The default box spans 10 to 110 by 20 to 60. The first clip starts at 200, 100 and
        // misses it altogether; the second, 100 to 110 by 30 to 40, lies inside it.
        Rect? clip = where switch
        {
            "clipped away" => new Rect(200, 100, 50, 50),
            "clipped to a part on the screen" => new Rect(100, 30, 10, 10),
            "clip on the screen, picture off it" => new Rect(0, 0, Width, Height),
            _ => null,
        };
        // One of 255 alpha levels is about 0.0039. An alpha of 0.0015 is some 0.4 of a level and
        // leaves no trace, while 0.01 is about 2.5 levels and must be drawn.
        var tint = where switch
        {
            "fully transparent" => Tint with { A = 0f },
            "too faint for one level of alpha" => Tint with { A = 0.0015f },
            "faint" => Tint with { A = 0.01f },
            _ => Tint,
        };

        // The last argument is the measured text size; zero must not hide a step that has no text.
        Assert.Equal(shows, OverlayStep.Picture(Flag, rect, clip, tint).Shows(Width, Height, Vector2.Zero));
        Assert.Equal(shows, OverlayStep.Rectangle(rect, clip, tint).Shows(Width, Height, Vector2.Zero));
    }

    public static TheoryData<string, bool> Texts => new()
    {
        { "in its box on the screen", true },
        { "box parked far right", false },
        { "left-aligned, spilling from a box left of the screen", true },
        { "right-aligned, spilling from a box right of the screen", true },
        { "centred, wider than its box at the left edge", true },
        { "centred vertically, taller than its box below the screen", true },
        { "at the top of a box below the screen", false },
        { "ending just short of the left edge (its shadow may not)", true },
        { "fully transparent", false },
        { "clipped away", false },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Shows_Texts_ByWhereTheirBlockIsDrawn(string where, bool shows)
    {
        // Left-aligned text runs from -300 to 100, right-aligned text from 620 back to 220, and
        // centred text from -300 to 100 around its box's middle at -100, so all three reach the
        // screen from boxes outside it. The block that ends at -83 + 80 = -3 is kept too, because
        // its shadow may reach further than its letters.
        var (box, alignment, size) = where switch
        {
            "box parked far right" => (new Rect(3200, 20, 100, 20), TextAlignment.Center, new Vector2(80, 20)),
            "left-aligned, spilling from a box left of the screen" => (new Rect(-300, 20, 100, 20), TextAlignment.Left, new Vector2(400, 20)),
            "right-aligned, spilling from a box right of the screen" => (new Rect(Width + 200, 20, 100, 20), TextAlignment.Right, new Vector2(400, 20)),
            "centred, wider than its box at the left edge" => (new Rect(-150, 20, 100, 20), TextAlignment.Center, new Vector2(400, 20)),
            "centred vertically, taller than its box below the screen" => (new Rect(10, Height + 40, 100, 20), TextAlignment.Center, new Vector2(80, 200)),
            "at the top of a box below the screen" => (new Rect(10, Height + 60, 100, 20), TextAlignment.Center, new Vector2(80, 200)),
            "ending just short of the left edge (its shadow may not)" => (new Rect(-83, 20, 100, 20), TextAlignment.Left, new Vector2(80, 20)),
            _ => (new Rect(10, 20, 100, 20), TextAlignment.Center, new Vector2(80, 20)),
        };
        // CentredText is also centred vertically: 200 high around 230, it starts at 130, above the
        // bottom edge at 180. The Text case starts at the top of its box, 240, and stays off the
        // screen; centred, it would have started at 150 and shown.
        var kind = where.StartsWith("centred vertically", StringComparison.Ordinal) ? OverlayStepKind.CentredText : OverlayStepKind.Text;
        Rect? clip = where == "clipped away" ? new Rect(200, 100, 50, 50) : null;
        var color = where == "fully transparent" ? Color.White with { A = 0f } : Color.White;

        var step = OverlayStep.Words(kind, "Brazil", 20, box, clip, alignment, color, true);

        Assert.Equal(shows, step.Shows(Width, Height, size));
    }
}
