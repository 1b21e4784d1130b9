using SoccerCup.Engine;
using SoccerCup.Game.Tests.Presentation;

namespace SoccerCup.Game.Tests.Robustness;

/// <summary>
/// Whole quick matches, both halves, played by the autopilot or by a fist on the controls (random
/// touches, stick and buttons), at several frame rates: every half ends, nothing throws, no
/// position is ever NaN, the ball never leaves the stadium and the clock never stands still for
/// long outside a pause, a dialog or a restart (a kick-off, throw-in, corner, keeper's hold or goal kick).
/// </summary>
public sealed class SoakTests
{
    // A quick half runs 2700 clock ticks, at most one a frame: 45 game seconds and its stoppages.
    private const float HalfBudget = 240f;

    // The walls stand at x = ±60 and z = ±42; the ball may touch them, never pass them.
    private const float InsideX = MatchPitch.WallX + 1f;
    private const float InsideZ = MatchPitch.WallZ + 1f;

    // Longer than any stoppage play brings back by itself (a goal's count and celebration).
    private const float LongestStandstill = 8f;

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
    [InlineData(false, 125, 30f)]
    [InlineData(false, 126, 144f)]
    [InlineData(true, 127, 30f)]
    [InlineData(true, 128, 144f)]
    public void QuickMatch_PlayedToTheEnd_EveryHalfEndsAndThePitchStaysSound(bool randomInput, int seed, float fps = 60f)
    {
        var settings = new Settings();
        settings.Set(MatchClock.QuickHalfSetting, "1");
        using var host = SoccerGame.CreateHeadless(new HostOptions { Seed = seed, Settings = settings, RethrowExceptions = false, FrameTime = 1f / fps });
        var fist = randomInput ? RandomInput.Fist(host, seed) : null;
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
            var possession = ball.GetComponent<BallPossession>()!;
            var kicks = host.Engine.Scenes.FindComponents<GoalKick>();
            string? fault = null;
            int clock = -1;
            double clockSince = 0;

            bool ended = host.RunUntil(() =>
            {
                fist?.Act();
                fault ??= Fault(host.Engine, ball);
                double now = host.Engine.Time.NowPrecise;
                if (match.GameTime != clock || RestartOrPause(match, possession, kicks))
                {
                    clock = match.GameTime;
                    clockSince = now;
                }
                else if (now - clockSince > LongestStandstill)
                {
                    fault ??= $"the clock stood at {clock} for {LongestStandstill} s: ready {match.IsGameReady}, ball at {ball.Transform.Position} held by {possession.Owner?.SceneObject.Name ?? "nobody"}";
                }
                return fault is not null || host.Controls().NoControls;
            }, HalfBudget);

            Assert.Null(fault);
            Assert.True(ended, $"half {half} did not end: clock {match.GameTime}, ready {match.IsGameReady}, ball at {ball.Transform.Position}");
            Assert.Equal(0, host.Engine.ExceptionCount);
            Assert.True(half == 1 ? match.ShowHalfTimeDialog : match.ShowMatchEndDialog);
        }
    }

    /// <summary>A stoppage with something to end it: a pause, the half's end, a pending restart, a keeper's hold or goal kick.</summary>
    private static bool RestartOrPause(MatchState match, BallPossession ball, List<GoalKick> kicks) =>
        match.IsPaused || match.IsHalfOver || match.GameTime > MatchClock.HalfLength || match.IsKickOffPending
        || match.IsSetPiecePending || ball.Owner?.SceneObject.Tag == GameTags.Hand || kicks.Any(k => k.IsActiveAndEnabled);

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
}
