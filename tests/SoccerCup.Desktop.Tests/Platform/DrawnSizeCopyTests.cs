namespace SoccerCup.Desktop.Tests.Platform;

public class DrawnSizeCopyTests
{
    /// <summary>A copy is asked for only after frames in a row at its size: drawing twice in one frame is one frame, a gap starts again.</summary>
    [Theory]
    [InlineData(new[] { 5 }, 1)]
    [InlineData(new[] { 5, 5, 5 }, 1)]
    [InlineData(new[] { 5, 6 }, 2)]
    [InlineData(new[] { 5, 6, 6, 7 }, 3)]
    [InlineData(new[] { 5, 6, 8 }, 1)]
    [InlineData(new[] { 5, 6, 8, 9 }, 2)]
    public void Seen_CountsFramesInARowAtItsSize(int[] frames, int steady)
    {
        using var copy = new DrawnSizeCopy(10, 10);

        foreach (int frame in frames)
        {
            copy.Seen(frame);
        }

        Assert.Equal(steady, copy.SteadyFrames);
        Assert.Equal(frames[^1], copy.LastUsedFrame);
        Assert.False(copy.IsPending);
        Assert.Null(copy.Get(0));
    }
}
