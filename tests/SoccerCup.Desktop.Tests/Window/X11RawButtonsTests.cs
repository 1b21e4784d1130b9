using System.Diagnostics;
using SoccerCup.Desktop.Tests.Support;

namespace SoccerCup.Desktop.Tests.Window;

/// <summary>The reader of the X server's raw button events, on a display of its own with a fake pointer clicking.</summary>
public class X11RawButtonsTests
{
    private const uint PhysicalLeft = 1;
    private const uint PhysicalRight = 3;
    private static readonly TimeSpan Arrival = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Clicks the library never showed are found, once each, for the button that is the user's
    /// left one (after a left-handed swap too) and only over the window; then a click of the left
    /// button proves the reader still hears, and that nothing before it was left over.
    /// </summary>
    [SkippableTheory]
    [InlineData("a left click", false, PhysicalLeft, 1, true, 1)]
    [InlineData("three left clicks", false, PhysicalLeft, 3, true, 3)]
    [InlineData("a left click elsewhere", false, PhysicalLeft, 1, false, 0)]
    [InlineData("a right click", false, PhysicalRight, 1, true, 0)]
    [InlineData("swapped: the device's left is the right", true, PhysicalLeft, 1, true, 0)]
    [InlineData("swapped: the device's right is the left", true, PhysicalRight, 2, true, 2)]
    public void Drain_FindsEachMissedClickOfTheUsersLeftButton(string kind, bool swapped, uint button, int count, bool overWindow, int expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "X11.");
        using var display = PrivateDisplay.Start(640, 360);
        Skip.If(display is null, "Xvfb is not installed.");
        using var user = DisplayUser.Open(display.Name);
        Skip.If(user is null, "libXtst is not installed.");
        using var buttons = X11RawButtons.Open(display.Name, out string? problem);
        Assert.True(buttons is not null, problem);
        if (swapped)
        {
            user.SwapLeftAndRightButtons();
        }
        var clicks = new MissedClicks();

        user.Click(button, count);
        Thread.Sleep(200);
        buttons.Drain(clicks, overWindow);
        int found = clicks.Settle(false, false, false);
        user.Click(swapped ? PhysicalRight : PhysicalLeft, 1);
        int marker = WaitForClicks(buttons, clicks);

        Assert.True(expected == found, $"{kind}: {found} found");
        Assert.True(marker == 1, $"{kind}: the marker click came out as {marker}");
    }

    [SkippableFact]
    public void Drain_EveryFrame_AllocatesNothing()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "X11.");
        using var display = PrivateDisplay.Start(640, 360);
        Skip.If(display is null, "Xvfb is not installed.");
        using var user = DisplayUser.Open(display.Name);
        Skip.If(user is null, "libXtst is not installed.");
        using var buttons = X11RawButtons.Open(display.Name, out string? problem);
        Assert.True(buttons is not null, problem);
        var clicks = new MissedClicks();
        user.Click(1);
        Assert.Equal(1, WaitForClicks(buttons, clicks));

        long before = GC.GetAllocatedBytesForCurrentThread();
        user.Click(2);
        int found = WaitForClicks(buttons, clicks);
        for (int frame = 0; frame < 100; frame++)
        {
            buttons.Drain(clicks, true);
            found += clicks.Settle(false, false, false);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2, found);
        Assert.Equal(0, bytes);
    }

    /// <summary>Drains as frames would until some clicks are found, and a little longer for any that follow; how many in all.</summary>
    private static int WaitForClicks(X11RawButtons buttons, MissedClicks clicks)
    {
        long start = Stopwatch.GetTimestamp();
        int found = 0;
        while (found == 0 && Stopwatch.GetElapsedTime(start) < Arrival)
        {
            buttons.Drain(clicks, true);
            found += clicks.Settle(false, false, false);
            Thread.Sleep(10);
        }
        Thread.Sleep(100);
        buttons.Drain(clicks, true);
        return found + clicks.Settle(false, false, false);
    }
}
