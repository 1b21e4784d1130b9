/*
 * Runs the simulator from the command line: Main reads the options, plays the runs one after
 * another, prints each match and the totals, and turns the outcome into an exit code. Run builds a
 * fresh headless host for one seed and steps it frame by frame, with a MatchObserver looking on
 * after each step, until the autopilot is finished, a half is stuck or the time limit is passed.
 * The records it hands back feed both the printed lines and the SimulationTotals, which can also
 * go to a JSON file.
 */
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
    /// <summary>
    /// Like the other budgets, this is in game seconds, so a slow machine does not make a half
    /// count as stuck.
    /// </summary>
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
            // Each run has its own seed, so one run can be played again alone: with seed 5, the
            // third run uses 7.
            var result = Run(options, options.Seed + run);
            // Taken from the run and not from its records, so exceptions of a run that never
            // opened a match count too.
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
                // The number is the count after adding, so it starts at 1 and runs on across runs;
                // the matches of one cup get numbers in a row.
                Print(all.Count, m);
            }
        }
        wall.Stop();
        int stuck = all.Count(m => m.Stuck is not null);
        int escapes = all.Count(m => m.Escape is not null);
        // A 2-1 counts here, a 3-0 does not.
        int contests = all.Count(m => m.Goals[0] > 0 && m.Goals[1] > 0);
        var totals = SimulationTotals.Of(all, failedRuns, exceptions);
        Console.WriteLine();
        Console.WriteLine($"matches: {all.Count} ({(options.Cup ? "cups: " + runs + ", " : "")}{(options.QuickHalf ? "quick halves" : "full halves")}, seeds {options.Seed}..{options.Seed + runs - 1})");
        Console.WriteLine($"halves that failed to end: {stuck}");
        Console.WriteLine($"runs that did not return to the main menu: {failedRuns}");
        Console.WriteLine($"matches with the ball outside the stadium: {escapes}");
        Console.WriteLine($"exceptions: {exceptions}");
        Console.WriteLine($"goals: user {all.Sum(m => m.Goals[0])}, computer {all.Sum(m => m.Goals[1])}; matches with goals by both sides: {contests}");
        foreach (string line in totals.Lines())
        {
            Console.WriteLine(line);
        }
        Console.WriteLine($"keepers' kicks after a catch: {all.Sum(m => m.KeeperKicks[0] + m.KeeperKicks[1])}");
        Console.WriteLine($"game seconds simulated: {gameSeconds:0} in {wall.Elapsed.TotalSeconds:0.0} wall s: {gameSeconds / wall.Elapsed.TotalSeconds:0} game s per wall s");
        // Without a file asked for, this counts as written. The summary is already printed by now,
        // so a failed write costs only the file and the exit code.
        bool written = options.JsonFile is not { } file || WriteJson(totals, file);
        // A ball outside the stadium does not stop a run, yet it fails the whole simulation here.
        return !written || stuck > 0 || exceptions > 0 || failedRuns > 0 || escapes > 0 ? 1 : 0;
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

    /// <summary>
    /// Plays one match or one cup from the main menu. The limit for the whole run follows from the
    /// half budget: a quick match gets 2 * 120 + 600 = 840 game seconds, a full cup 7 * (2 * 1500 +
    /// 600) = 25200.
    /// </summary>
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
        // Stored before the autopilot is enabled and the first frame runs; without the option the
        // store is left as it is.
        if (options.Difficulty is { } level)
        {
            engine.Store.SetInt(SavedKeys.Difficulty, (int)level);
        }
        var autopilot = SoccerGame.EnableAutopilot(engine, options.Cup ? AutopilotMode.Cup : AutopilotMode.QuickMatch);
        float halfBudget = options.QuickHalf ? QuickHalfBudget : HalfBudget;
        var observer = new MatchObserver(engine, halfBudget);
        // Two halves a match, seven matches a cup, and the menus between them.
        double limit = (options.Cup ? 7 : 1) * (2 * halfBudget + MenuBudget);
        string note = "";
        while (!autopilot.Finished)
        {
            host.Step();
            // Must follow every single step: the observer finds scene changes and keepers' kicks
            // by comparing a frame with the one before.
            observer.AfterFrame();
            // Checked before the overall limit, so the note names the half that hung rather than
            // just the scene. A record exists here, since Stuck is read from the current one.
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
        // The engine counts over the whole run, so the figure goes on the last record alone;
        // earlier matches of a cup keep 0.
        if (observer.Records.Count > 0)
        {
            observer.Records[^1].Exceptions = engine.ExceptionCount;
        }
        // Finished is read after the loop, so a run cut short by a break is reported as failed
        // unless the autopilot finished on that same frame.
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
            // Buttons that are hidden or disabled are left out, so the list shows what the
            // autopilot could still press.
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

    /// <summary>Writes the totals to <paramref name="file"/>; false, with the reason on the error stream, when it cannot be written.</summary>
    private static bool WriteJson(SimulationTotals totals, string file)
    {
        // File.Create empties a file that already exists. Bad paths, denied access and disk errors
        // become a message and false; other exceptions pass through.
        try
        {
            using var stream = File.Create(file);
            totals.WriteJson(stream);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"SoccerCup.Simulator: cannot write {file}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Prints one match in fixed columns, user before computer. Passes read completed/tried, and
    /// possession is 0%-0% when neither side held the ball.
    /// </summary>
    private static void Print(int n, MatchRecord m)
    {
        string line = string.Format(CultureInfo.InvariantCulture,
            "match {0,3}: {1,-28} {2}-{3}  shots {4}-{5} (on target {6}-{7})  saves {8}-{9}  passes {10}/{11}-{12}/{13}  tackles {14}-{15}  corners {16}-{17}  throw-ins {18}-{19}  goal kicks {20}-{21}  after catches {22}-{23}  possession {24}%-{25}%  frames {26}",
            n, m.Teams, m.Goals[0], m.Goals[1], m.Shots[0], m.Shots[1], m.ShotsOnTarget[0], m.ShotsOnTarget[1], m.Saves[0], m.Saves[1],
            m.PassesCompleted[0], m.PassesTried[0], m.PassesCompleted[1], m.PassesTried[1], m.Tackles[0], m.Tackles[1],
            m.Corners[0], m.Corners[1], m.ThrowIns[0], m.ThrowIns[1], m.GoalKicks[0], m.GoalKicks[1], m.KeeperKicks[0], m.KeeperKicks[1],
            m.PossessionPercent(0), m.PossessionPercent(1), m.Frames);
        Console.WriteLine(m.Stuck is null ? line : line + "  STUCK: " + m.Stuck);
        if (m.Escape is not null)
        {
            Console.WriteLine("  ESCAPED: " + m.Escape);
        }
    }

    private sealed record RunResult(IReadOnlyList<MatchRecord> Records, bool Finished, int Exceptions, double GameSeconds, string Note);
}
