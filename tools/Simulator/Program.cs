using System.Diagnostics;
using System.Globalization;
using SoccerCup.Engine;
using SoccerCup.Game;

namespace SoccerCup.Simulator;

/// <summary>
/// Plays headless matches (or whole cups) with the autopilot from the main menu, prints what
/// each match looked like and the totals, and fails when a half did not end or anything threw.
/// </summary>
internal static class Program
{
    // A normal half is 270 s of running clock plus its stoppages; a quick half under 10 s.
    private const float HalfBudget = 1500f;
    private const float QuickHalfBudget = 120f;

    // Menus, dialogs and advertisements of one run, on top of its halves.
    private const float MenuBudget = 600f;

    public static int Main(string[] args)
    {
        if (ReadCommandLine(args, Console.Out, Console.Error, out int exitCode) is not { } options)
        {
            return exitCode;
        }
        var all = new List<MatchRecord>();
        int exceptions = 0;
        int failedRuns = 0;
        double gameSeconds = 0;
        var wall = Stopwatch.StartNew();
        int runs = options.Cup ? options.Matches : options.Matches;
        for (int run = 0; run < runs; run++)
        {
            var result = Run(options, options.Seed + run);
            exceptions += result.Exceptions;
            gameSeconds += result.GameSeconds;
            if (!result.Finished)
            {
                failedRuns++;
                Console.WriteLine($"run {run + 1}: did not get back to the main menu ({result.Note})");
            }
            foreach (var m in result.Records)
            {
                all.Add(m);
                Print(all.Count, m);
            }
        }
        wall.Stop();
        int stuck = all.Count(m => m.Stuck is not null);
        int escapes = all.Count(m => m.Escape is not null);
        int contests = all.Count(m => m.Goals[0] > 0 && m.Goals[1] > 0);
        Console.WriteLine();
        Console.WriteLine($"matches: {all.Count} ({(options.Cup ? "cups: " + runs + ", " : "")}{(options.QuickHalf ? "quick halves" : "full halves")}, seeds {options.Seed}..{options.Seed + runs - 1})");
        Console.WriteLine($"halves that failed to end: {stuck}");
        Console.WriteLine($"runs that did not return to the main menu: {failedRuns}");
        Console.WriteLine($"matches with the ball outside the stadium: {escapes}");
        Console.WriteLine($"exceptions: {exceptions}");
        Console.WriteLine($"goals: user {all.Sum(m => m.Goals[0])}, computer {all.Sum(m => m.Goals[1])}; matches with goals by both sides: {contests}");
        Console.WriteLine($"restarts: corners {all.Sum(m => m.Corners[0] + m.Corners[1])}, throw-ins {all.Sum(m => m.ThrowIns[0] + m.ThrowIns[1])}, goal kicks {all.Sum(m => m.GoalKicks[0] + m.GoalKicks[1])} (user {all.Sum(m => m.GoalKicks[0])}, computer {all.Sum(m => m.GoalKicks[1])}), "
            + $"keepers' kicks after a catch {all.Sum(m => m.KeeperKicks[0] + m.KeeperKicks[1])}");
        Console.WriteLine($"game seconds simulated: {gameSeconds:0} in {wall.Elapsed.TotalSeconds:0.0} wall s: {gameSeconds / wall.Elapsed.TotalSeconds:0} game s per wall s");
        return stuck > 0 || exceptions > 0 || failedRuns > 0 || escapes > 0 ? 1 : 0;
    }

    /// <summary>
    /// The options of a run, or null when the process stops here with <paramref name="exitCode"/>:
    /// 0 after printing the usage for <c>--help</c>, 2 after a refused line.
    /// </summary>
    internal static SimulatorOptions? ReadCommandLine(IReadOnlyList<string> args, TextWriter output, TextWriter errors, out int exitCode)
    {
        var options = SimulatorOptions.Parse(args, out string? error);
        if (options is null)
        {
            errors.WriteLine($"SoccerCup.Simulator: {error}");
            errors.WriteLine();
            errors.WriteLine(SimulatorOptions.Usage);
            exitCode = SimulatorOptions.UsageExitCode;
            return null;
        }
        if (options.Help)
        {
            output.WriteLine(SimulatorOptions.Usage);
            exitCode = 0;
            return null;
        }
        exitCode = 0;
        return options;
    }

