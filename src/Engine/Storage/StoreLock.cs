namespace SoccerCup.Engine;

/// <summary>
/// Keeps a second copy of the game off a data folder: an exclusive lock on a file beside the
/// store, held for the life of the process (the system drops it when the process ends, however).
/// </summary>
internal static class StoreLock
{
    public const string FileName = "store.json.lock";

    /// <summary>Takes the lock in <paramref name="folder"/>: the open lock, or null with <paramref name="heldElsewhere"/> telling why.</summary>
    public static FileStream? TryTake(string folder, out bool heldElsewhere)
    {
        heldElsewhere = false;
        string path = Path.Combine(folder, FileName);
        try
        {
            if (new FileInfo(path).LinkTarget is not null)
            {
                // A planted link would have the lock create or hold a file elsewhere.
                File.Delete(path);
            }
            // Read access is enough for the lock, so a read-only folder that has one still locks.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            heldElsewhere = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }
}
