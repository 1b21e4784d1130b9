using SoccerCup.Engine;

namespace SoccerCup.Game.Replays;

/// <summary>
/// The goals of the match being played, each kept as its last <see cref="ReplayRecorder.ClipSeconds"/>
/// seconds copied out of the recorder's ring at the moment it was counted, in storage taken once
/// for <see cref="MaxGoals"/> goals; beyond that the most recent are kept. It lives for the run, so
/// the first half's goals are still there at full time.
/// </summary>
public sealed class GoalReel
{
    public const int MaxGoals = 16;

    private PoseRingBuffer[] clips = [];
    private int oldest;

    /// <summary>
    /// Goals are replayed as they are scored. Off where nobody watches (headless runs, the
    /// simulator); the desktop window turns it on.
    /// </summary>
    public bool ShowsGoalsLive { get; set; }

    /// <summary>Goals kept, at most <see cref="MaxGoals"/>.</summary>
    public int Count { get; private set; }

    /// <summary>The memory of the kept clips, in bytes (all of it taken up front).</summary>
    public long Bytes
    {
        get
        {
            long bytes = 0;
            foreach (var clip in clips)
            {
                bytes += clip.Bytes;
            }
            return bytes;
        }
    }

    /// <summary>The clip of a kept goal, 0 the oldest.</summary>
    public PoseRingBuffer this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return clips[(oldest + index) % MaxGoals];
        }
    }

    /// <summary>Takes the storage for clips of this shape, unless it is already there.</summary>
    public void Prepare(int trackCount, int capacity)
    {
        if (clips.Length == MaxGoals && clips[0].TrackCount == trackCount && clips[0].Capacity == capacity)
        {
            return;
        }
        clips = new PoseRingBuffer[MaxGoals];
        for (int i = 0; i < MaxGoals; i++)
        {
            clips[i] = new PoseRingBuffer(trackCount, capacity);
        }
        Clear();
    }

    /// <summary>Forgets every goal (a new match).</summary>
    public void Clear()
    {
        Count = 0;
        oldest = 0;
    }

    /// <summary>Keeps the last <paramref name="seconds"/> of <paramref name="recording"/> as the newest goal.</summary>
    public void Add(PoseRingBuffer recording, double seconds)
    {
        ArgumentNullException.ThrowIfNull(recording);
        Prepare(recording.TrackCount, recording.Capacity);
        int slot;
        if (Count < MaxGoals)
        {
            slot = (oldest + Count) % MaxGoals;
            Count++;
        }
        else
        {
            slot = oldest;
            oldest = (oldest + 1) % MaxGoals;
        }
        recording.CopyRecentTo(clips[slot], seconds);
    }
}
