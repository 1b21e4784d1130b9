using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Replays;

/// <summary>
/// Plays goals again. A goal is kept in the run's <see cref="GoalReel"/> the moment it is counted
/// and, when goals are shown live, replayed once as its celebration ends
/// (<see cref="GoalCelebration.Duration"/> later); at full time the
/// dialog's button plays every goal of the match one after another. A replay runs on real time
/// while game time stands still, and draws stand-ins through its own camera, so the match goes
/// on afterwards exactly as it would have without it. While it plays it holds every key, button
/// and pointer: any of them skips it (in the goals of the match, the back key ends them all and
/// anything else moves to the next), unless the autopilot is playing, whose input is no viewer's.
/// The on-screen stick and buttons are hidden meanwhile, and the radar, which shows the live match.
/// </summary>
public sealed class ReplayDirector : Component
{
    /// <summary>Where a dialog waits, off screen, while a replay plays over it.</summary>
    private static readonly Vector3 OffScreen = new(3f, 3f, 3f);

    public ReplayRecorder? Recorder { get; set; }

    public ReplayCamera? Camera { get; set; }

    /// <summary>Drawn things a replay hides besides the recorded objects and the off-screen marker (the controlled player's ring).</summary>
    public Component[] AlsoHidden { get; set; } = [];

    /// <summary>
    /// The end-of-half dialogs, moved out of the way while a replay plays: the goals of the match
    /// play over the full-time one, and a goal counted a moment after the whistle is replayed
    /// before the dialog of its half comes back.
    /// </summary>
    public SceneObject[] Dialogs { get; set; } = [];

    /// <summary>The full-time dialog's button for the goals of the match, shown only when there is one to watch.</summary>
    public SceneObject? WatchButton { get; set; }

    /// <summary>A replay is on screen.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The goals of the match are playing (rather than the replay of the goal just scored).</summary>
    public bool IsWatchingTheGoals { get; private set; }

    /// <summary>Input skips the replay (false while the autopilot plays).</summary>
    public bool IsSkippable { get; private set; }

    /// <summary>The goal on screen, 0 the match's first that is kept.</summary>
    public int GoalShown { get; private set; }

    /// <summary>A goal was counted and its replay waits for the celebration to end.</summary>
    public bool IsReplayPending { get; private set; }

    /// <summary>Seconds of the clip on screen already shown.</summary>
    public double Playhead { get; private set; }

    private GoalReel reel = null!;
    private MatchState match = null!;
    private OnScreenControls controls = null!;
    private ReplayCast? cast;
    private RecordedPose[] poses = [];
    private double replayAt;
    private Vector3[] dialogPlaces = [];

    public GoalReel Reel => reel;

    /// <summary>Keeps the goal just counted (call it before anything is put back on its spot) and, when goals are shown live, plays it after the celebration.</summary>
    public void GoalScored()
    {
        // Before its start the director has no reel, and a recorder before its own start no ring.
        if (Recorder is not { Buffer: not null } recorder || cast is null)
        {
            return;
        }
        recorder.RecordNow();
        reel.Add(recorder.Buffer, ReplayRecorder.ClipSeconds);
        if (reel.ShowsGoalsLive)
        {
            IsReplayPending = true;
            replayAt = Time.NowPrecise + GoalCelebration.Duration;
        }
    }

    /// <summary>Plays every kept goal of the match, oldest first; nothing when there is none or a replay is on.</summary>
    public void WatchTheGoals()
    {
        if (IsPlaying || reel.Count == 0)
        {
            return;
        }
        IsWatchingTheGoals = true;
        Begin(0);
    }

    /// <summary>Ends whatever replay is on, as a skip does, and gives the view back to the match.</summary>
    public void Stop()
    {
        IsWatchingTheGoals = false;
        if (!IsPlaying)
        {
            return;
        }
        IsPlaying = false;
        controls.IsReplayShown = false;
        for (int i = 0; i < Dialogs.Length; i++)
        {
            if (Exists(Dialogs[i]))
            {
                Dialogs[i].Transform.Position = dialogPlaces[i];
            }
        }
        cast?.Hide();
        Camera?.End();
        Input.ReleasePointers(this);
        Input.ReleaseKeys(this);
        Time.Scale = 1f;
    }

