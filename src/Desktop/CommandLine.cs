/*
 * Turns the desktop game's arguments into a DesktopOptions, or into a one-line reason for refusing
 * them. Parse builds a fresh Syntax, lets its Command parse the words, asks FirstError for a
 * refusal and only then has the same Syntax read the values out. The private readers (WholeNumber,
 * Seconds, FrameTime, WindowSize) check one value each and return null to refuse it, which Valued
 * turns into an error message. The usage text comes from the same option declarations, built once
 * when the class initialises.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using SoccerCup.CommandLine;
using static SoccerCup.CommandLine.CommandLineSyntax;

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

    /// <summary>The longest fixed frame time accepted, in milliseconds.</summary>
    public const double MaxFrameTimeMilliseconds = 1000;

    /// <summary>Name the usage gives the executable, whatever process runs the parser.</summary>
    public const string ExecutableName = "SoccerCup";

    /// <summary>Options that the game reads as switches, with their descriptions.</summary>
    private static readonly (string Name, string Description)[] SwitchOptions =
    [
        ("quick-half", "halves last a few seconds"),
    ];

    /// <summary>The text printed for <c>--help</c> and after a refused command line.</summary>
    public static string Usage { get; } = new Syntax().Usage();

    /// <summary>
    /// Help and version requests come back as ordinary options for the caller to act on. A bad
    /// value elsewhere on the line still refuses it, even beside --help.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var syntax = new Syntax();
        var result = syntax.Command.Parse(args, Configuration);
        return FirstError(result) is { } error ? CommandLineResult.Fail(error) : CommandLineResult.Ok(syntax.Read(result));
    }

    /// <summary>
    /// Takes digits with an optional sign, so "-5" passes when min allows it, while "5.0", "1,000"
    /// and a number too big for an int give null.
    /// </summary>
    private static int? WholeNumber(string text, int min) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= min ? n : null;

    /// <summary>
    /// Only digits and a decimal point are allowed: "0.5" passes, "-1" and "1e3" do not. The finite
    /// check refuses "Infinity" and digit strings too long for a double; NaN already fails s &gt;
    /// 0.
    /// </summary>
    private static double? Seconds(string text) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double s) && s > 0 && double.IsFinite(s) ? s : null;

    /// <summary>
    /// Borrows the number rules of Seconds, though the value is in milliseconds: "1000" is
    /// accepted, "0" and "1000.5" are refused.
    /// </summary>
    private static double? FrameTime(string text) =>
        Seconds(text) is { } ms && ms <= MaxFrameTimeMilliseconds ? ms : null;

    /// <summary>
    /// "1280x720" gives (1280, 720). "1280" and "1280x720x2" fail the count of parts, "+1280x720"
    /// fails because only digits are allowed, and "63x720" falls below the smallest side.
    /// </summary>
    private static (int Width, int Height)? WindowSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= MinWindowSide and <= MaxWindowSide && h is >= MinWindowSide and <= MaxWindowSide)
        {
            return (w, h);
        }
        return null;
    }

    /// <summary>An option whose value is any word that is not blank.</summary>
    private static Option<string?> Text(string name, string helpName, string description) =>
        Valued<string?>(name, helpName, description, text => text, "a value");

    /// <summary>The command and its options; made afresh for each parse.</summary>
    private sealed class Syntax
    {
        private readonly Option<string?> dataDirectory = Text("--data-dir", "DIR", "keep saved data and the log in DIR");
        /// <summary>
        /// The lowest int as minimum leaves the whole int range open, negative seeds included. The
        /// nullable type keeps a seed of 0 distinct from no seed given.
        /// </summary>
        private readonly Option<int?> seed = Valued("--seed", "N", "seed of the game's random numbers (a whole number)", text => WholeNumber(text, int.MinValue), "a whole number");
        private readonly Option<string?> scene = Text("--scene", "NAME", "start in the named scene");
        private readonly Option<(int Width, int Height)?> window = Valued(
            "--window",
            "WxH",
            FormattableString.Invariant($"window size in pixels (default {DesktopOptions.DefaultWidth}x{DesktopOptions.DefaultHeight})"),
            WindowSize,
            FormattableString.Invariant($"WIDTHxHEIGHT in pixels, each side from {MinWindowSide} to {MaxWindowSide}"));
        private readonly Option<bool> fullscreen = Switch("--fullscreen", "start in full screen");
        private readonly Option<int?> fullscreenAt = Valued("--fullscreen-at", "N", "toggle full screen after N frames, as F11 does", text => WholeNumber(text, 1), "a whole number above 0");
        private readonly Option<bool> mute = Switch("--mute", "no sound");
        private readonly Option<int?> frames = Valued("--frames", "N", "quit after N frames", text => WholeNumber(text, 1), "a whole number above 0");
        private readonly Option<double?> seconds = Valued("--seconds", "S", "quit after S seconds", Seconds, "a number of seconds above 0");
        private readonly Option<double?> frameTime = Valued(
            "--frame-time",
            "MS",
            "step the game MS milliseconds a frame, whatever the real time (frames then repeat for a seed)",
            FrameTime,
            FormattableString.Invariant($"milliseconds above 0, at most {MaxFrameTimeMilliseconds}"));
        private readonly Option<string?> screenshot = Text("--screenshot", "FILE", "save a PNG of the last frame just before quitting");
        /// <summary>
        /// Reads SwitchOptions, which must stay declared above Usage: static initialisers run in
        /// textual order, and the one for Usage already builds a Syntax. The bare name is kept
        /// beside the option because Read reports it without the dashes.
        /// </summary>
        private readonly List<(string Name, Option<bool> Option)> switches = SwitchOptions.Select(s => (s.Name, Switch("--" + s.Name, s.Description))).ToList();
        private readonly Option<bool> autoplay = Switch("--autoplay", "the autopilot plays");
        private readonly Option<bool> uncapped = Switch("--uncapped", "no frame cap and no vsync (to measure the frame rate)");
        private readonly Option<bool> verbose = Switch("--verbose", "write the log and raylib's messages to the console too");
        // A plain switch rather than the library's help option, which would hide the line's other errors.
        private readonly Option<bool> help = Switch("--help", "print this text", "-h");
        private readonly Option<bool> version = Switch("--version", "print the game's version");

        public Syntax()
        {
            // A plain Command, as a RootCommand would bring its own help and version options. The
            // order of adding is the order in the usage, so the game's switches come between
            // --screenshot and --autoplay.
            Command = new Command(ExecutableName, "Soccer Cup 3D") { dataDirectory, seed, scene, window, fullscreen, fullscreenAt, mute, frames, seconds, frameTime, screenshot };
            foreach (var (_, option) in switches)
            {
                Command.Options.Add(option);
            }
            Command.Options.Add(autoplay);
            Command.Options.Add(uncapped);
            Command.Options.Add(verbose);
            Command.Options.Add(help);
            Command.Options.Add(version);
        }

        public Command Command { get; }

        /// <summary>
        /// Values are looked up by option object, so the result must come from this instance's
        /// Command, and FirstError must have passed it.
        /// </summary>
        public DesktopOptions Read(ParseResult result)
        {
            var o = new DesktopOptions
            {
                DataDirectory = result.GetValue(dataDirectory),
                Seed = result.GetValue(seed),
                Scene = result.GetValue(scene),
                Fullscreen = result.GetValue(fullscreen),
                FullscreenAtFrame = result.GetValue(fullscreenAt),
                Mute = result.GetValue(mute),
                Frames = result.GetValue(frames),
                Seconds = result.GetValue(seconds),
                FrameTime = result.GetValue(frameTime) is { } ms ? (float)(ms / 1000) : null,
                Screenshot = result.GetValue(screenshot),
                Autoplay = result.GetValue(autoplay),
                Uncapped = result.GetValue(uncapped),
                Verbose = result.GetValue(verbose),
                Help = result.GetValue(help),
                Version = result.GetValue(version),
            };
            // Without --window, the width and height keep their initial values. The flag tells a
            // size that was asked for from the default, even when the two are equal.
            if (result.GetValue(window) is { } size)
            {
                o.WindowWidth = size.Width;
                o.WindowHeight = size.Height;
                o.WindowSizeGiven = true;
            }
            // Only switches present on the line are added, by bare name: --quick-half adds
            // "quick-half".
            foreach (var (name, option) in switches)
            {
                if (result.GetValue(option))
                {
                    o.Switches.Add(name);
                }
            }
            return o;
        }

        /// <summary>
        /// Gives the command a help action and invokes it, so the static Usage calls this on a
        /// Syntax of its own, apart from those Parse makes.
        /// </summary>
        public string Usage() => CommandLineSyntax.Usage(Command);
    }
}
