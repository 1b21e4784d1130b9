namespace SoccerCup.Engine;

/// <summary>
/// Reads a small file only when it is a plain regular file: a link, a folder, a pipe, a device or
/// a file over the size limit is reported instead of read, so nothing planted in the data folder
/// can hang the start or fill the memory.
/// </summary>
internal static class RegularFile
{
    /// <summary>Reads at most <paramref name="maxBytes"/> bytes of <paramref name="path"/>.</summary>
    public static RegularFileRead Read(string path, int maxBytes)
    {
        FileSystemInfo entry;
        try
        {
            var file = new FileInfo(path);
            if (file.LinkTarget is { } target)
            {
                return RegularFileRead.Refused(RegularFileOutcome.NotRegular, $"it is a link to {target}");
            }
            if (Directory.Exists(path))
            {
                return RegularFileRead.Refused(RegularFileOutcome.NotRegular, "it is a folder");
            }
            if (!file.Exists)
            {
                return RegularFileRead.Refused(RegularFileOutcome.Missing, "it does not exist");
            }
            entry = file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return RegularFileRead.Refused(RegularFileOutcome.Unreadable, e.Message);
        }
        try
        {
            using var stream = Open(entry.FullName);
            if (!stream.CanSeek)
            {
                return RegularFileRead.Refused(RegularFileOutcome.NotRegular, "it is a pipe or a socket");
            }
            long length = stream.Length;
            if (length > maxBytes)
            {
                return RegularFileRead.Refused(RegularFileOutcome.TooLarge, $"it holds {length} bytes, over the limit of {maxBytes}");
            }
            var buffer = new byte[(int)length];
            int read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
            // A device reports no length and reads on regardless: anything beyond the stated
            // length means this is not a file at rest.
            if (read != length || stream.Read(stackalloc byte[1]) != 0)
            {
                return RegularFileRead.Refused(RegularFileOutcome.NotRegular, "it is a device, or it changed while it was read");
            }
            return RegularFileRead.Read(buffer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return RegularFileRead.Refused(RegularFileOutcome.Unreadable, e.Message);
        }
    }

    private static FileStream Open(string path)
    {
        var handle = PosixFile.OpenForReading(path);
        return handle is null ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1) : new FileStream(handle, FileAccess.Read, 1);
    }
}
