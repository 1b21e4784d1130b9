/*
 * Plays matches headless and checks where the match camera stands and what it shows, for each
 * view, zoom step and motion setting. Most of the work goes through Play, which writes the
 * options, kicks off and lets seeded random input play; its Frames method steps the host and calls
 * a check on the frames that count. The checks add up misses, which are compared with a limit
 * after the run. Tests of the opening sweep and of damaged options drive a host directly.
 */
using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Control;

namespace SoccerCup.Game.Tests.Presentation;

/// <summary>The match camera in each view, with its zoom and reduced motion, over headless play.</summary>
public sealed class MatchCameraTests
{
    /// <summary>A match under way with the options set first, the user's side played by random hands.</summary>
    private sealed class Play : IDisposable
    {
        private const float SettleSeconds = 3f;

        private readonly RandomInput hands;

        public Play(CameraView view, int zoom = 2, bool reduced = false, int seed = 3)
        {
            // The host and the random hands take the same seed, so a failing case can be run again
            // with the same input.
            Host = GameFixture.Start(new HostOptions { Seed = seed });
            // This size gives the aspect ratio that OnScreen passes to the projection; change both
            // together.
            Host.Engine.Screen.SetSize(1280, 720);
            var store = Host.Engine.Store;
            GameOptions.Camera.Write(store, (int)view);
            GameOptions.Zoom.Write(store, zoom);
            GameOptions.ReduceMotion.Write(store, reduced ? 1 : 0);
            // The options are written before this call, so the match opens with them.
            Host.OpenAndKickOff();
            var camera = Host.Engine.Scenes.Find(ObjectNames.MainCamera)!;
            Camera = camera.GetComponent<Camera>()!;
            Follow = camera.GetComponent<FollowCamera>()!;
            Ball = Host.Engine.Scenes.FindWithTag(GameTags.Ball)!.Transform;
            hands = RandomInput.Hands(Host, seed);
        }

        public HeadlessHost Host { get; }

        public Camera Camera { get; }

        public FollowCamera Follow { get; }

        public Transform Ball { get; }

        /// <summary>
        /// The frames of play drawn by the match camera, each checked after it ran; without reduced motion the
        /// camera sweeps in to each kick-off, so the first seconds after one are left out.
        /// </summary>
        public void Frames(float seconds, Action check)
        {
            float end = Host.Engine.Time.Now + seconds;
            // Starting the mark ahead of now also leaves out the sweep of the opening kick-off.
            float settled = Host.Engine.Time.Now + SettleSeconds;
            var cameras = new List<Camera>();
            while (Host.Engine.Time.Now < end)
            {
                // The input is given before the step, so that the frame about to run can use it.
                hands.Act();
                Host.Step();
                var match = Host.Match();
                if (!match.IsGameReady)
                {
                    // While play is stopped the mark keeps moving, so the wait counts from the
                    // last stopped frame: if play resumes at 20 seconds, checks begin after 23.
                    // Paused frames and those drawn by another camera are skipped too.
                    settled = Host.Engine.Time.Now + SettleSeconds;
                }
                else if (Host.Engine.Time.Now > settled && !match.IsPaused && ReferenceEquals(Engine.Camera.Current(Host.Engine.Scenes, cameras), Camera))
                {
                    check();
                }
            }
        }

        /// <summary>Where a point falls on the match camera's screen, -1 to 1 across, and whether it is in front.</summary>
        public bool OnScreen(Vector3 point)
        {
            // A point behind the camera can still project to coordinates within range, so being in
            // front is tested as well.
            var (at, inFront) = CameraProjection.Project(Camera, 1280f / 720f, point);
            return inFront && MathF.Abs(at.X) <= 1f && MathF.Abs(at.Y) <= 1f;
        }

        /// <summary>
        /// The controlled player is the one whose ControllablePlayer returns its own transform;
        /// First throws if there is none.
        /// </summary>
        public Vector3 Controlled() =>
            Host.Engine.Scenes.FindComponents<UserFieldPlayer>().First(p => p.ControllablePlayer() == p.Transform).Transform.Position;

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(CameraView.Broadcast, 2, false)]
    [InlineData(CameraView.Broadcast, 4, true)]
    [InlineData(CameraView.Wide, 0, false)]
    [InlineData(CameraView.Wide, 4, true)]
    public void BallView_OverAMatch_KeepsTheBallOnScreen(CameraView view, int zoom, bool reduced)
    {
        using var play = new Play(view, zoom, reduced);
        int frames = 0, ballOut = 0;

        play.Frames(40f, () =>
        {
            frames++;
            ballOut += play.OnScreen(play.Ball.Position) ? 0 : 1;
        });

        // Without enough checked frames, a count of zero misses would prove nothing.
        Assert.True(frames > 600, $"only {frames} frames of play");
        Assert.Equal(0, ballOut);
    }

