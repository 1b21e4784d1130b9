using System.Runtime.InteropServices;
using Raylib_cs;

namespace SoccerCup.Desktop;

/// <summary>
/// The two OpenGL calls the renderer needs that raylib does not expose, taken from the platform's
/// OpenGL library; where the library or a function cannot be found, raylib's nearest call stands in.
/// </summary>
internal static unsafe class NativeGl
{
    private const int ColorBufferBit = 0x4000;
    private const int DepthBufferBit = 0x100;
    private const int StencilBufferBit = 0x400;

    private static readonly nint Library = Load();
    private static readonly delegate* unmanaged<void> FlushFunction = (delegate* unmanaged<void>)Export("glFlush");
    private static readonly delegate* unmanaged<int, void> ClearFunction = (delegate* unmanaged<int, void>)Export("glClear");

    /// <summary>Whether both calls reach the driver here.</summary>
    public static bool Available => FlushFunction != null && ClearFunction != null;

    /// <summary>
    /// Sends raylib's batched 2D draws, then hands everything drawn so far to the driver while the
    /// frame's next draws are still being sent. A software renderer rasterises only from a flush or
    /// the frame's end, its rasteriser threads idle until then, so a flush after the large surfaces
    /// lets them fill those pixels while the main thread works on the figures' vertices.
    /// </summary>
    public static void Flush()
    {
        if (FlushFunction == null)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        FlushFunction();
    }

    /// <summary>
    /// Clears the colour to <paramref name="color"/>, and the depth and the stencil: the game draws
    /// no stencil, but clearing depth alone makes the software renderer keep the stencil bits
    /// packed beside it, one pixel at a time, where a whole clear is a plain fill.
    /// </summary>
    public static void Clear(Color color)
    {
        if (ClearFunction == null)
        {
            Raylib.ClearBackground(color);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        ClearFunction(ColorBufferBit | DepthBufferBit | StencilBufferBit);
    }

    private static nint Load()
    {
        foreach (var name in LibraryNames())
        {
            if (NativeLibrary.TryLoad(name, out var library))
            {
                return library;
            }
        }
        return 0;
    }

    private static nint Export(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var function) ? function : 0;

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so"];
}
