namespace SoccerCup.Desktop;

/// <summary>The parsed options, or why the command line was refused.</summary>
internal sealed class CommandLineResult
{
    private CommandLineResult(DesktopOptions? options, string? error)
    {
        Options = options;
        Error = error;
    }

    /// <summary>The options; null when <see cref="Error"/> is set.</summary>
    public DesktopOptions? Options { get; }

    /// <summary>A one-line reason the command line was refused, or null.</summary>
    public string? Error { get; }

    public static CommandLineResult Ok(DesktopOptions options) => new(options, null);

    public static CommandLineResult Fail(string error) => new(null, error);
}
