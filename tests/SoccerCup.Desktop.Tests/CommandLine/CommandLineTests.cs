/*
 * Runs the option parser and the desktop program's entry point in-process and checks what each
 * makes of a command line. The parsing tests cut a string into arguments with Split and hand them
 * to Parse, whose result carries either options or an error. Describe turns accepted options back
 * into one line of text, so a single comparison also catches an option that was set without being
 * asked for. The Run tests pass string writers in place of the console and check the exit status
 * and which of the two streams was written.
 */
using System.Globalization;

namespace SoccerCup.Desktop.Tests.CommandLine;

public class CommandLineTests
{
    /// <summary>
    /// Some expected texts differ from the input on purpose. A repeated option keeps its last
    /// value, so two seeds give 2; an upper-case X in a window size is accepted; and frame time is
    /// given in milliseconds but held in seconds, so 16.5 reads back as 0.0165. The window row
    /// 64X16384 is accepted, while 32x32 and 20000x720 are refused below.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("--data-dir /tmp/sc --scene Sandbox", "data-dir=/tmp/sc scene=Sandbox")]
    [InlineData("--seed -7", "seed=-7")]
    [InlineData("--seed 1 --seed 2", "seed=2")]
    [InlineData("--seed=5", "seed=5")]
    [InlineData("--window 800x600 --fullscreen", "window=800x600 fullscreen")]
    [InlineData("--window 64X16384", "window=64x16384")]
    [InlineData("--window 960x540 --fullscreen-at 30", "window=960x540 fullscreen-at=30")]
    [InlineData("--frames 120 --screenshot out.png", "frames=120 screenshot=out.png")]
    [InlineData("--seconds 2.5", "seconds=2.5")]
    [InlineData("--frame-time 16.5", "frame-time=0.0165")]
    [InlineData("--frame-time 1000", "frame-time=1")]
    [InlineData("--mute --autoplay --verbose", "mute autoplay verbose")]
    [InlineData("--uncapped", "uncapped")]
    [InlineData("--uncapped --seconds 20", "seconds=20 uncapped")]
    [InlineData("--quick-half", "switch:quick-half")]
    [InlineData("--help", "help")]
    [InlineData("-h", "help")]
    [InlineData("--version", "version")]
    public void Parse_ValidOptions_AreRead(string args, string expected)
    {
        // The Desktop prefix is needed because this namespace itself ends in CommandLine, so the
        // bare name would mean the namespace and not the parser class.
        var result = Desktop.CommandLine.Parse(Split(args));

        // Checked before the options are touched, so a wrongly refused row fails with the parser's
        // reason instead of a null reference.
        Assert.Null(result.Error);
        Assert.Equal(expected, Describe(result.Options!));
    }

    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("Sandbox", "unknown option 'Sandbox'")]
    [InlineData("--quick-halves", "unknown option '--quick-halves'")]
    [InlineData("--mute true", "unknown option 'true'")]
    [InlineData("--seed 1 2", "unknown option '2'")]
    [InlineData("--help --bogus", "unknown option '--bogus'")]
    [InlineData("-hh", "unknown option '-hh'")]
    [InlineData("@args.txt", "unknown option '@args.txt'")]
    [InlineData("[diagram] --mute", "unknown option '[diagram]'")]
    [InlineData("--seed --mute", "--seed needs a value")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed abc", "--seed needs a whole number, not 'abc'")]
    [InlineData("--seed 99999999999", "--seed needs a whole number, not '99999999999'")]
    [InlineData("--frames 0", "--frames needs a whole number above 0, not '0'")]
    [InlineData("--frames 1.5", "--frames needs a whole number above 0, not '1.5'")]
    [InlineData("--fullscreen-at 0", "--fullscreen-at needs a whole number above 0, not '0'")]
    [InlineData("--seconds -1", "--seconds needs a number of seconds above 0, not '-1'")]
    [InlineData("--seconds Infinity", "--seconds needs a number of seconds above 0, not 'Infinity'")]
    [InlineData("--frame-time 0", "--frame-time needs milliseconds above 0, at most 1000, not '0'")]
    [InlineData("--frame-time 1001", "--frame-time needs milliseconds above 0, at most 1000, not '1001'")]
    [InlineData("--frame-time NaN", "--frame-time needs milliseconds above 0, at most 1000, not 'NaN'")]
    [InlineData("--window 1280", "--window needs WIDTHxHEIGHT")]
    [InlineData("--window 32x32", "--window needs WIDTHxHEIGHT")]
    [InlineData("--window 20000x720", "--window needs WIDTHxHEIGHT")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--screenshot", "--screenshot needs a value")]
    public void Parse_BadInput_IsRefusedWithTheReason(string args, string reason)
    {
        var result = Desktop.CommandLine.Parse(Split(args));

        Assert.Null(result.Options);
        // Only the start is compared, so a message may go on after the reason given in the row.
        Assert.StartsWith(reason, result.Error);
    }

    [Fact]
    public void Parse_EmptyValue_IsRefused()
    {
        // The array is written out because Split drops blank pieces and could not produce an
        // argument that is a single space.
        var result = Desktop.CommandLine.Parse(new[] { "--scene", " " });

        Assert.Equal("--scene needs a value", result.Error);
    }

    [Fact]
    public void Parse_Seconds_UseTheInvariantDecimalPointWhateverTheCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // A comma is this culture's decimal separator and a point its group separator.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");

            // Parsed by the German rules, "2.5" would lose its point as a group separator and
            // become 25.
            Assert.Equal(2.5, Desktop.CommandLine.Parse(["--seconds", "2.5"]).Options!.Seconds);
            Assert.StartsWith("--seconds needs", Desktop.CommandLine.Parse(["--seconds", "2,5"]).Error);
        }
        finally
        {
            // Restored even when an assertion throws, so German number formats do not leak into
            // code that runs later on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--frames x", "--frames needs")]
    [InlineData("--scene NoSuchScene", "unknown scene 'NoSuchScene'")]
    public void Run_RefusedCommandLine_PrintsTheUsageAndExitsWith2(string args, string reason)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        int status = DesktopApp.Run(Split(args), output, errors);

        Assert.Equal(2, status);
        // Refusals, usage text included, go to the error writer only, which keeps normal output
        // empty for a caller that reads it.
        Assert.Equal("", output.ToString());
        Assert.StartsWith("SoccerCup: " + reason, errors.ToString());
        Assert.Contains(Desktop.CommandLine.Usage, errors.ToString());
    }

    [Fact]
    public void Run_Help_PrintsTheUsageAndExitsWith0()
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        int status = DesktopApp.Run(new[] { "--help" }, output, errors);

        Assert.Equal(0, status);
        Assert.Contains("--screenshot <FILE>", output.ToString());
        Assert.Equal("", errors.ToString());
    }

    [Fact]
    public void Run_Version_PrintsTheBuildsVersionAndExitsWith0()
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        int status = DesktopApp.Run(new[] { "--version" }, output, errors);

        Assert.Equal(0, status);
        string expected = typeof(DesktopApp).Assembly.GetName().Version!.ToString(3);
        // Trimming the end removes the line break, which differs between platforms.
        Assert.Equal($"Soccer Cup 3D {expected}", output.ToString().TrimEnd());
        Assert.Equal("", errors.ToString());
    }

    /// <summary>
    /// There is no quoting, so an argument holding a space needs a hand-made array; an empty string
    /// gives no arguments.
    /// </summary>
    private static string[] Split(string args) => args.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The options that differ from the defaults, in a fixed order.</summary>
    private static string Describe(DesktopOptions o)
    {
        var parts = new List<string>();
        if (o.DataDirectory is not null)
        {
            parts.Add("data-dir=" + o.DataDirectory);
        }
        if (o.Scene is not null)
        {
            parts.Add("scene=" + o.Scene);
        }
        // The pattern tests for null, not zero, so an explicit seed of 0 would still be listed.
        if (o.Seed is { } seed)
        {
            parts.Add("seed=" + seed.ToString(CultureInfo.InvariantCulture));
        }
        // A window option naming the default size leaves no trace here, so a test row for it would
        // expect no window part.
        if (o.WindowWidth != DesktopOptions.DefaultWidth || o.WindowHeight != DesktopOptions.DefaultHeight)
        {
            parts.Add(FormattableString.Invariant($"window={o.WindowWidth}x{o.WindowHeight}"));
        }
        if (o.Fullscreen)
        {
            parts.Add("fullscreen");
        }
        if (o.FullscreenAtFrame is { } at)
        {
            parts.Add("fullscreen-at=" + at.ToString(CultureInfo.InvariantCulture));
        }
        if (o.Frames is { } frames)
        {
            parts.Add("frames=" + frames.ToString(CultureInfo.InvariantCulture));
        }
        if (o.Seconds is { } seconds)
        {
            parts.Add("seconds=" + seconds.ToString(CultureInfo.InvariantCulture));
        }
        if (o.FrameTime is { } step)
        {
            parts.Add("frame-time=" + step.ToString(CultureInfo.InvariantCulture));
        }
        if (o.Screenshot is not null)
        {
            parts.Add("screenshot=" + o.Screenshot);
        }
        if (o.Mute)
        {
            parts.Add("mute");
        }
        if (o.Autoplay)
        {
            parts.Add("autoplay");
        }
        if (o.Uncapped)
        {
            parts.Add("uncapped");
        }
        if (o.Verbose)
        {
            parts.Add("verbose");
        }
        // Sorted by ordinal value so the text does not depend on the order in which the switches
        // are stored.
        foreach (var s in o.Switches.Order(StringComparer.Ordinal))
        {
            parts.Add("switch:" + s);
        }
        if (o.Help)
        {
            parts.Add("help");
        }
        if (o.Version)
        {
            parts.Add("version");
        }
        // With nothing changed the list is empty and the result is an empty string, which the
        // first valid row expects.
        return string.Join(' ', parts);
    }
}
