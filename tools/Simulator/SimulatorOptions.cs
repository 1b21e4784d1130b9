using System.Globalization;

namespace SoccerCup.Simulator;

/// <summary>The simulator's command line.</summary>
internal sealed class SimulatorOptions
{
    public const string Usage = "usage: SoccerCup.Simulator [--matches N] [--seed S] [--quick-half] [--cup] [--verbose]";

    public int Matches { get; private set; } = 1;

    public int Seed { get; private set; } = 1;

    public bool QuickHalf { get; private set; }

    /// <summary>Play whole cups from the main menu instead of quick matches.</summary>
    public bool Cup { get; private set; }

    public bool Verbose { get; private set; }

    /// <summary>The options, or null (with the reason in <paramref name="error"/>) when the line does not parse.</summary>
    public static SimulatorOptions? Parse(string[] args, out string? error)
    {
        var o = new SimulatorOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--matches" when i + 1 < args.Length && PositiveInt(args[i + 1]) is { } n:
                    o.Matches = n;
                    i++;
                    break;
                case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int s):
                    o.Seed = s;
                    i++;
                    break;
                case "--quick-half":
                    o.QuickHalf = true;
                    break;
                case "--cup":
                    o.Cup = true;
                    break;
                case "--verbose":
                    o.Verbose = true;
                    break;
                default:
                    error = $"unknown or incomplete option '{args[i]}'";
                    return null;
            }
        }
        return o;
    }

    private static int? PositiveInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : null;
}
