using System.Runtime.InteropServices;

namespace SoccerCup.Desktop;

/// <summary>
/// OpenGL's glFlush, which raylib does not expose: hands what has been drawn so far to the driver
/// while the frame's next draws are still being sent. A software renderer rasterises only from a
/// flush or the frame's end, its rasteriser threads idle until then, so a flush after the large
/// surfaces lets them fill those pixels while the main thread works on the figures' vertices.
/// Where the platform's OpenGL library or the function cannot be found, it does nothing.
/// </summary>
internal static unsafe class GlFlush
{
    private const string FunctionName = "glFlush";

    private static readonly delegate* unmanaged<void> Function = Load();

    /// <summary>Whether a flush reaches the driver here.</summary>
    public static bool Available => Function != null;

    /// <summary>Sends raylib's batched 2D draws, then flushes.</summary>
    public static void Flush()
    {
        if (Function == null)
        {
            return;
        }
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Function();
    }

    private static delegate* unmanaged<void> Load()
    {
        foreach (var name in LibraryNames())
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, FunctionName, out var function))
            {
                return (delegate* unmanaged<void>)function;
            }
        }
        return null;
    }

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so"];
}
