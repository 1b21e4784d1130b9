using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Tests.Presentation;

namespace SoccerCup.Game.Tests.Robustness;

/// <summary>
/// Whole quick matches, both halves, played by the autopilot or by a fist on the controls (random
/// touches, stick and buttons): every half ends, nothing throws, no position is ever NaN and the
/// ball never leaves the stadium.
/// </summary>
public sealed class SoakTests
{
    // A quick half runs 2700 clock ticks, at most one a frame: 45 game seconds and its stoppages.
    private const float HalfBudget = 240f;

    // The walls stand at x = ±60 and z = ±42; the ball may touch them, never pass them.
    private const float InsideX = MatchPitch.WallX + 1f;
    private const float InsideZ = MatchPitch.WallZ + 1f;

    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(false, 3)]
    [InlineData(false, 4)]
    [InlineData(true, 5)]
    [InlineData(true, 6)]
    [InlineData(true, 7)]
    [InlineData(true, 8)]
    [InlineData(true, 36)]
    public void QuickMatch_PlayedToTheEnd_EveryHalfEndsAndThePitchStaysSound(bool randomInput, int seed)
    {
        var settings = new Settings();
        settings.Set(MatchClock.QuickHalfSetting, "1");
        using var host = SoccerGame.CreateHeadless(new HostOptions { Seed = seed, Settings = settings, RethrowExceptions = false });
        var fist = randomInput ? new RandomFist(host, seed) : null;
        if (!randomInput)
        {
            SoccerGame.EnableAutopilot(host.Engine, AutopilotMode.Match);
        }
        var match = host.Match();
        match.IsQuickMatch = true;

        for (int half = 1; half <= 2; half++)
        {
            // What the half-time dialog's second-half button does, the way into the next load.
            match.IsFirstHalf = half == 1;
            host.Match().KickOff = half == 1 ? Side.User : Side.Computer;
            host.Engine.LoadSceneNow(MatchScene.Name);
            var ball = host.Engine.Scenes.FindWithTag(GameTags.Ball)!;
            string? fault = null;

            bool ended = host.RunUntil(() =>
            {
                fist?.Act();
                fault ??= Fault(host.Engine, ball);
                return fault is not null || host.Controls().NoControls;
            }, HalfBudget);

            Assert.Null(fault);
            Assert.True(ended, $"half {half} did not end: clock {match.GameTime}, ready {match.IsGameReady}, ball at {ball.Transform.Position}");
            Assert.Equal(0, host.Engine.ExceptionCount);
            Assert.True(half == 1 ? match.ShowHalfTimeDialog : match.ShowMatchEndDialog);
        }
    }

    private static string? Fault(Engine.GameEngine engine, SceneObject ball)
    {
        var objects = engine.Scenes.AllObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            var p = objects[i].Transform.Position;
            if (float.IsNaN(p.X) || float.IsNaN(p.Y) || float.IsNaN(p.Z))
            {
                return $"{objects[i].Name} is at {p}";
            }
        }
        if (engine.Scenes.ActiveSceneName != MatchScene.Name)
        {
            return $"the match was left for {engine.Scenes.ActiveSceneName}";
        }
        var at = ball.Transform.Position;
        if (MathF.Abs(at.X) > InsideX || MathF.Abs(at.Z) > InsideZ || at.Y < -0.5f)
        {
            return $"the ball left the stadium at {at}";
        }
        return null;
    }

    /// <summary>
    /// Random fingers on the joystick and the buttons, a random stick and random desktop buttons.
    /// It never touches the pause button: the pause dialog's buttons leave the match, which ends
    /// the run, not the half.
    /// </summary>
    private sealed class RandomFist(HeadlessHost host, int seed)
    {
        private static readonly InputAction[] Actions = [InputAction.Sprint, InputAction.Pass, InputAction.ShootOrTackle];

        // Pixels kept clear around the pause button, so a finger sliding near it never lands on it.
        private const float PauseMargin = 24f;

        private readonly System.Random random = new(seed);
        private readonly bool[] down = new bool[3];
        private Scene? scene;
        private Rect pause;

        public void Act()
        {
            float w = host.Options.ScreenWidth;
            float h = host.Options.ScreenHeight;
            LookForPause();
            for (int finger = 0; finger < down.Length; finger++)
            {
                int roll = random.Next(20);
                var at = new Vector2(random.NextSingle() * w, random.NextSingle() * h);
                if (NearPause(at))
                {
                    continue;
                }
                if (!down[finger] && roll == 0)
                {
                    host.Input.TouchDown(finger, at.X, at.Y);
                    down[finger] = true;
                }
                else if (down[finger] && roll == 1)
                {
                    host.Input.TouchUp(finger);
                    down[finger] = false;
                }
                else if (down[finger] && roll == 2)
                {
                    host.Input.TouchCancel(finger);
                    down[finger] = false;
                }
                else if (down[finger])
                {
                    host.Input.TouchMove(finger, at.X, at.Y);
                }
            }
            if (random.Next(30) == 0)
            {
                host.Input.SetStick(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
            }
            else if (random.Next(90) == 0)
            {
                host.Input.ClearStick();
            }
            var action = Actions[random.Next(Actions.Length)];
            if (random.Next(12) == 0)
            {
                host.Input.PressAction(action);
            }
            else if (random.Next(6) == 0)
            {
                host.Input.ReleaseAction(action);
            }
            // The buttons in the bottom-right corner get most of the taps a fist gives.
            if (random.Next(25) == 0)
            {
                var tap = new Vector2(w - random.NextSingle() * 320f, random.NextSingle() * 320f);
                if (!NearPause(tap))
                {
                    host.Input.Tap(tap.X, tap.Y, finger: 7);
                }
            }
        }

        private void LookForPause()
        {
            // The button is laid out on its first frame, so an empty rectangle is looked up again.
            var active = host.Engine.Scenes.Active;
            if (ReferenceEquals(scene, active) && pause.Width > 2f * PauseMargin)
            {
                return;
            }
            scene = active;
            var r = host.Engine.Scenes.Find(MatchControlsBuilder.PauseButtonName)?.GetComponent<ScreenTexture>()?.ScreenRect ?? default;
            pause = new Rect(r.X - PauseMargin, r.Y - PauseMargin, r.Width + (2f * PauseMargin), r.Height + (2f * PauseMargin));
        }

        private bool NearPause(Vector2 p) => pause.Contains(p);
    }
}
