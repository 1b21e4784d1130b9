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
}
