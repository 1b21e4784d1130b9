using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using SoccerCup.CommandLine;
using static SoccerCup.CommandLine.CommandLineSyntax;

namespace SoccerCup.Simulator;

/// <summary>The simulator's command line.</summary>
internal sealed class SimulatorOptions
{
    /// <summary>Exit status of a refused command line.</summary>
    public const int UsageExitCode = 2;

    /// <summary>Matches (or cups) played when the line names none.</summary>
    public const int DefaultMatches = 1;

    /// <summary>Seed of the first run when the line names none.</summary>
    public const int DefaultSeed = 1;

    /// <summary>The text printed for <c>--help</c> and after a refused command line.</summary>
    public static string Usage { get; } = new Syntax().Usage();

    public int Matches { get; private set; } = DefaultMatches;

    public int Seed { get; private set; } = DefaultSeed;

    public bool QuickHalf { get; private set; }

    /// <summary>Play whole cups from the main menu instead of quick matches.</summary>
    public bool Cup { get; private set; }

    public bool Verbose { get; private set; }

    /// <summary>The level stored for the run as a player's choice in the options, or null to leave the store as a first start has it.</summary>
    public DifficultyLevel? Difficulty { get; private set; }

    /// <summary>Where to write the totals as JSON, or null.</summary>
    public string? JsonFile { get; private set; }

    /// <summary>Print the usage and stop.</summary>
    public bool Help { get; private set; }

    /// <summary>The options, or null (with the reason in <paramref name="error"/>) when the line does not parse.</summary>
    public static SimulatorOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var syntax = new Syntax();
        var result = syntax.Command.Parse(args, Configuration);
        error = FirstError(result);
        return error is null ? syntax.Read(result) : null;
    }

    private static int? WholeNumber(string text, int min) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= min ? n : null;

    /// <summary>A whole-number option of at least <paramref name="min"/>.</summary>
    private static Option<int?> Number(string name, string helpName, string description, int min, string expected) =>
        Valued(name, helpName, description, text => WholeNumber(text, min), expected);

    private static DifficultyLevel? Level(string text)
    {
        foreach (var level in Enum.GetValues<DifficultyLevel>())
        {
            if (string.Equals(text, level.ToString(), StringComparison.OrdinalIgnoreCase))
            {
                return level;
            }
        }
        return null;
    }

    /// <summary>The command and its options; made afresh for each parse.</summary>
    private sealed class Syntax
    {
        private readonly Option<int?> matches = Number("--matches", "N", FormattableString.Invariant($"play N matches (with --cup, N cups; default {DefaultMatches})"), 1, "a whole number above 0");
        private readonly Option<int?> seed = Number("--seed", "S", FormattableString.Invariant($"seed of the first run, one more for each next run (default {DefaultSeed})"), int.MinValue, "a whole number");
        private readonly Option<bool> quickHalf = Switch("--quick-half", "halves last a few seconds");
        private readonly Option<bool> cup = Switch("--cup", "play whole cups from the main menu instead of quick matches");
        private readonly Option<string?> json = Valued<string?>("--json", "FILE", "also write the totals to FILE as one JSON object", text => text, "a file name", missing: "a file name");
        private readonly Option<DifficultyLevel?> difficulty = Valued(
            "--difficulty",
            "easy|normal|hard|expert",
            "the difficulty stored for the run, as chosen in the options (default: none stored, which plays as normal)",
            Level,
            "easy, normal, hard or expert");
        private readonly Option<bool> verbose = Switch("--verbose", "write the log to the console");
        private readonly Option<bool> help = Switch("--help", "print this text", "-h");

        public Syntax()
        {
            Command = new Command("SoccerCup.Simulator", "Plays headless matches with the autopilot and prints what each looked like.")
            {
                matches, seed, quickHalf, cup, difficulty, json, verbose, help,
            };
        }

        public Command Command { get; }

        public SimulatorOptions Read(ParseResult result)
        {
            var o = new SimulatorOptions
            {
                QuickHalf = result.GetValue(quickHalf),
                Cup = result.GetValue(cup),
                Verbose = result.GetValue(verbose),
                Help = result.GetValue(help),
                JsonFile = result.GetValue(json),
                Difficulty = result.GetValue(difficulty),
            };
            o.Matches = result.GetValue(matches) ?? o.Matches;
            o.Seed = result.GetValue(seed) ?? o.Seed;
            return o;
        }

        public string Usage() => CommandLineSyntax.Usage(Command);
    }
}
