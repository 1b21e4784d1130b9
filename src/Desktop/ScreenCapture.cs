using Raylib_cs;

namespace SoccerCup.Desktop;

/// <summary>Saves the frame being drawn as a PNG (call before EndDrawing: the back buffer is gone after the swap).</summary>
internal static unsafe class ScreenCapture
{
    /// <summary>Where the process works on Linux: a folder in which no file can be created, even by the superuser.</summary>
    private const string UnwritableFolder = "/proc";

    /// <summary>Numbered names tried for one moment before giving up.</summary>
    private const int MaxNumberedNames = 1000;

    /// <summary>
    /// Raylib saves a screenshot of its own on F12 (and records a GIF on Ctrl+F12) into the working
    /// folder, numbered from 000 each run and overwriting what is there. It cannot be switched off,
    /// so on Linux the process works in a folder where nothing can be created; every path the game
    /// uses is absolute by then. Returns false when the folder could not be changed.
    /// </summary>
    public static bool DisableBuiltInCapture()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }
        try
        {
            Directory.SetCurrentDirectory(UnwritableFolder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Writes the picture to <paramref name="path"/>, replacing a file there; returns the reason when it fails, else null.</summary>
    public static string? SavePng(string path) => Save(png => Write(path, png, FileMode.Create));

    /// <summary>
    /// Writes the picture into <paramref name="folder"/> as <paramref name="stem"/>.png, or with
    /// "-2", "-3"... when that name is taken: an earlier file is never replaced.
    /// </summary>
    public static string? SaveNewPng(string folder, string stem, out string path)
    {
        string chosen = Path.Combine(folder, stem + ".png");
        var problem = Save(png =>
        {
            for (int n = 2; ; n++)
            {
                try
                {
                    return Write(chosen, png, FileMode.CreateNew);
                }
                catch (IOException) when (n <= MaxNumberedNames && Path.Exists(chosen))
                {
                    chosen = Path.Combine(folder, $"{stem}-{n}.png");
                }
            }
        });
        path = chosen;
        return problem;
    }

    private static string? Save(Func<ReadOnlyMemory<byte>, string?> write)
    {
        // Pending 2D drawing is still in raylib's batch until it is flushed.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8)
            {
                png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            }
            if (png == null || size <= 0)
            {
                return "the picture could not be encoded";
            }
            try
            {
                return write(new ReadOnlySpan<byte>(png, size).ToArray());
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                return e.Message;
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static string? Write(string path, ReadOnlyMemory<byte> png, FileMode mode)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }
        using var file = new FileStream(full, mode, FileAccess.Write);
        file.Write(png.Span);
        return null;
    }
}
