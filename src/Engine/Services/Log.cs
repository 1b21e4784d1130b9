using System.Globalization;

namespace SoccerCup.Engine;

/// <summary>
/// The diagnostic log: a file in the data folder (buffered, flushed once a second and on close),
/// the console with --verbose, and an optional in-memory capture for tests. Lines are cheap:
/// the numeric overload formats without allocating when nothing captures.
/// </summary>
public sealed class Log : IDisposable
{
    private readonly StreamWriter? file;
    private readonly bool verbose;
    private readonly char[] numberBuffer = new char[32];
    private long lastFlushTicks;

    public Log(string? filePath, bool verbose)
    {
        this.verbose = verbose;
        if (filePath is null)
        {
            return;
        }
        try
        {
            var dir = Path.GetDirectoryName(filePath);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), bufferSize: 1 << 16);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
#pragma warning disable RS0030 // The log cannot report its own file failing, so the console does.
            Console.Error.WriteLine($"The log file {filePath} cannot be written: {e.Message}");
#pragma warning restore RS0030
        }
    }

    /// <summary>When set, every line is also added here (tests read it).</summary>
    public List<string>? Capture { get; set; }

    public void Info(string text)
    {
        Capture?.Add(text);
        if (verbose)
        {
#pragma warning disable RS0030 // --verbose echoes the log to the console.
            Console.WriteLine(text);
#pragma warning restore RS0030
        }
        if (file is not null)
        {
            file.WriteLine(text);
            MaybeFlush();
        }
    }

    /// <summary>Writes <paramref name="prefix"/> followed by a number, without allocating unless a capture is set.</summary>
    public void Info(string prefix, float value)
    {
        if (Capture is not null)
        {
            Capture.Add(prefix + value.ToString(CultureInfo.InvariantCulture));
        }
        if (!verbose && file is null)
        {
            return;
        }
        value.TryFormat(numberBuffer, out int written, default, CultureInfo.InvariantCulture);
        var number = new ReadOnlySpan<char>(numberBuffer, 0, written);
        if (verbose)
        {
#pragma warning disable RS0030 // --verbose echoes the log to the console.
            Console.Out.Write(prefix);
            Console.Out.WriteLine(number);
#pragma warning restore RS0030
        }
        if (file is not null)
        {
            file.Write(prefix);
            file.WriteLine(number);
            MaybeFlush();
        }
    }

    public void Flush()
    {
        try
        {
            file?.Flush();
        }
        catch (IOException)
        {
            // A full disk must not stop play; the log is only diagnostics.
        }
    }

    public void Dispose()
    {
        Flush();
        file?.Dispose();
    }

    private void MaybeFlush()
    {
#pragma warning disable RS0030 // The file is flushed once a second of real time, whatever the game clock does.
        long now = Environment.TickCount64;
#pragma warning restore RS0030
        if (now - lastFlushTicks > 1000)
        {
            lastFlushTicks = now;
            Flush();
        }
    }
}
