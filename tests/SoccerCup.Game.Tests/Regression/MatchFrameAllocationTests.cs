using SoccerCup.Engine;
using SoccerCup.Game.Tests.Presentation;

namespace SoccerCup.Game.Tests.Regression;

/// <summary>
/// Steady-state match frames allocate nothing: the clock used to build a new "mm:ss" string ten
/// times a game second, and every finger put on the screen used to cost an object.
/// </summary>
[Collection(AllocationMeasurement.Name)]
public sealed class MatchFrameAllocationTests
{
    [Theory]
    [InlineData(3, 1f, 0f)]
    [InlineData(8, 0.7f, 0.7f)]
    [InlineData(21, -0.5f, -0.8f)]
    public void MatchFrame_OpenPlayAfterWarmUp_AllocatesNoBytes(int seed, float stickX, float stickY)
    {
        using var host = StartPlaying(seed);
        host.Input.SetStick(stickX, stickY);
        host.Step(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(host.Match().IsGameReady, "play stopped during the measurement");
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void MatchFrame_FingerOnTheJoystick_AllocatesNoBytes()
    {
        using var host = StartPlaying(5);
        // One press and lift first, so the feed has a finger to hand out again.
        host.Input.TouchDown(1, 150f, 150f);
        host.Step(2);
        host.Input.TouchUp(1);
        host.Step(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Input.TouchDown(1, 150f, 150f);
        for (int i = 0; i < 120; i++)
        {
            host.Input.TouchMove(1, 150f + i % 40, 150f + i % 30);
            host.Step();
        }
        host.Input.TouchUp(1);
        host.Step(2);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
    }

    /// <summary>The match scene past the user's kick-off (taken with the desktop's pass key) and two seconds of play.</summary>
    private static HeadlessHost StartPlaying(int seed)
    {
        var host = SoccerGame.CreateHeadless(new HostOptions { Seed = seed });
        host.OpenAndKickOff();
        host.RunFor(2f);
        return host;
    }
}
