using System.Runtime.CompilerServices;

namespace SoccerCup.Engine;

/// <summary>
/// A fixed ring of timed frames, each holding the pose of the same <see cref="TrackCount"/>
/// objects; when it is full a new frame replaces the oldest. All its memory is taken when it is
/// made, so recording, copying and sampling allocate nothing. Times are in seconds of whatever
/// clock the recorder uses and must not go backwards.
/// </summary>
public sealed class PoseRingBuffer
{
    private readonly double[] times;
    private readonly RecordedPose[] poses;
    private int oldest;

    public PoseRingBuffer(int trackCount, int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(trackCount);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        TrackCount = trackCount;
        Capacity = capacity;
        times = new double[capacity];
        poses = new RecordedPose[capacity * trackCount];
    }

    public int TrackCount { get; }

    /// <summary>The most frames it holds.</summary>
    public int Capacity { get; }

    /// <summary>The frames it holds now.</summary>
    public int Count { get; private set; }

    /// <summary>Time of the oldest frame held; 0 when empty.</summary>
    public double OldestTime => Count == 0 ? 0 : times[oldest];

    /// <summary>Time of the newest frame held; 0 when empty.</summary>
    public double NewestTime => Count == 0 ? 0 : times[Slot(Count - 1)];

    /// <summary>Seconds from the oldest frame to the newest.</summary>
    public double Span => NewestTime - OldestTime;

    /// <summary>The memory of its frames, in bytes.</summary>
    public long Bytes => BytesFor(TrackCount, Capacity);

    /// <summary>The memory of the frames of a ring of this size, in bytes.</summary>
    public static long BytesFor(int trackCount, int capacity) =>
        (long)capacity * (sizeof(double) + (long)trackCount * Unsafe.SizeOf<RecordedPose>());

    public void Clear()
    {
        Count = 0;
        oldest = 0;
    }

    /// <summary>
    /// Adds a frame of <see cref="TrackCount"/> poses taken at <paramref name="time"/>. A frame at
    /// the time of the newest one replaces it; one from before it is refused.
    /// </summary>
    public void Record(double time, ReadOnlySpan<RecordedPose> frame)
    {
        if (frame.Length != TrackCount)
        {
            throw new ArgumentException("A frame holds one pose per track.", nameof(frame));
        }
        if (Count > 0 && time < NewestTime)
        {
            throw new ArgumentOutOfRangeException(nameof(time), "A frame may not be older than the newest one.");
        }
        int slot;
        if (Count > 0 && time == NewestTime)
        {
            slot = Slot(Count - 1);
        }
        else if (Count < Capacity)
        {
            slot = Slot(Count);
            Count++;
        }
        else
        {
            slot = oldest;
            oldest = (oldest + 1) % Capacity;
        }
        times[slot] = time;
        frame.CopyTo(poses.AsSpan(slot * TrackCount, TrackCount));
    }

    /// <summary>
    /// Replaces what <paramref name="target"/> holds with the frames of the last
    /// <paramref name="seconds"/> before the newest (the newest included), times kept; when they
    /// do not all fit, the most recent that do.
    /// </summary>
    public void CopyRecentTo(PoseRingBuffer target, double seconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.TrackCount != TrackCount)
        {
            throw new ArgumentException("The target records another number of tracks.", nameof(target));
        }
        target.Clear();
        if (Count == 0)
        {
            return;
        }
        double from = NewestTime - seconds;
        int first = Count - 1;
        while (first > 0 && times[Slot(first - 1)] >= from && Count - first < target.Capacity)
        {
            first--;
        }
        for (int i = first; i < Count; i++)
        {
            int slot = Slot(i);
            target.Record(times[slot], poses.AsSpan(slot * TrackCount, TrackCount));
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> with every track's pose at <paramref name="time"/>, between
    /// the two frames around it; before the oldest frame the oldest is given, after the newest the newest.
    /// </summary>
    public void Sample(double time, Span<RecordedPose> into)
    {
        if (Count == 0)
        {
            throw new InvalidOperationException("Nothing has been recorded.");
        }
        if (into.Length < TrackCount)
        {
            throw new ArgumentException("The span is shorter than the number of tracks.", nameof(into));
        }
        int before = LastAtOrBefore(time);
        int after = Math.Min(before + 1, Count - 1);
        int a = Slot(before);
        int b = Slot(after);
        double gap = times[b] - times[a];
        float t = gap > 0 ? (float)Math.Clamp((time - times[a]) / gap, 0, 1) : 0f;
        for (int i = 0; i < TrackCount; i++)
        {
            into[i] = RecordedPose.Between(poses[a * TrackCount + i], poses[b * TrackCount + i], t);
        }
    }

    /// <summary>The last frame (in age order) taken at or before <paramref name="time"/>; the oldest when none is.</summary>
    private int LastAtOrBefore(double time)
    {
        int low = 0;
        int high = Count - 1;
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            if (times[Slot(mid)] <= time)
            {
                low = mid;
            }
            else
            {
                high = mid - 1;
            }
        }
        return low;
    }

    private int Slot(int age) => (oldest + age) % Capacity;
}
