/*
 * Checks the ring buffer of recorded poses: dropping the oldest frames when full, sampling between
 * frames, copying the recent part into another buffer, and doing so without allocating. Most tests
 * record one-track frames whose time, x position and clip time are all the same number, so a
 * sampled value shows directly which moment it came from.
 */
using System.Numerics;

namespace SoccerCup.Engine.Tests.Engine;

public class PoseRingBufferTests
{
    /// <summary>A one-track frame whose position's x and clip time are <paramref name="x"/>.</summary>
    private static RecordedPose[] Frame(float x, int clip = 0) => [new RecordedPose(new Vector3(x, 0f, 0f), Quaternion.Identity, clip, x)];

    /// <summary>
    /// Records frame i at time i. With capacity 4 and 9 frames, times 0 to 4 are overwritten and 5
    /// to 8 remain.
    /// </summary>
    private static PoseRingBuffer Filled(int capacity, int frames)
    {
        var ring = new PoseRingBuffer(1, capacity);
        for (int i = 0; i < frames; i++)
        {
            ring.Record(i, Frame(i));
        }
        return ring;
    }

    [Theory]
    [InlineData(4, 3, 0, 2)]
    [InlineData(4, 4, 0, 3)]
    [InlineData(4, 9, 5, 8)]
    [InlineData(1, 3, 2, 2)]
    public void Record_PastItsCapacity_KeepsTheNewestFrames(int capacity, int frames, double oldest, double newest)
    {
        var ring = Filled(capacity, frames);

        Assert.Equal(Math.Min(capacity, frames), ring.Count);
        Assert.Equal(oldest, ring.OldestTime);
        Assert.Equal(newest, ring.NewestTime);
    }

    /// <summary>
    /// The buffer holds times 5 to 8. Time 6.25 gives x 6.25 from frames 6 and 7, while 2 and 30
    /// lie outside and clamp to 5 and 8.
    /// </summary>
    [Theory]
    [InlineData(6.25, 6.25f)]
    [InlineData(7.5, 7.5f)]
    [InlineData(8, 8f)]
    [InlineData(2, 5f)]
    [InlineData(30, 8f)]
    public void Sample_AcrossTheWrap_InterpolatesBetweenNeighboursAndClampsOutside(double time, float x)
    {
        var ring = Filled(4, 9);
        var into = new RecordedPose[1];

        ring.Sample(time, into);

        Assert.Equal(x, into[0].Position.X, 4);
        Assert.Equal(x, into[0].ClipTime, 4);
    }

    /// <summary>
    /// Clip times of different clips cannot be mixed, so the clip and its time come whole from the
    /// nearer frame. The position is still blended: at 0.25 the clip is 3 with time 1, but x is
    /// 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 3, 1f)]
    [InlineData(0.75f, 5, 0f)]
    public void Sample_ClipChangedBetweenFrames_ShowsTheNearerFrameUnblended(float between, int clip, float clipTime)
    {
        var ring = new PoseRingBuffer(1, 4);
        ring.Record(0, [new RecordedPose(Vector3.Zero, Quaternion.Identity, 3, 1f)]);
        ring.Record(1, [new RecordedPose(Vector3.One, Quaternion.Identity, 5, 0f)]);
        var into = new RecordedPose[1];

        ring.Sample(between, into);

        Assert.Equal(clip, into[0].ClipIndex);
        Assert.Equal(clipTime, into[0].ClipTime);
        Assert.Equal(between, into[0].Position.X, 4);
    }

    /// <summary>
    /// The source holds times 2 to 9. Three seconds back from 9 gives 6 to 9, a target of 3 frames
    /// cuts the copy to 7 to 9, and zero seconds still copies the newest frame.
    /// </summary>
    [Theory]
    [InlineData(10, 3.0, 6, 9)]
    [InlineData(3, 100.0, 7, 9)]
    [InlineData(10, 0.0, 9, 9)]
    public void CopyRecentTo_KeepsTheLastSecondsThatFit(int targetCapacity, double seconds, double oldest, double newest)
    {
        var ring = Filled(8, 10);
        var target = new PoseRingBuffer(1, targetCapacity);
        // An earlier recording at a later time. The copy must replace it, or the newest time would
        // still read 50.
        target.Record(50, Frame(50));

        ring.CopyRecentTo(target, seconds);

        Assert.Equal(oldest, target.OldestTime);
        Assert.Equal(newest, target.NewestTime);
        var into = new RecordedPose[1];
        target.Sample(newest, into);
        Assert.Equal((float)newest, into[0].Position.X);
    }

    [Fact]
    public void Record_OlderThanTheNewest_IsRefusedAndTheSameTimeReplacesIt()
    {
        var ring = Filled(4, 3);

        Assert.Throws<ArgumentOutOfRangeException>(() => ring.Record(1.5, Frame(1.5f)));
        // A time equal to the newest overwrites that frame, so Count stays 3 and x becomes 20.
        ring.Record(2, Frame(20f));
        var into = new RecordedPose[1];
        ring.Sample(2, into);

        Assert.Equal(3, ring.Count);
        Assert.Equal(20f, into[0].Position.X);
    }

    [Fact]
    public void RecordSampleAndCopy_InSteadyState_AllocateNothing()
    {
        var ring = new PoseRingBuffer(17, 64);
        var target = new PoseRingBuffer(17, 64);
        var frame = new RecordedPose[17];
        var into = new RecordedPose[17];
        // Each method runs once before measuring, so one-time costs of a first call are not
        // counted.
        ring.Record(0, frame);
        ring.Sample(0, into);
        ring.CopyRecentTo(target, 1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // 499 more frames go through 64 slots, so the measured part includes many overwrites as
        // well as blended samples.
        for (int i = 1; i < 500; i++)
        {
            ring.Record(i / 30.0, frame);
            ring.Sample(i / 30.0 - 0.01, into);
        }
        ring.CopyRecentTo(target, 1.5);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
