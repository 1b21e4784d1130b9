using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace SoccerCup.Engine;

/// <summary>
/// The two file calls .NET does not offer on Unix: an open that neither follows a link nor waits
/// for a pipe's writer, and a flush of a folder (so a rename inside it survives a power cut).
/// </summary>
internal static class PosixFile
{
    private const int ReadOnly = 0;
    private const int WriteOnly = 1;

    /// <summary>Opens <paramref name="path"/> for reading without following a final link or blocking on a pipe; null on Windows.</summary>
    /// <exception cref="IOException">The open failed (the message names the system error).</exception>
    public static SafeFileHandle? OpenForReading(string path)
    {
        if (!IsPosix)
        {
            return null;
        }
        int fd = Open(path, ReadOnly | NoFollow | NonBlocking | CloseOnExec);
        if (fd < 0)
        {
            throw new IOException(Marshal.GetLastPInvokeErrorMessage());
        }
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>
    /// Opens an existing <paramref name="path"/> for appending without following a final link or
    /// waiting for a pipe's reader (a pipe with none fails at once); null on Windows.
    /// </summary>
    /// <exception cref="IOException">The open failed (the message names the system error).</exception>
    public static SafeFileHandle? OpenExistingForAppending(string path)
    {
        if (!IsPosix)
        {
            return null;
        }
        int fd = Open(path, WriteOnly | Append | NoFollow | NonBlocking | CloseOnExec);
        if (fd < 0)
        {
            throw new IOException(Marshal.GetLastPInvokeErrorMessage());
        }
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Flushes the folder's entries to disk on Linux; elsewhere (or when refused) nothing happens.</summary>
    public static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        int fd = Open(folder, ReadOnly | LinuxDirectory | CloseOnExec);
        if (fd < 0)
        {
            return;
        }
        _ = FSync(fd);
        _ = Close(fd);
    }

    private static bool IsPosix => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD();

    // The flag values differ between the kernels: Linux first, then the BSD family (macOS, FreeBSD).
    private static int NoFollow => OperatingSystem.IsLinux() ? 0x20000 : 0x100;

    private static int Append => OperatingSystem.IsLinux() ? 0x400 : 0x8;

    private static int NonBlocking => OperatingSystem.IsLinux() ? 0x800 : 0x4;

    private static int CloseOnExec => OperatingSystem.IsLinux() ? 0x80000 : OperatingSystem.IsMacOS() ? 0x1000000 : 0x100000;

    private const int LinuxDirectory = 0x10000;

    [DllImport("libc", EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}
