using System.Globalization;

namespace SoccerCup.Desktop;

/// <summary>Parses the desktop command line.</summary>
internal static class CommandLine
{
    /// <summary>Exit status of a refused command line.</summary>
    public const int UsageExitCode = 2;

    /// <summary>The smallest window side accepted, in pixels.</summary>
    public const int MinWindowSide = 64;

    /// <summary>The largest window side accepted, in pixels.</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>Options that the game reads as switches.</summary>
    private static readonly string[] SwitchNames = { "quick-half" };

    public const string Usage =
        """
        Usage: SoccerCup [options]

          --data-dir DIR      keep saved data and the log in DIR
          --seed N            seed of the game's random numbers (a whole number)
          --scene NAME        start in the named scene
          --window WxH        window size in pixels (default 1280x720)
          --fullscreen        start in full screen
          --mute              no sound
          --frames N          quit after N frames
          --seconds S         quit after S seconds
          --screenshot FILE   save a PNG of the last frame just before quitting
          --quick-half        halves last a few seconds
          --autoplay          the autopilot plays
          --uncapped          no frame cap and no vsync (to measure the frame rate)
          --verbose           write the log and raylib's messages to the console too
          --help              print this text
        """;

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        var reader = new Reader(args);
        while (reader.Next() is { } arg)
        {
            string? error = null;
            switch (arg)
            {
                case "--help" or "-h":
                    o.Help = true;
                    break;
                case "--fullscreen":
                    o.Fullscreen = true;
                    break;
                case "--mute":
                    o.Mute = true;
                    break;
                case "--autoplay":
                    o.Autoplay = true;
                    break;
                case "--uncapped":
                    o.Uncapped = true;
                    break;
                case "--verbose":
                    o.Verbose = true;
                    break;
                case "--data-dir":
                    o.DataDirectory = reader.Value(out error);
                    break;
                case "--scene":
                    o.Scene = reader.Value(out error);
                    break;
                case "--screenshot":
                    o.Screenshot = reader.Value(out error);
                    break;
                case "--seed":
                    o.Seed = reader.Int(int.MinValue, "a whole number", out error);
                    break;
                case "--frames":
                    o.Frames = reader.Int(1, "a whole number above 0", out error);
                    break;
                case "--seconds":
                    o.Seconds = reader.Seconds(out error);
                    break;
                case "--window":
                    error = ReadWindow(reader, o);
                    break;
                default:
                    if (arg.StartsWith("--", StringComparison.Ordinal) && Array.IndexOf(SwitchNames, arg[2..]) >= 0)
                    {
                        o.Switches.Add(arg[2..]);
                    }
                    else
                    {
                        error = $"unknown option '{arg}'";
                    }
                    break;
            }
            if (error is not null)
            {
                return CommandLineResult.Fail(error);
            }
        }
        return CommandLineResult.Ok(o);
    }

    private static string? ReadWindow(Reader reader, DesktopOptions o)
    {
        const string expected = "WIDTHxHEIGHT in pixels, each side from 64 to 16384";
        string? value = reader.Value(out string? error);
        if (value is null)
        {
            return error;
        }
        var parts = value.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w < MinWindowSide || h < MinWindowSide || w > MaxWindowSide || h > MaxWindowSide)
        {
            return $"--window needs {expected}, not '{value}'";
        }
        o.WindowWidth = w;
        o.WindowHeight = h;
        return null;
    }

    /// <summary>Walks the arguments and reads option values.</summary>
    private sealed class Reader(IReadOnlyList<string> args)
    {
        private int index = -1;

        public string? Next() => ++index < args.Count ? args[index] : null;

        public string? Value(out string? error)
        {
            string name = args[index];
            if (index + 1 >= args.Count || string.IsNullOrWhiteSpace(args[index + 1]))
            {
                error = $"{name} needs a value";
                return null;
            }
            error = null;
            return args[++index];
        }

        public int? Int(int min, string expected, out string? error)
        {
            string name = args[index];
            string? value = Value(out error);
            if (value is null)
            {
                return null;
            }
            if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= min)
            {
                return n;
            }
            error = $"{name} needs {expected}, not '{value}'";
            return null;
        }

        public double? Seconds(out string? error)
        {
            string? value = Value(out error);
            if (value is null)
            {
                return null;
            }
            if (double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double s) && s > 0 && double.IsFinite(s))
            {
                return s;
            }
            error = $"--seconds needs a number of seconds above 0, not '{value}'";
            return null;
        }
    }
}