    [Theory]
    [InlineData(0, false, 3)]
    [InlineData(2, false, 3)]
    [InlineData(4, false, 5)]
    [InlineData(2, true, 3)]
    [InlineData(4, true, 7)]
    public void PlayerView_OverAMatch_KeepsTheControlledPlayerAndANearBallOnScreen(int zoom, bool reduced, int seed)
    {
        using var play = new Play(CameraView.FollowPlayer, zoom, reduced, seed);
        var rig = play.Camera.SceneObject.GetComponent<MatchCameraRig>()!;
        int frames = 0, followedOut = 0, controlledOut = 0, nearBallOut = 0;

        play.Frames(40f, () =>
        {
            frames++;
            // The rig's followed player can differ from the controlled one for a while after a
            // change, so the two are counted apart.
            var followed = rig.Followed!.Position;
            // The point is raised by the body height, so feet alone on screen do not count.
            followedOut += play.OnScreen(followed + new Vector3(0f, OffScreenMarker.BodyHeight, 0f)) ? 0 : 1;
            controlledOut += play.OnScreen(play.Controlled() + new Vector3(0f, OffScreenMarker.BodyHeight, 0f)) ? 0 : 1;
            if (!play.OnScreen(play.Controlled() + new Vector3(0f, OffScreenMarker.BodyHeight, 0f)))
            { System.IO.File.AppendAllText($"/tmp/camdbg_{zoom}_{reduced}.txt", $"{play.Host.Engine.Time.Now:F2} CTRL ball {play.Ball.Position} f {followed} c {play.Controlled()} cam {play.Camera.Transform.Position} pose {play.Follow.FollowedPosition}\n");
            }
            var ball = play.Ball.Position;
            // The ball counts only while it is near enough for the view to hold it together with
            // the followed player.
            if (CameraFraming.FramesBoth(followed, ball))
            {
                nearBallOut += play.OnScreen(ball) ? 0 : 1;
                if (!play.OnScreen(ball))
                { System.IO.File.AppendAllText($"/tmp/camdbg_{zoom}_{reduced}.txt", $"{play.Host.Engine.Time.Now:F2} BALL {ball} f {followed} c {play.Controlled()} cam {play.Camera.Transform.Position} pose {play.Follow.FollowedPosition} b2 {CameraProjection.Project(play.Camera, 1280f/720f, ball).Position}\n");
                }
            }
        });

        Assert.True(frames > 600, $"only {frames} frames of play");
        // A change of player waits a moment, so two about as near do not toss the view, then glides (or cuts, with reduced motion).
        Assert.True(controlledOut < frames / 15, $"the controlled player was off screen in {controlledOut} of {frames} frames");
        // The followed player gets a tighter limit than the controlled one, as no wait excuses a
        // miss: over 2400 frames, fewer than 48 against fewer than 160.
        Assert.True(followedOut < frames / 50, $"the followed player was off screen in {followedOut} of {frames} frames");
        Assert.True(nearBallOut < frames / 50, $"a ball near the player was off screen in {nearBallOut} of {frames} frames");
    }

    [Theory]
    [InlineData(CameraView.Broadcast)]
    [InlineData(CameraView.Wide)]
    [InlineData(CameraView.FollowPlayer)]
    public void Zoom_ChosenDuringPlay_ScalesTheDistanceOfTheView(CameraView view)
    {
        // Reduced motion holds the distance still, so only the zoom step can change it between the
        // readings.
        using var play = new Play(view, zoom: 2, reduced: true);
        play.Host.RunFor(2f);
        float normal = play.Follow.Distance;
        float height = play.Follow.Height;

        GameOptions.Zoom.Write(play.Host.Engine.Store, 4);
        play.Host.Step();
        float closer = play.Follow.Distance;
        GameOptions.Zoom.Write(play.Host.Engine.Store, 0);
        play.Host.Step();

        // The distance is divided by the zoom factor, 1.2 for step 4 and 0.8 for step 0: a normal
        // distance of 60 would become 50 and 75. The last argument is the number of decimal places
        // compared.
        Assert.Equal(normal / 1.2f, closer, 3);
        Assert.Equal(normal / 0.8f, play.Follow.Distance, 3);
        // Height has to scale with distance, or zooming would change the angle of the view.
        Assert.Equal(height / normal, play.Follow.Height / play.Follow.Distance, 3);
    }

    [Theory]
    [InlineData(CameraView.Broadcast)]
    [InlineData(CameraView.FollowPlayer)]
    public void ReduceMotion_OverAMatch_HoldsTheDistanceThatOtherwiseSwings(CameraView view)
    {
        // Returns the gap between the greatest and least distance over the checked frames. With no
        // such frames it would be hugely negative, and both assertions below would fail.
        float Swing(bool reduced)
        {
            using var play = new Play(view, reduced: reduced);
            float least = float.MaxValue, most = 0f;
            play.Frames(30f, () =>
            {
                least = MathF.Min(least, play.Follow.Distance);
                most = MathF.Max(most, play.Follow.Distance);
            });
            return most - least;
        }

        Assert.True(Swing(reduced: false) > 5f);
        Assert.Equal(0f, Swing(reduced: true));
    }

