using System.Globalization;

namespace SoccerCup.Engine;

/// <summary>
/// The diagnostic log: a file in the data folder (buffered, flushed once a second and on close),
/// the console with --verbose, and an optional in-memory capture for tests. Lines are cheap:
/// the numeric overload formats without allocating when nothing captures. The file is bounded:
/// past <see cref="MaxFileBytes"/> it becomes the one older copy (<see cref="OlderSuffix"/>) and
/// a new file begins, so the log never takes more than twice that. A disk that refuses the log
/// ends the file's part of it; nothing is thrown.
/// </summary>
public sealed class Log : IDisposable
{
    /// <summary>The size at which the log file starts over (counted in characters written, checked at the start too).</summary>
    public const long MaxFileBytes = 1 << 20;

    /// <summary>Appended to the log file's name for the previous, full one.</summary>
    public const string OlderSuffix = ".1";

    private readonly string? filePath;
    private readonly bool verbose;
    private readonly char[] numberBuffer = new char[32];
    private StreamWriter? file;
    private long fileLength;
    private long lastFlushTicks;

    public Log(string? filePath, bool verbose)
    {
        this.verbose = verbose;
        this.filePath = filePath;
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
            var existing = new FileInfo(filePath);
            // A link is never appended to: it could point anywhere.
            if (existing.LinkTarget is not null || (existing.Exists && existing.Length >= MaxFileBytes))
            {
                File.Move(filePath, filePath + OlderSuffix, overwrite: true);
            }
            Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            FileFailed(e);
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
            try
            {
                file.WriteLine(text);
                Written(text.Length + 1);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                FileFailed(e);
            }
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
            try
            {
                file.Write(prefix);
                file.WriteLine(number);
                Written(prefix.Length + written + 1);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                FileFailed(e);
            }
        }
    }

    public void Flush()
    {
        try
        {
            file?.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A full disk must not stop play; the log is only diagnostics.
            FileFailed(e);
        }
    }

    public void Dispose()
    {
        Flush();
        Close();
    }

    private void Open()
    {
        // An existing entry is opened so that a planted pipe cannot hold up the start.
        var handle = File.Exists(filePath) ? PosixFile.OpenExistingForAppending(filePath!) : null;
        var stream = handle is null ? new FileStream(filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite) : new FileStream(handle, FileAccess.Write);
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new IOException("it is a pipe or a socket, not a file");
        }
        fileLength = stream.Seek(0, SeekOrigin.End);
        file = new StreamWriter(stream, bufferSize: 1 << 16);
    }

    private void Written(int characters)
    {
        fileLength += characters;
        if (fileLength >= MaxFileBytes)
        {
            file!.Flush();
            file.Dispose();
            file = null;
            File.Move(filePath!, filePath + OlderSuffix, overwrite: true);
            Open();
            return;
        }
        MaybeFlush();
    }

    /// <summary>The file is dropped for the rest of the run: diagnostics must never stop play.</summary>
    private void FileFailed(Exception e)
    {
        Close();
#pragma warning disable RS0030 // The log cannot report its own file failing, so the console does.
        Console.Error.WriteLine($"The log file {filePath} cannot be written: {e.Message}");
#pragma warning restore RS0030
    }

    private void Close()
    {
        var closing = file;
        file = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // What was buffered is lost; the run goes on.
        }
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