    protected override void OnStart()
    {
        reel = Services.Get<GoalReel>();
        match = Services.Get<MatchState>();
        controls = Services.Get<OnScreenControls>();
        if (match.IsFirstHalf)
        {
            reel.Clear();
        }
        Services.Get<CelebrationStage>().Replays = this;
        if (Recorder is not null)
        {
            // The marker pointing at the controlled player off the view would point at the live match.
            Component[] hidden = FindComponent<OffScreenMarker>() is { } marker ? [.. AlsoHidden, marker] : AlsoHidden;
            cast = new ReplayCast(SceneObject.Scene, Recorder.Tracks, hidden);
            poses = new RecordedPose[Recorder.Tracks.Length];
        }
        dialogPlaces = new Vector3[Dialogs.Length];
    }

    protected override void OnFrame()
    {
        // Kept up to date while the dialog is up: a goal counted a moment after the whistle still joins.
        if (Exists(WatchButton) && WatchButton!.ActiveSelf != reel.Count > 0)
        {
            WatchButton.SetActive(reel.Count > 0);
        }
        if (!IsPlaying)
        {
            // An advertisement holding the pointers or the pause keep the replay waiting.
            if (IsReplayPending && Time.NowPrecise >= replayAt && !match.IsPaused && !Input.PointersCaptured)
            {
                IsReplayPending = false;
                Begin(reel.Count - 1);
            }
            return;
        }
        if (IsSkippable && SkipPressed(out bool endAll))
        {
            Next(endAll);
            return;
        }
        Playhead += Time.RealDelta;
        if (Playhead > reel[GoalShown].Span)
        {
            Next(false);
        }
    }

    protected override void OnLateFrame()
    {
        if (!IsPlaying || cast is null)
        {
            return;
        }
        // Set last in the frame, so the pause controls' own setting earlier in it does not undo it.
        Time.Scale = 0f;
        var clip = reel[GoalShown];
        clip.Sample(clip.OldestTime + Playhead, poses);
        cast.Pose(poses);
        Camera?.Follow(poses[0].Position, Time.RealDelta);
    }

    protected override void OnDestroyed() => Stop();

    private void Begin(int goal)
    {
        if (cast is null || goal < 0 || goal >= reel.Count)
        {
            Stop();
            return;
        }
        if (!IsPlaying)
        {
            IsPlaying = true;
            controls.IsReplayShown = true;
            IsSkippable = FindComponent<AutopilotPlayer>() is null;
            Input.CapturePointers(this);
            Input.CaptureKeys(this);
            // At once too: a replay the dialog's button starts begins after this frame's late callbacks.
            Time.Scale = 0f;
            cast.Show();
            for (int i = 0; i < Dialogs.Length; i++)
            {
                if (Exists(Dialogs[i]))
                {
                    dialogPlaces[i] = Dialogs[i].Transform.Position;
                    Dialogs[i].Transform.Position = OffScreen;
                }
            }
        }
        GoalShown = goal;
        Playhead = 0;
        var clip = reel[goal];
        clip.Sample(clip.NewestTime, poses);
        float goalLineX = poses[0].Position.X >= 0f ? MatchPitch.GoalLineX : -MatchPitch.GoalLineX;
        clip.Sample(clip.OldestTime, poses);
        cast.Pose(poses);
        Camera?.Begin(goalLineX, poses[0].Position);
    }

    /// <summary>The next goal of the match, or the end: after a live replay, after the last goal, or when all are to end.</summary>
    private void Next(bool endAll)
    {
        if (IsWatchingTheGoals && !endAll && GoalShown + 1 < reel.Count)
        {
            Begin(GoalShown + 1);
            return;
        }
        Stop();
    }

    /// <summary>A key, button or tap went down this frame; <paramref name="endAll"/> for the back key.</summary>
    private bool SkipPressed(out bool endAll)
    {
        endAll = Input.RawBackKeyDown;
        if (endAll || Input.RawAnyKeyDown() || Input.RawAnyActionDown())
        {
            return true;
        }
        var touches = Input.RawTouches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Began)
            {
                return true;
            }
        }
        return false;
    }
}
