using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Flows;

/// <summary>Two runs of the game in one process share nothing: each plays exactly as it plays alone.</summary>
public sealed class SideBySideRunsTests
{
    private const float Budget = 900f;

    [Theory]
    [InlineData(3, 8)]
    public void TwoRuns_FramesInterleaved_EachPlaysItsQuickMatchAsItDoesAlone(int firstSeed, int secondSeed)
    {
        var alone = new[] { PlayAlone(firstSeed), PlayAlone(secondSeed) };

        var together = PlayTogether(firstSeed, secondSeed);

        Assert.NotEqual(alone[0], alone[1]);
        Assert.Equal(alone, together);
    }

    private static Outcome PlayAlone(int seed)
    {
        using var run = new Run(seed);
        while (!run.Finished)
        {
            run.Step();
        }
        return run.Outcome;
    }

    private static Outcome[] PlayTogether(int firstSeed, int secondSeed)
    {
        using var first = new Run(firstSeed);
        using var second = new Run(secondSeed);
        while (!first.Finished || !second.Finished)
        {
            if (!first.Finished)
            {
                first.Step();
            }
            if (!second.Finished)
            {
                second.Step();
            }
        }
        return [first.Outcome, second.Outcome];
    }

    /// <summary>What a run's quick match came to: the score, where the ball was last seen and how many frames the run took.</summary>
    private sealed record Outcome(int UserGoals, int ComputerGoals, Vector3 LastBall, long Frames, int Exceptions);

    /// <summary>A quick match from the start-up scene back to the main menu, played by the autopilot on quick halves.</summary>
    private sealed class Run : IDisposable
    {
        private readonly HeadlessHost host;
        private readonly AutopilotPlayer autopilot;
        private Vector3 lastBall;

        public Run(int seed)
        {
            var settings = new Settings();
            settings.Set(MatchClock.QuickHalfSetting, "1");
            host = SoccerGame.CreateHeadless(new HostOptions { Seed = seed, Settings = settings });
            autopilot = SoccerGame.EnableAutopilot(host.Engine, AutopilotMode.QuickMatch);
        }

        public bool Finished => autopilot.Finished || host.Engine.Time.Now > Budget;

        public Outcome Outcome
        {
            get
            {
                Assert.True(autopilot.Finished, $"the run of seed {host.Options.Seed} did not come back to the main menu");
                var match = host.Match();
                return new Outcome(match.PlayerTeamGoals, match.OpponentTeamGoals, lastBall, host.Engine.Time.FrameCount, host.Engine.ExceptionCount);
            }
        }

        public void Step()
        {
            host.Step();
            if (host.Engine.Scenes.FindWithTag(GameTags.Ball) is { } ball)
            {
                lastBall = ball.Transform.Position;
            }
        }

        public void Dispose() => host.Dispose();
    }
}
