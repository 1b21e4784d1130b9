using System.Text;
using System.Text.Json;

namespace SoccerCup.Engine;

/// <summary>
/// The persistent key-value store of integers and strings. Values live in memory and reach the
/// disk only through <see cref="Save"/>: the JSON is written to a fresh temporary file made
/// exclusively in the data folder, flushed, renamed over the old one and the folder flushed, so a
/// crash or power cut leaves the old store or the new one. Only a regular file of at most
/// <see cref="MaxFileBytes"/> is read; anything else there (corrupt, a link, a folder, a pipe, a
/// device) is moved aside, kept, and the game starts empty. A file that cannot be read nor moved
/// is never overwritten: the store then keeps nothing (<see cref="Problem"/> says why). Nothing a
/// save meets is thrown: it is logged and play goes on.
/// </summary>
public sealed class Store
{
    public const string FileName = "store.json";

    /// <summary>
    /// The largest store file read or written. A cup in progress needs a few kilobytes; the limit
    /// leaves room for any growth while keeping a planted giant file from stalling the start.
    /// </summary>
    public const int MaxFileBytes = 1 << 20;

    private const string TempSuffix = ".tmp";
    private const int TempNameAttempts = 8;

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly Log log;
    // Held until the process ends: the lock that keeps a second copy from saving over this one.
    private readonly FileStream? folderLock;
    private bool neverSave;

    /// <summary>A store at <paramref name="path"/> (null keeps it in memory); <paramref name="exclusive"/> locks the folder against a second copy.</summary>
    public Store(string? path, Log log, bool exclusive = false)
    {
        this.path = path;
        this.log = log;
        if (path is not null && exclusive)
        {
            folderLock = TakeLock(path);
        }
        if (path is not null && Problem != StoreProblem.InUse)
        {
            RemoveLeftoverTemps(Path.GetDirectoryName(path)!);
        }
        Load();
    }

    /// <summary>Where the store lives, or null for a store kept in memory only.</summary>
    public string? FilePath => path;

    /// <summary>The number of failed saves in this run.</summary>
    public int FailedSaves { get; private set; }

    /// <summary>Why progress is not being kept, or <see cref="StoreProblem.None"/> while it is.</summary>
    public StoreProblem Problem { get; private set; }

    /// <summary>The integer under <paramref name="key"/>, or 0 when absent (or stored as a string).</summary>
    public int GetInt(string key) => ints.TryGetValue(key, out var v) ? v : 0;

    public void SetInt(string key, int value)
    {
        strings.Remove(key);
        ints[key] = value;
    }

    /// <summary>The string under <paramref name="key"/>, or "" when absent (or stored as an integer).</summary>
    public string GetString(string key) => strings.TryGetValue(key, out var v) ? v : "";

    /// <summary>Sets a string; a lone surrogate in it becomes U+FFFD, since the file could not be read back otherwise.</summary>
    public void SetString(string key, string value)
    {
        ints.Remove(key);
        value ??= "";
        strings[key] = value.AsSpan().ContainsAnyInRange('\ud800', '\udfff') ? Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(value)) : value;
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    /// <summary>Flushes every value to disk atomically. Returns false (and logs) when it could not; never throws.</summary>
    public bool Save()
    {
        if (path is null)
        {
            return true;
        }
        if (neverSave)
        {
            FailedSaves++;
            log.Info($"Not saved: {Describe(Problem)}.");
            return false;
        }
        byte[] content;
        try
        {
            content = Serialize();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return Failed($"a value cannot be written as JSON ({e.Message})", StoreProblem.None);
        }
        if (content.Length > MaxFileBytes)
        {
            return Failed($"the data would take {content.Length} bytes, over the limit of {MaxFileBytes}", StoreProblem.None);
        }
        string? temp = null;
        try
        {
            string folder = Path.GetDirectoryName(path)!;
            Directory.CreateDirectory(folder);
            using (var stream = CreateTemp(folder, out temp))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            temp = null;
            PosixFile.SyncFolder(folder);
            Problem = StoreProblem.None;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Failed(e.Message, StoreProblem.Unwritable);
        }
        finally
        {
            if (temp is not null)
            {
                TryDelete(temp);
            }
        }
    }

