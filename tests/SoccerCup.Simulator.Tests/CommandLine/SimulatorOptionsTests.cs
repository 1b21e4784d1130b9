/*
 * Checks how a command line becomes simulator options, through SimulatorOptions.Parse alone and
 * then through Program.ReadCommandLine, which adds the printing and the exit code. Most cases are
 * one string that Split cuts into arguments, and Describe turns parsed options back into one line
 * to compare. A refused line gives null options and a reason. Help parses as valid, yet
 * ReadCommandLine returns null for it as well, so the exit code, 0 against 2, tells the two apart.
 */
using System.Globalization;

namespace SoccerCup.Simulator.Tests.CommandLine;

public class SimulatorOptionsTests
{
    /// <summary>
    /// A repeated option keeps its last value: "--seed 1 --seed 2" gives seed 2. The expected text
    /// follows the order in Describe, not that of the arguments, so "--json out.json --matches 2"
    /// still expects matches first.
    /// </summary>
    [Theory]
    [InlineData("", "matches=1 seed=1")]
    [InlineData("--matches 50 --seed 3", "matches=50 seed=3")]
    [InlineData("--seed -7", "matches=1 seed=-7")]
    [InlineData("--seed 1 --seed 2", "matches=1 seed=2")]
    [InlineData("--matches=4", "matches=4 seed=1")]
    [InlineData("--quick-half --cup --verbose", "matches=1 seed=1 quick-half cup verbose")]
    [InlineData("--help", "matches=1 seed=1 help")]
    [InlineData("-h", "matches=1 seed=1 help")]
    [InlineData("--json out.json --matches 2", "matches=2 seed=1 json=out.json")]
    [InlineData("--json a.json --json b.json", "matches=1 seed=1 json=b.json")]
    [InlineData("--difficulty easy", "matches=1 seed=1 difficulty=Easy")]
    [InlineData("--difficulty Expert --matches 3", "matches=3 seed=1 difficulty=Expert")]
    [InlineData("--difficulty hard --difficulty normal", "matches=1 seed=1 difficulty=Normal")]
    public void Parse_ValidLine_IsRead(string args, string expected)
    {
        var options = SimulatorOptions.Parse(Split(args), out string? error);

        Assert.Null(error);
        Assert.Equal(expected, Describe(options!));
    }

    /// <summary>
    /// Reasons are compared whole, so a change of wording breaks these cases. An option name is not
    /// taken as a value: "--seed --cup" lacks one, while "--seed -7" above is read as a number.
    /// 99999999999 is beyond the 32-bit limit of 2147483647 and is refused, not wrapped.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("3", "unknown option '3'")]
    [InlineData("--cup yes", "unknown option 'yes'")]
    [InlineData("--matches 2 3", "unknown option '3'")]
    [InlineData("@args.txt", "unknown option '@args.txt'")]
    [InlineData("[diagram]", "unknown option '[diagram]'")]
    [InlineData("--matches", "--matches needs a value")]
    [InlineData("--seed --cup", "--seed needs a value")]
    [InlineData("--matches 0", "--matches needs a whole number above 0, not '0'")]
    [InlineData("--matches -2", "--matches needs a whole number above 0, not '-2'")]
    [InlineData("--matches 1.5", "--matches needs a whole number above 0, not '1.5'")]
    [InlineData("--seed abc", "--seed needs a whole number, not 'abc'")]
    [InlineData("--seed 99999999999", "--seed needs a whole number, not '99999999999'")]
    [InlineData("--json", "--json needs a file name")]
    [InlineData("--difficulty", "--difficulty needs a value")]
    [InlineData("--difficulty insane", "--difficulty needs easy, normal, hard or expert, not 'insane'")]
    [InlineData("--difficulty 2", "--difficulty needs easy, normal, hard or expert, not '2'")]
    [InlineData("--json --cup", "--json needs a file name")]
    public void Parse_BadLine_IsRefusedWithTheReason(string args, string reason)
    {
        var options = SimulatorOptions.Parse(Split(args), out string? error);

        Assert.Null(options);
        Assert.Equal(reason, error);
    }

    [Theory]
    [InlineData("--bogus", "SoccerCup.Simulator: unknown option '--bogus'")]
    [InlineData("--matches x", "SoccerCup.Simulator: --matches needs")]
    public void ReadCommandLine_RefusedLine_PrintsTheReasonAndTheUsageToErrorsAndExitsWith2(string args, string reason)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var options = Program.ReadCommandLine(Split(args), output, errors, out int exitCode);

        Assert.Null(options);
        Assert.Equal(2, exitCode);
        Assert.Equal("", output.ToString());
        // Only the start is compared, because the usage text is printed to the same writer.
        Assert.StartsWith(reason, errors.ToString());
        Assert.Contains(SimulatorOptions.Usage, errors.ToString());
    }

    /// <summary>
    /// The second case shows that help wins over a valid run option on the same line.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("--matches 3 -h")]
    public void ReadCommandLine_Help_PrintsTheUsageAndExitsWith0(string args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var options = Program.ReadCommandLine(Split(args), output, errors, out int exitCode);

        Assert.Null(options);
        Assert.Equal(0, exitCode);
        Assert.Equal(SimulatorOptions.Usage + Environment.NewLine, output.ToString());
        Assert.Equal("", errors.ToString());
    }

    [Fact]
    public void ReadCommandLine_RunLine_GivesTheOptionsAndPrintsNothing()
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var options = Program.ReadCommandLine(["--matches", "2", "--seed", "1"], output, errors, out _);

        Assert.Equal((2, 1), (options!.Matches, options.Seed));
        Assert.Equal("", output.ToString() + errors.ToString());
    }

    [Fact]
    public void Usage_NamesEveryOption()
    {
        // Each entry is matched as exact text, so "-h, --help" must stand in the usage as one
        // piece.
        foreach (var option in new[] { "--matches <N>", "--seed <S>", "--quick-half", "--cup", "--verbose", "-h, --help" })
        {
            Assert.Contains(option, SimulatorOptions.Usage);
        }
    }

    /// <summary>
    /// Dropping empty entries turns "" into no arguments instead of one empty argument. Quotes are
    /// not understood, so a case cannot hold a value with a space.
    /// </summary>
    private static string[] Split(string args) => args.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static string Describe(SimulatorOptions o)
    {
        // Matches and seed are written even when they hold defaults; the rest appear only when
        // set, so their absence from an expected line is checked too. The invariant culture keeps
        // the minus sign of -7 the same on every machine.
        var parts = new List<string>
        {
            "matches=" + o.Matches.ToString(CultureInfo.InvariantCulture),
            "seed=" + o.Seed.ToString(CultureInfo.InvariantCulture),
        };
        if (o.QuickHalf)
        {
            parts.Add("quick-half");
        }
        if (o.Difficulty is { } level)
        {
            parts.Add("difficulty=" + level);
        }
        if (o.JsonFile is { } file)
        {
            parts.Add("json=" + file);
        }
        if (o.Cup)
        {
            parts.Add("cup");
        }
        if (o.Verbose)
        {
            parts.Add("verbose");
        }
        if (o.Help)
        {
            parts.Add("help");
        }
        return string.Join(' ', parts);
    }
}
