/*
 * Plays numbered frames through a ledger that decides which lines of text deserve a picture. Touch
 * reports a line as drawn in a frame and returns null until the line has been steady long enough;
 * then it returns an entry, and the caller makes the picture and stores it with Hold, after which
 * Find returns it. Purge and Clear put pictures no longer kept into a list, leaving the freeing to
 * the caller. Pictures are strings here, so a test can tell by value which one came back.
 */
namespace SoccerCup.Desktop.Tests.Platform;

/// <summary>
/// A line of text is drawn from a picture only once it has held still for a while, the picture is
/// found only for exactly that line in exactly that look, and pictures of lines no longer drawn
/// are handed back to be freed.
/// </summary>
public class TextPictureLedgerTests
{
    private static readonly TextLook Plain = new(20, 0xFFFFFFFF, false);

    private const int Steady = TextPictureLedger<string>.SteadyFrames;

    [Fact]
    public void Touch_ALineDrawnUnchangedForSteadyFrames_GetsItsPictureThenAndKeepsIt()
    {
        var ledger = new TextPictureLedger<string>();

        for (int frame = 1; frame < Steady; frame++)
        {
            Assert.Null(ledger.Touch("1st", "1st", Plain, frame));
        }
        var entry = ledger.Touch("1st", "1st", Plain, Steady);
        Assert.NotNull(entry);
        ledger.Hold(entry, "picture");

        Assert.Equal("picture", ledger.Find("1st", Plain));
        // Once a picture is held, further touches return null, so the caller is not asked to make
        // it twice.
        Assert.Null(ledger.Touch("1st", "1st", Plain, Steady + 1));
        Assert.Equal(1, ledger.PictureCount);
    }

    [Fact]
    public void Touch_ALineMissingAFrame_StartsItsRunAgain()
    {
        var ledger = new TextPictureLedger<string>();
        for (int frame = 1; frame < Steady; frame++)
        {
            ledger.Touch("GOAL!", "GOAL!", Plain, frame);
        }

        // The line was last drawn in frame Steady - 1, so exactly one frame is missed. Frame back
        // counts as the first of the new run, which is therefore complete at back + Steady - 1.
        int back = Steady + 1;
        for (int frame = back; frame < back + Steady - 1; frame++)
        {
            Assert.Null(ledger.Touch("GOAL!", "GOAL!", Plain, frame));
        }
        Assert.NotNull(ledger.Touch("GOAL!", "GOAL!", Plain, back + Steady - 1));
    }