    [Theory]
    [InlineData(false, CameraView.Broadcast)]
    [InlineData(true, CameraView.Broadcast)]
    [InlineData(true, CameraView.Wide)]
    [InlineData(true, CameraView.FollowPlayer)]
    public void HalfStart_TheCameraSweepsInFromTheClockUnlessMotionIsReduced(bool reduced, CameraView view)
    {
        // Play is not used here, because its Frames method leaves out the very seconds in which
        // the camera sweeps.
        using var host = GameFixture.Start();
        GameOptions.Camera.Write(host.Engine.Store, (int)view);
        GameOptions.ReduceMotion.Write(host.Engine.Store, reduced ? 1 : 0);
        host.Engine.LoadSceneNow(MatchScene.Name);
        float farthest = 0f;

        for (int i = 0; i < 30; i++)
        {
            host.Step();
            var follow = host.Engine.Scenes.Find(ObjectNames.MainCamera)!.GetComponent<FollowCamera>()!;
            // Measures how far the camera is from the place it is heading for; the largest gap
            // over the frames shows whether a sweep took place.
            farthest = MathF.Max(farthest, Vector3.Distance(follow.FollowedPosition!.Value, follow.Transform.Position));
        }

        if (reduced)
        {
            Assert.True(farthest < 1f, $"the camera was {farthest} from its place");
        }
        else
        {
            Assert.True(farthest > MatchCameraRig.SweepDistance, $"the sweeping camera was at most {farthest} from its place");
        }
    }

    [Fact]
    public void View_ChosenInThePause_ShowsWhenPlayResumes()
    {
        using var play = new Play(CameraView.Broadcast);
        var rig = play.Camera.SceneObject.GetComponent<MatchCameraRig>()!;
        play.Host.RunFor(2f);
        TogglePause(play.Host);
        // The freeze may take some frames, so the test waits for a time scale of zero before it
        // records the position.
        Assert.True(play.Host.RunUntil(() => play.Host.Engine.Time.Scale == 0f, 2f), "the pause did not freeze the match");
        var paused = play.Camera.Transform.Position;

        GameOptions.Camera.Write(play.Host.Engine.Store, (int)CameraView.Wide);
        // The new view is already stored during these frames, yet the frozen camera must not move.
        play.Host.Step(5);
        var stillPaused = play.Camera.Transform.Position;
        TogglePause(play.Host);
        // Gives the camera time to travel to its new place; the last assertion allows it to be up
        // to 2 units short.
        play.Host.RunFor(3f);

        Assert.True(Vector3.Distance(paused, stillPaused) < 0.01f, $"the paused camera moved from {paused} to {stillPaused}");
        Assert.Equal(CameraView.Wide, rig.CurrentView);
        Assert.Equal(CameraFraming.WideDistance, play.Follow.Distance);
        Assert.Equal(CameraFraming.WideFieldOfView, play.Camera.FieldOfView);
        Assert.True(Vector3.Distance(play.Follow.FollowedPosition!.Value, play.Camera.Transform.Position) < 2f);
    }

    [Fact]
    public void DamagedOptions_PlayAsTheBroadcastCamera()
    {
        using var host = GameFixture.Start();
        var store = host.Engine.Store;
        // None of the three numbers is a valid choice, and they go in under the raw keys, as a
        // damaged settings file would hold them.
        store.SetInt(GameOptions.CameraKey, 99);
        store.SetInt(GameOptions.ZoomKey, -3);
        store.SetInt(GameOptions.ReduceMotionKey, 7);
        host.OpenAndKickOff();
        host.RunFor(2f);
        var camera = host.Engine.Scenes.Find(ObjectNames.MainCamera)!;
        var zoom = host.Engine.Scenes.FindWithTag(GameTags.Ball)!.GetComponent<BallSpeedZoom>()!;

        Assert.Equal(CameraView.Broadcast, camera.GetComponent<MatchCameraRig>()!.CurrentView);
        // The distance must equal the ball's own zoom distance, so the bad zoom value may not
        // scale it.
        Assert.Equal(zoom.CameraDistance, camera.GetComponent<FollowCamera>()!.Distance);
        Assert.Equal(CameraFraming.BroadcastFieldOfView, camera.GetComponent<Camera>()!.FieldOfView);
    }

    /// <summary>
    /// Holds the action for one step and releases it for another, so that a second call counts as a
    /// new press.
    /// </summary>
    private static void TogglePause(HeadlessHost host)
    {
        host.Input.PressAction(InputAction.Pause);
        host.Step();
        host.Input.ReleaseAction(InputAction.Pause);
        host.Step();
    }
}
