using System.Runtime.InteropServices;

namespace SoccerCup.Desktop;

/// <summary>
/// Runs a native call with the process's standard error pointed at nothing: the sound libraries
/// under raylib (ALSA and its plug-ins) print dozens of lines straight to it when there is no sound
/// device, while the game says so itself in one line. Elsewhere than Linux the call just runs.
/// </summary>
internal static class QuietStandardError
{
    private const int StandardErrorFd = 2;
    private const int WriteOnly = 1;

    public static void Run(Action call)
    {
        if (!OperatingSystem.IsLinux())
        {
            call();
            return;
        }
        int saved = Dup(StandardErrorFd);
        int nothing = saved < 0 ? -1 : Open("/dev/null", WriteOnly);
        if (nothing < 0 || Dup2(nothing, StandardErrorFd) < 0)
        {
            CloseIfOpen(nothing);
            CloseIfOpen(saved);
            call();
            return;
        }
        try
        {
            call();
        }
        finally
        {
            _ = Dup2(saved, StandardErrorFd);
            CloseIfOpen(nothing);
            CloseIfOpen(saved);
        }
    }

    private static void CloseIfOpen(int fd)
    {
        if (fd >= 0)
        {
            _ = Close(fd);
        }
    }

    [DllImport("libc", EntryPoint = "dup", SetLastError = true)]
    private static extern int Dup(int fd);

    [DllImport("libc", EntryPoint = "dup2", SetLastError = true)]
    private static extern int Dup2(int fd, int target);

    [DllImport("libc", EntryPoint = "open", SetLastError = true, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}