    [Fact]
    public void Touch_AClockTickingEverySixFrames_NeverGetsAPictureNorAllocatesOnceWarm()
    {
        var ledger = new TextPictureLedger<string>();
        var freed = new List<string>();
        // The texts are built up front so that only the ledger's own allocations are measured.
        // Frames 1 to 6 show 00:00, frames 7 to 12 show 00:01, and so on.
        var times = Enumerable.Range(0, 400).Select(t => $"{t / 60:00}:{t % 60:00}").ToArray();
        long before = 0;
        for (int frame = 1; frame <= times.Length * 6; frame++)
        {
            // Measuring starts halfway, at frame 1200. New lines keep arriving after that, so the
            // ledger must manage them without new memory, helped by the purge every 60 frames.
            if (frame == times.Length * 3)
            {
                before = GC.GetAllocatedBytesForCurrentThread();
            }
            Assert.Null(ledger.Touch(times[(frame - 1) / 6], times[(frame - 1) / 6], Plain, frame));
            if (frame % 60 == 0)
            {
                ledger.Purge(frame, freed);
            }
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(freed);
    }

    public static TheoryData<string> LookChanges => new() { "size", "colour", "shadow" };

    [Theory]
    [MemberData(nameof(LookChanges))]
    public void Touch_ALookChangingEveryFrame_NeverAsksForAPicture(string change)
    {
        var ledger = new TextPictureLedger<string>();

        for (int frame = 1; frame <= 2 * Steady; frame++)
        {
            var look = change switch
            {
                "size" => Plain with { FontSize = 10 + frame },
                "colour" => Plain with { Color = 0xFFFF0000u + (uint)frame },
                _ => Plain with { Shadow = frame % 2 == 0 },
            };
            Assert.Null(ledger.Touch("KICK OFF", "KICK OFF", look, frame));
        }
    }

    [Fact]
    public void Find_TheSameLineInAnotherLookOrAnotherLine_FindsNoPicture()
    {
        var ledger = new TextPictureLedger<string>();
        var shadowed = Plain with { Shadow = true };
        // This entry is asked for but given no picture, so Find must return null for it even
        // though the ledger knows the line.
        Warm(ledger, "1st", Plain);
        ledger.Hold(Warm(ledger, "1st", shadowed)!, "shadowed");

        Assert.Null(ledger.Find("1st", Plain));
        Assert.Null(ledger.Find("2nd", shadowed));
        Assert.Equal("shadowed", ledger.Find("1st", shadowed));

        // Touching again in the same frame repeats the request, because the plain entry still has
        // no picture.
        ledger.Hold(ledger.Touch("1st", "1st", Plain, Steady)!, "plain");
        Assert.Equal("plain", ledger.Find("1st", Plain));
        Assert.Equal("shadowed", ledger.Find("1st", shadowed));
    }

    [Fact]
    public void Find_ALineOfALongerText_IsFoundByItsCharacters()
    {
        var ledger = new TextPictureLedger<string>();
        const string hints = "W / A / S / D   RUN\nPress any key to hide these hints.";
        // The line is a slice that starts just after the line break, while the whole string goes
        // along as the second argument. The lookup below uses a separate string, so it can succeed
        // only by comparing characters.
        var second = hints.AsSpan(hints.IndexOf('\n') + 1);

        for (int frame = 1; frame < Steady; frame++)
        {
            ledger.Touch(second, hints, Plain, frame);
        }
        ledger.Hold(ledger.Touch(second, hints, Plain, Steady)!, "hint");

        Assert.Equal("hint", ledger.Find("Press any key to hide these hints.", Plain));
        Assert.Null(ledger.Find(hints, Plain));
    }

    [Fact]
    public void Purge_LinesNotDrawnForLong_HandBackTheirPicturesAndAreForgotten()
    {
        var ledger = new TextPictureLedger<string>();
        var shadowed = Plain with { Shadow = true };
        foreach (var (line, look) in new[] { ("01:06", Plain), ("0", Plain), ("0", shadowed) })
        {
            ledger.Hold(Warm(ledger, line, look)!, line + look.Shadow);
        }
        // Only the plain "0" is drawn again at this frame. At the purge one frame later the other
        // two have been idle for IdleFrames + 1 frames, the plain one for a single frame.
        int late = Steady + TextPictureLedger<string>.IdleFrames;
        // The shadowed "0" was chained in front of the plain one, so the chain loses its head.
        ledger.Touch("0", "0", Plain, late);
        var freed = new List<string>();

        ledger.Purge(late + 1, freed);

        // Sorted before comparing, so the test does not depend on the order in which pictures are
        // handed back.
        Assert.Equal(new[] { "01:06False", "0True" }, freed.Order());
        Assert.Null(ledger.Find("01:06", Plain));
        Assert.Null(ledger.Find("0", shadowed));
        Assert.Equal("0False", ledger.Find("0", Plain));
        Assert.Equal(1, ledger.PictureCount);
        Assert.Null(ledger.Touch("01:06", "01:06", Plain, late + 2));
    }

    [Fact]
    public void Touch_AtMostMaxPicturesAreHeld()
    {
        var ledger = new TextPictureLedger<string>();
        var lines = Enumerable.Range(0, TextPictureLedger<string>.MaxPictures + 1).Select(i => $"Line {i}").ToArray();
        for (int frame = 1; frame < Steady; frame++)
        {
            foreach (var line in lines)
            {
                ledger.Touch(line, line, Plain, frame);
            }
        }
        // Each picture is held before the next line is touched, so the count reaches the limit
        // exactly. The last line has been steady just as long and is refused only because the
        // ledger is full.
        foreach (var line in lines[..^1])
        {
            ledger.Hold(ledger.Touch(line, line, Plain, Steady)!, "p");
        }

        Assert.Null(ledger.Touch(lines[^1], lines[^1], Plain, Steady));

        var freed = new List<string>();
        ledger.Clear(freed);
        Assert.Equal(TextPictureLedger<string>.MaxPictures, freed.Count);
        Assert.Equal(0, ledger.PictureCount);
    }

    /// <summary>Draws the line from frame 1 until the frame it asks for its picture, and returns what that frame returned.</summary>
    private static TextPictureEntry<string>? Warm(TextPictureLedger<string> ledger, string line, TextLook look)
    {
        for (int frame = 1; frame < Steady; frame++)
        {
            ledger.Touch(line, line, look, frame);
        }
        return ledger.Touch(line, line, look, Steady);
    }
}
