namespace SoccerCup.Desktop.Tests.Platform;

public class MissedClicksTests
{
    /// <summary>
    /// Each frame is written "record/shown": the display server's events since the last frame
    /// (P a press over the window, p one elsewhere, R a release) and the button as the window
    /// library shows it this frame (# down, - up); then the clicks found missed, frame by frame.
    /// </summary>
    [Theory]
    [InlineData("a tap between two frames", "PR/-", "1")]
    [InlineData("a press and release both seen", "P/# R/-", "0 0")]
    [InlineData("a press seen, its release counted just before", "PR/# /-", "0 0")]
    [InlineData("a press counted just before the library looked", "P/- /# R/-", "0 0 0")]
    [InlineData("a press counted early, its release in the next frame", "P/- R/-", "0 1")]
    [InlineData("a double tap in one frame", "PRPR/-", "2")]
    [InlineData("a tap, then a press held", "PRP/#", "1")]
    [InlineData("a release and press again while held", "P/# RP/#", "0 1")]
    [InlineData("three taps in a stall", "PRPRPR/-", "3")]
    [InlineData("a press elsewhere the library saw, then a tap", "p/# R/- PR/-", "0 0 1")]
    [InlineData("a press and release elsewhere", "pR/-", "0")]
    [InlineData("nothing at all", "/- /- /#", "0 0 0")]
    public void Settle_FindsTheClicksTheWindowLibraryMissed(string kind, string frames, string expected)
    {
        var clicks = new MissedClicks();
        bool shownBefore = false;
        var found = new List<int>();

        foreach (var frame in frames.Split(' '))
        {
            var (record, shown) = (frame[..frame.IndexOf('/')], frame[^1] == '#');
            foreach (char e in record)
            {
                if (e == 'R')
                {
                    clicks.RawRelease();
                }
                else
                {
                    clicks.RawPress(overWindow: e == 'P');
                }
            }
            found.Add(clicks.Settle(shown && !shownBefore, !shown && shownBefore, shown));
            shownBefore = shown;
        }

        Assert.True(expected == string.Join(' ', found), $"{kind}: {string.Join(' ', found)}");
    }
}
