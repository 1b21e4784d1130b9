/*
 * Checks how the headless host runs frames without a display: up to a condition, for a span of
 * game time, and what disposing it does to its data folder. The tests set FrameTime where the
 * arithmetic matters and then read the engine's clock and frame count.
 */
namespace SoccerCup.Engine.Tests.Engine;

public class HeadlessHostTests
{
    [Fact]
    public void RunUntil_ConditionHoldsLater_StopsOnThatFrame()
    {
        var probe = Hosts.StartWith<Probe>(out var host);
        using var _ = host;

        // Thirty frames fit well within the ten game seconds, so the run ends through the
        // condition, and the frame count shows that no extra frame followed.
        bool done = host.RunUntil(() => probe.Frames == 30, maxGameSeconds: 10f);

        Assert.True(done);
        Assert.Equal(30, host.Engine.Time.FrameCount);
    }

    [Fact]
    public void RunUntil_ConditionNeverHolds_ReturnsFalseOnceTheGameTimeIsUsed()
    {
        using var host = Hosts.Start(_ => { }, new HostOptions { FrameTime = 0.1f });

        bool done = host.RunUntil(() => false, maxGameSeconds: 2f);

        Assert.False(done);
        // At 0.1 seconds a frame the limit is reached after about 20 frames. The range leaves room
        // for float rounding to add a frame.
        Assert.InRange(host.Engine.Time.Now, 2f, 2.2f);
    }

    [Fact]
    public void RunUntil_GameClockFrozen_StillReturns()
    {
        using var host = Hosts.Start(_ => { }, new HostOptions { FrameTime = 0.1f });
        // With scale 0 the game clock stays at 0, so a limit measured on that clock alone would
        // never be reached and the call would loop for ever.
        host.Engine.Time.Scale = 0f;

        bool done = host.RunUntil(() => false, maxGameSeconds: 1f);

        Assert.False(done);
        Assert.Equal(0f, host.Engine.Time.Now);
    }

    [Fact]
    public void RunFor_GameSeconds_AdvancesTheClockThatFar()
    {
        using var host = Hosts.Start(_ => { }, new HostOptions { FrameTime = 0.02f });

        host.RunFor(1.5f);

        Assert.Equal(1.5f, host.Engine.Time.Now, 4);
        // 1.5 / 0.02 = 75 frames. Rounding in the summed frame times must not add or drop one.
        Assert.Equal(75, host.Engine.Time.FrameCount);
    }

    [Fact]
    public void Dispose_OwnTemporaryFolder_IsRemovedButAGivenOneIsKept()
    {
        using var given = new TempFolder();
        string own;
        // The inner using blocks dispose each host before the assertions look at the disk. The
        // folder's path is read while the host is still alive.
        using (var host = new HeadlessHost())
        {
            own = host.DataDirectory;
            host.Engine.Store.SetInt("a", 1);
            host.Engine.Store.Save();
        }
        using (var host = new HeadlessHost(new HostOptions { DataDirectory = given.Path }))
        {
            host.Engine.Store.SetInt("a", 1);
            host.Engine.Store.Save();
        }

        Assert.False(Directory.Exists(own));
        Assert.True(File.Exists(given.File(Store.FileName)));
    }
}
