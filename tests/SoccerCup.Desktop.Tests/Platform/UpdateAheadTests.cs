/*
 * Checks when updates run ahead, given the frame period and the last frame's length in seconds.
 * Next is called once per frame and remembers a late frame, so its answer depends on earlier calls
 * and each test starts with a new object.
 */
namespace SoccerCup.Desktop.Tests.Platform;

public class UpdateAheadTests
{
    private const double Period = 1.0 / 60;

    /// <summary>
    /// A period of 0 means uncapped and is ahead at any length. Otherwise 1% over the period is
    /// tolerated and 5% counts as late.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.001, true)]
    [InlineData(0.0, 0.5, true)]
    [InlineData(Period, Period, false)]
    [InlineData(Period, Period * 1.01, false)]
    [InlineData(Period, Period * 1.05, true)]
    [InlineData(Period, 0.2, true)]
    public void FirstFrame_RunsAheadWhenUncappedOrLate(double period, double lastFrame, bool expected) =>
        Assert.Equal(expected, new UpdateAhead().Next(period, lastFrame));

    [Fact]
    public void AfterALateFrame_StaysAheadForTheHoldThenGoesBack()
    {
        var ahead = new UpdateAhead();
        Assert.True(ahead.Next(Period, Period * 1.5));
        // The late frame itself is the first of the HoldFrames answers, hence the start at 1.
        for (int i = 1; i < UpdateAhead.HoldFrames; i++)
        {
            Assert.True(ahead.Next(Period, Period), $"frame {i} of the hold");
        }
        Assert.False(ahead.Next(Period, Period));
        Assert.False(ahead.Next(Period, Period));
    }

    [Fact]
    public void ALateFrameDuringTheHold_StartsItAgain()
    {
        var ahead = new UpdateAhead();
        ahead.Next(Period, Period * 2);
        // This leaves one frame of the hold, so a late frame that failed to restart the count
        // would end it too early.
        for (int i = 0; i < UpdateAhead.HoldFrames - 2; i++)
        {
            ahead.Next(Period, Period);
        }
        Assert.True(ahead.Next(Period, Period * 2));
        for (int i = 1; i < UpdateAhead.HoldFrames; i++)
        {
            Assert.True(ahead.Next(Period, Period));
        }
        Assert.False(ahead.Next(Period, Period));
    }
}