    private static RunResult Run(SimulatorOptions options, int seed)
    {
        var settings = new Settings();
        if (options.QuickHalf)
        {
            settings.Set(MatchClock.QuickHalfSetting, "1");
        }
        using var host = SoccerGame.CreateHeadless(new HostOptions
        {
            Seed = seed,
            RethrowExceptions = false,
            Settings = settings,
            Verbose = options.Verbose,
        });
        var engine = host.Engine;
        var autopilot = SoccerGame.EnableAutopilot(engine, options.Cup ? AutopilotMode.Cup : AutopilotMode.QuickMatch);
        float halfBudget = options.QuickHalf ? QuickHalfBudget : HalfBudget;
        var observer = new MatchObserver(engine, halfBudget);
        // Two halves a match, seven matches a cup, and the menus between them.
        double limit = (options.Cup ? 7 : 1) * (2 * halfBudget + MenuBudget);
        string note = "";
        while (!autopilot.Finished)
        {
            host.Step();
            observer.AfterFrame();
            if (observer.Stuck)
            {
                note = observer.Records[^1].Stuck!;
                break;
            }
            if (engine.Time.NowPrecise > limit)
            {
                note = $"still in {engine.Scenes.ActiveSceneName} after {limit:0} game s: {Describe(engine)}";
                break;
            }
        }
        if (engine.ExceptionCount > 0)
        {
            Console.WriteLine($"seed {seed}: {engine.ExceptionCount} exceptions, the last: {engine.LastException}");
        }
        if (observer.Records.Count > 0)
        {
            observer.Records[^1].Exceptions = engine.ExceptionCount;
        }
        return new RunResult(observer.Records, autopilot.Finished, engine.ExceptionCount, engine.Time.NowPrecise, note);
    }

    /// <summary>What is on the screen when a run goes nowhere: the match's flags, any card and the buttons shown.</summary>
    private static string Describe(Engine.GameEngine engine)
    {
        var match = engine.Services.Get<MatchState>();
        var ads = engine.Scenes.FindComponent<HouseAds>();
        var shown = new List<string>();
        var buttons = new List<ButtonAction>();
        engine.Scenes.GetComponents(buttons);
        foreach (var b in buttons)
        {
            if (b.IsActiveAndEnabled)
            {
                shown.Add(b.ButtonType.ToString());
            }
        }
        return $"first half {match.IsFirstHalf}, clock {match.GameTime}, no controls {engine.Services.Get<ControlState>().NoControls}, "
            + $"half over {match.IsHalfOver}, "
            + $"dialogs {match.ShowHalfTimeDialog}/{match.ShowMatchEndDialog}, paused {match.IsPaused}, "
            + $"card {ads?.Showing.ToString() ?? "none"}, buttons [{string.Join(", ", shown)}]";
    }

    private static void Print(int n, MatchRecord m)
    {
        string line = string.Format(CultureInfo.InvariantCulture,
            "match {0,3}: {1,-28} {2}-{3}  shots {4}-{5}  corners {6}-{7}  throw-ins {8}-{9}  goal kicks {10}-{11}  after catches {15}-{16}  possession {12}%-{13}%  frames {14}",
            n, m.Teams, m.Goals[0], m.Goals[1], m.Shots[0], m.Shots[1], m.Corners[0], m.Corners[1], m.ThrowIns[0], m.ThrowIns[1],
            m.GoalKicks[0], m.GoalKicks[1], m.PossessionPercent(0), m.PossessionPercent(1), m.Frames, m.KeeperKicks[0], m.KeeperKicks[1]);
        Console.WriteLine(m.Stuck is null ? line : line + "  STUCK: " + m.Stuck);
        if (m.Escape is not null)
        {
            Console.WriteLine("  ESCAPED: " + m.Escape);
        }
    }

    private sealed record RunResult(IReadOnlyList<MatchRecord> Records, bool Finished, int Exceptions, double GameSeconds, string Note);
}
