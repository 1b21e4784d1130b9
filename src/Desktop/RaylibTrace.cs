using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SoccerCup.Engine;

namespace SoccerCup.Desktop;

/// <summary>
/// Raylib's trace-log callback. Installing one keeps raylib from ending the process on a fatal
/// message (no display, no OpenGL 3.3), so the host can report the failure itself. Messages go to
/// the engine log once it exists; informational ones only with --verbose.
/// </summary>
internal static unsafe class RaylibTrace
{
    private const int MaxPending = 200;

    private static readonly List<string> Pending = new();
    private static bool verbose;
    private static Log? sink;

    /// <summary>The last warning, error or fatal message, to explain a failed start.</summary>
    public static string? LastProblem { get; private set; }

    /// <summary>Installs the callback; call before any other raylib function.</summary>
    public static void Install(bool verboseOutput)
    {
        verbose = verboseOutput;
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Routes later messages (and those kept so far) to the engine log.</summary>
    public static void AttachLog(Log log)
    {
        sink = log;
        foreach (var line in Pending)
        {
            log.Info(line);
        }
        Pending.Clear();
    }

    /// <summary>Writes the messages kept so far (a start that failed before the log existed).</summary>
    public static void WritePending(TextWriter writer)
    {
        foreach (var line in Pending)
        {
            writer.WriteLine(line);
        }
    }

    /// <summary>Stops routing to the engine log (before it is closed).</summary>
    public static void DetachLog() => sink = null;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        var kind = (TraceLogLevel)level;
        if (kind < TraceLogLevel.Warning && !verbose)
        {
            return;
        }
        string message;
        try
        {
            message = Logging.GetLogMessage((nint)text, (nint)args);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            message = new string(text);
        }
        if (kind >= TraceLogLevel.Warning)
        {
            LastProblem = message;
        }
        string line = "raylib: " + message;
        if (sink is not null)
        {
            sink.Info(line);
            return;
        }
        if (Pending.Count < MaxPending)
        {
            Pending.Add(line);
        }
    }
}