    private bool Failed(string reason, StoreProblem problem)
    {
        FailedSaves++;
        if (problem != StoreProblem.None)
        {
            Problem = problem;
        }
        log.Info($"The saved data could not be written to {path}: {reason}");
        return false;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartObject("ints");
            foreach (var kv in ints.OrderBy(k => k.Key, StringComparer.Ordinal))
            {
                writer.WriteNumber(kv.Key, kv.Value);
            }
            writer.WriteEndObject();
            writer.WriteStartObject("strings");
            foreach (var kv in strings.OrderBy(k => k.Key, StringComparer.Ordinal))
            {
                writer.WriteString(kv.Key, kv.Value);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>A new file under a name no one else can have chosen: an existing name (a planted link) is never opened.</summary>
    private static FileStream CreateTemp(string folder, out string temp)
    {
        for (int attempt = 1; ; attempt++)
        {
            temp = Path.Combine(folder, $"{FileName}.{Guid.NewGuid():N}{TempSuffix}");
            try
            {
                return new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (attempt < TempNameAttempts && Path.Exists(temp))
            {
                // Taken after all: draw another name.
            }
        }
    }

    private FileStream? TakeLock(string storePath)
    {
        string folder = Path.GetDirectoryName(storePath)!;
        var taken = StoreLock.TryTake(folder, out bool heldElsewhere);
        if (heldElsewhere)
        {
            neverSave = true;
            Problem = StoreProblem.InUse;
            log.Info($"Another copy of the game is using {folder}; this one reads the saved data but never saves.");
        }
        else if (taken is null)
        {
            // Saves are still tried: the folder may become writable; the first good one clears this.
            Problem = StoreProblem.Unwritable;
            log.Info($"The data folder {folder} cannot be written; progress will not be kept while that lasts.");
        }
        return taken;
    }

    /// <summary>
    /// Temporary files of a save that was cut short (a link among them is removed, never
    /// followed). Not while another copy holds the folder: one of them may be its save under way.
    /// </summary>
    private static void RemoveLeftoverTemps(string folder)
    {
        try
        {
            if (!Directory.Exists(folder))
            {
                return;
            }
            foreach (var file in Directory.EnumerateFileSystemEntries(folder, FileName + "*" + TempSuffix))
            {
                if (!Directory.Exists(file) || new FileInfo(file).LinkTarget is not null)
                {
                    TryDelete(file);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers are harmless: every save picks a fresh name.
        }
    }

    private void Load()
    {
        if (path is null)
        {
            return;
        }
        var read = RegularFile.Read(path, MaxFileBytes);
        switch (read.Outcome)
        {
            case RegularFileOutcome.Missing:
                return;
            case RegularFileOutcome.Read:
                if (Parse(read.Bytes) is { } problem)
                {
                    ints.Clear();
                    strings.Clear();
                    MoveAside(problem);
                }
                return;
            default:
                MoveAside(read.Problem);
                return;
        }
    }

    /// <summary>Fills the store from the file's bytes; the reason it cannot, or null.</summary>
    private string? Parse(byte[] bytes)
    {
        try
        {
            // A byte-order mark (an editor's doing) is not part of the JSON.
            var content = bytes.AsMemory();
            if (content.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
            {
                content = content[3..];
            }
            using var doc = JsonDocument.Parse(content);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return "the top level is not an object";
            }
            // Every value must have the type of its section: a file that says otherwise was not
            // written by this store, so none of it is trusted and all of it is kept aside.
            if (root.TryGetProperty("ints", out var i))
            {
                if (i.ValueKind != JsonValueKind.Object)
                {
                    return "the ints section is not an object";
                }
                foreach (var p in i.EnumerateObject())
                {
                    if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int v))
                    {
                        return $"the value of '{p.Name}' in ints is not a whole number";
                    }
                    ints[p.Name] = v;
                }
            }
            if (root.TryGetProperty("strings", out var s))
            {
                if (s.ValueKind != JsonValueKind.Object)
                {
                    return "the strings section is not an object";
                }
                foreach (var p in s.EnumerateObject())
                {
                    if (p.Value.ValueKind != JsonValueKind.String)
                    {
                        return $"the value of '{p.Name}' in strings is not a string";
                    }
                    strings[p.Name] = p.Value.GetString() ?? "";
                }
            }
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            // Invalid UTF-8, a lone surrogate or broken JSON.
            return e.Message;
        }
    }

    private void MoveAside(string reason)
    {
        if (Problem == StoreProblem.InUse)
        {
            // The copy that holds the folder owns the file: this one only reads, and starts empty.
            log.Info($"The saved data at {path} is unreadable ({reason}); another copy of the game holds it, so it is left as it is.");
            return;
        }
#pragma warning disable RS0030 // The copy of unreadable data is named after the real time it was set aside.
        string stamp = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
#pragma warning restore RS0030
        string aside = stamp;
        for (int n = 1; Path.Exists(aside) || new FileInfo(aside).LinkTarget is not null; n++)
        {
            aside = $"{stamp}-{n}";
        }
        try
        {
            if (Directory.Exists(path) && new FileInfo(path!).LinkTarget is null)
            {
                Directory.Move(path!, aside);
            }
            else
            {
                File.Move(path!, aside);
            }
            log.Info($"The saved data at {path} was unreadable ({reason}); it was kept as {aside} and the game starts with an empty store.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Saving would overwrite data that may only be unreadable for now: keep nothing instead.
            neverSave = true;
            Problem = StoreProblem.Unreadable;
            log.Info($"The saved data at {path} is unreadable ({reason}) and could not be moved aside ({e.Message}); it is left as it is and this run saves nothing.");
        }
    }

    private static string Describe(StoreProblem problem) => problem switch
    {
        StoreProblem.InUse => "another copy of the game is using the data folder",
        StoreProblem.Unreadable => "the saved data could not be read, and is left untouched",
        _ => "the data folder cannot be written",
    };

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the old store is still intact.
        }
    }
}
