using SoccerCup.Engine;

namespace SoccerCup.Game.Replays;

/// <summary>
/// Keeps the last seconds of the match in a ring: <see cref="SampleRate"/> times a game second it
/// notes where every tracked object is, how it is turned and which clip it shows at what time.
/// Sampling by game time keeps the window the same length at any frame rate, and stops while
/// time stands still. The first track is the ball, the others the figures.
/// </summary>
public sealed class ReplayRecorder : Component
{
    /// <summary>Frames noted per game second; replays are interpolated between them.</summary>
    public const float SampleRate = 30f;

    /// <summary>The seconds before a goal that its replay shows.</summary>
    public const float ClipSeconds = 6f;

    /// <summary>
    /// Frames in the ring: <see cref="ClipSeconds"/> at <see cref="SampleRate"/>, and a few more
    /// so a frame rate that samples a little late still holds the whole clip.
    /// </summary>
    public const int FrameCapacity = (int)(ClipSeconds * SampleRate) + 6;

    // A frame that lands a hair early still samples: frame times are rounded.
    private const double SampleSlack = 1e-4;

    /// <summary>The objects recorded: the ball's look first, then the players and keepers.</summary>
    public SceneObject[] Tracks { get; set; } = [];

    /// <summary>The ring of recorded frames (made at start).</summary>
    public PoseRingBuffer Buffer { get; private set; } = null!;

    private RecordedPose[] frame = [];
    private Animation?[] clips = [];
    private double lastSample = double.NegativeInfinity;

    protected override void OnStart()
    {
        Buffer = new PoseRingBuffer(Math.Max(1, Tracks.Length), FrameCapacity);
        frame = new RecordedPose[Buffer.TrackCount];
        clips = new Animation?[Tracks.Length];
        for (int i = 0; i < Tracks.Length; i++)
        {
            clips[i] = Tracks[i].GetComponent<Animation>();
        }
        Services.Get<GoalReel>().Prepare(Buffer.TrackCount, Buffer.Capacity);
    }

    protected override void OnLateFrame()
    {
        if (Time.NowPrecise - lastSample >= 1.0 / SampleRate - SampleSlack)
        {
            RecordNow();
        }
    }

    /// <summary>Notes this moment now, whatever the rate (the instant a goal is counted, before anything is put back on its spot).</summary>
    public void RecordNow()
    {
        if (Buffer is null)
        {
            return;
        }
        for (int i = 0; i < Tracks.Length; i++)
        {
            var transform = Tracks[i].Transform;
            var (clip, time) = ShownClip(clips[i]);
            frame[i] = new RecordedPose(transform.Position, transform.Rotation, clip, time);
        }
        double now = Math.Max(Time.NowPrecise, Buffer.NewestTime);
        Buffer.Record(now, frame);
        lastSample = now;
    }

    /// <summary>The clip a figure shows, as its renderer picks it: the last one playing, else the last one started.</summary>
    private static (int Index, float Time) ShownClip(Animation? animation)
    {
        if (animation is null)
        {
            return (-1, 0f);
        }
        var states = animation.States;
        for (int i = states.Count - 1; i >= 0; i--)
        {
            if (states[i].Enabled)
            {
                return (i, states[i].Time);
            }
        }
        var last = animation.LastPlayed;
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i] == last)
            {
                return (i, last.Time);
            }
        }
        return (-1, 0f);
    }
}
