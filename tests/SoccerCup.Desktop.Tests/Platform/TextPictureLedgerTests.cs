namespace SoccerCup.Desktop.Tests.Platform;

/// <summary>
/// A line of text is drawn from a picture only once it has held still for a frame, the picture is
/// found only for exactly that line in exactly that look, and pictures of lines no longer drawn
/// are handed back to be freed.
/// </summary>
public class TextPictureLedgerTests
{
    private static readonly TextLook Plain = new(20, 0xFFFFFFFF, false);

    [Fact]
    public void Touch_ALineDrawnInTwoFramesRunning_GetsItsPictureOnTheSecondAndThenKeepsIt()
    {
        var ledger = new TextPictureLedger<string>();

        Assert.Null(ledger.Touch("01:06", "01:06", Plain, 1));
        var entry = ledger.Touch("01:06", "01:06", Plain, 2);
        Assert.NotNull(entry);
        ledger.Hold(entry, "picture");

        Assert.Equal("picture", ledger.Find("01:06", Plain));
        Assert.Null(ledger.Touch("01:06", "01:06", Plain, 3));
        Assert.Equal(1, ledger.PictureCount);
    }

    [Fact]
    public void Touch_ALineMissingAFrame_WaitsForTwoFramesRunningAgain()
    {
        var ledger = new TextPictureLedger<string>();

        ledger.Touch("GOAL!", "GOAL!", Plain, 1);

        Assert.Null(ledger.Touch("GOAL!", "GOAL!", Plain, 3));
        Assert.NotNull(ledger.Touch("GOAL!", "GOAL!", Plain, 4));
    }

    public static TheoryData<string> LookChanges => new() { "size", "colour", "shadow" };

    [Theory]
    [MemberData(nameof(LookChanges))]
    public void Touch_ALookChangingEveryFrame_NeverAsksForAPicture(string change)
    {
        var ledger = new TextPictureLedger<string>();

        for (int frame = 1; frame <= 10; frame++)
        {
            var look = change switch
            {
                "size" => Plain with { FontSize = 10 + frame },
                "colour" => Plain with { Color = 0xFFFFFF00u + (uint)frame },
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
        ledger.Touch("1st", "1st", Plain, 1);
        ledger.Touch("1st", "1st", shadowed, 1);
        ledger.Hold(ledger.Touch("1st", "1st", shadowed, 2)!, "shadowed");

        Assert.Null(ledger.Find("1st", Plain));
        Assert.Null(ledger.Find("2nd", shadowed));
        Assert.Equal("shadowed", ledger.Find("1st", shadowed));

        ledger.Hold(ledger.Touch("1st", "1st", Plain, 2)!, "plain");
        Assert.Equal("plain", ledger.Find("1st", Plain));
        Assert.Equal("shadowed", ledger.Find("1st", shadowed));
    }

    [Fact]
    public void Find_ALineOfALongerText_IsFoundByItsCharacters()
    {
        var ledger = new TextPictureLedger<string>();
        const string hints = "W / A / S / D   RUN\nPress any key to hide these hints.";
        var second = hints.AsSpan(hints.IndexOf('\n') + 1);

        ledger.Touch(second, hints, Plain, 1);
        ledger.Hold(ledger.Touch(second, hints, Plain, 2)!, "hint");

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
            ledger.Touch(line, line, look, 1);
            ledger.Hold(ledger.Touch(line, line, look, 2)!, line + look.Shadow);
        }
        int late = 2 + TextPictureLedger<string>.IdleFrames;
        // The shadowed "0" was chained in front of the plain one, so the chain loses its head.
        ledger.Touch("0", "0", Plain, late);
        var freed = new List<string>();

        ledger.Purge(late + 1, freed);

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
        foreach (var line in lines)
        {
            ledger.Touch(line, line, Plain, 1);
        }
        foreach (var line in lines[..^1])
        {
            ledger.Hold(ledger.Touch(line, line, Plain, 2)!, "p");
        }

        Assert.Null(ledger.Touch(lines[^1], lines[^1], Plain, 2));

        var freed = new List<string>();
        ledger.Clear(freed);
        Assert.Equal(TextPictureLedger<string>.MaxPictures, freed.Count);
        Assert.Equal(0, ledger.PictureCount);
    }
}
