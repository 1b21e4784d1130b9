using System.Text.Json;

namespace SoccerCup.Engine;

/// <summary>
/// The persistent key-value store of integers and strings. Values live in memory and reach the
/// disk only through <see cref="Save"/>: the JSON file is written to a temporary file, flushed and
/// renamed over the old one, so a crash never leaves half a file. A corrupt file is moved aside
/// (kept) and the game starts empty; a disk that refuses the write is logged and play goes on.
/// </summary>
public sealed class Store
{
    public const string FileName = "store.json";

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly Log log;

    public Store(string? path, Log log)
    {
        this.path = path;
        this.log = log;
        Load();
    }

    /// <summary>Where the store lives, or null for a store kept in memory only.</summary>
    public string? FilePath => path;

    /// <summary>The number of failed saves in this run.</summary>
    public int FailedSaves { get; private set; }

    /// <summary>The integer under <paramref name="key"/>, or 0 when absent (or stored as a string).</summary>
    public int GetInt(string key) => ints.TryGetValue(key, out var v) ? v : 0;

    public void SetInt(string key, int value)
    {
        strings.Remove(key);
        ints[key] = value;
    }

    /// <summary>The string under <paramref name="key"/>, or "" when absent (or stored as an integer).</summary>
    public string GetString(string key) => strings.TryGetValue(key, out var v) ? v : "";

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        strings[key] = value ?? "";
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    /// <summary>Flushes every value to disk atomically. Returns false (and logs) when the disk refuses.</summary>
    public bool Save()
    {
        if (path is null)
        {
            return true;
        }
        string temp = path + ".tmp";
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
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
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FailedSaves++;
            log.Info($"The saved data could not be written to {path}: {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    private void Load()
    {
        if (path is null || !File.Exists(path))
        {
            return;
        }
        try
        {
            var bytes = File.ReadAllBytes(path);
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("The top level is not an object.");
            }
            // Every value must have the type of its section: a file that says otherwise was not
            // written by this store, so none of it is trusted and all of it is kept aside.
            if (root.TryGetProperty("ints", out var i))
            {
                foreach (var p in Section(i, "ints"))
                {
                    if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int v))
                    {
                        throw new JsonException($"The value of '{p.Name}' in ints is not a whole number.");
                    }
                    ints[p.Name] = v;
                }
            }
            if (root.TryGetProperty("strings", out var s))
            {
                foreach (var p in Section(s, "strings"))
                {
                    if (p.Value.ValueKind != JsonValueKind.String)
                    {
                        throw new JsonException($"The value of '{p.Name}' in strings is not a string.");
                    }
                    strings[p.Name] = p.Value.GetString() ?? "";
                }
            }
        }
        catch (JsonException e)
        {
            ints.Clear();
            strings.Clear();
            MoveAside(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"The saved data at {path} cannot be read ({e.Message}); starting with an empty store.");
        }
    }

    private static JsonElement.ObjectEnumerator Section(JsonElement section, string name)
    {
        if (section.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"The {name} section is not an object.");
        }
        return section.EnumerateObject();
    }

    private void MoveAside(string reason)
    {
#pragma warning disable RS0030 // The copy of unreadable data is named after the real time it was set aside.
        string aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        int n = 1;
        while (File.Exists(aside))
        {
            aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{n++}";
        }
#pragma warning restore RS0030
        try
        {
            File.Move(path!, aside);
            log.Info($"The saved data at {path} was unreadable ({reason}); it was kept as {aside} and the game starts with an empty store.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"The saved data at {path} was unreadable ({reason}) and could not be moved aside ({e.Message}); the game starts with an empty store.");
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            if (File.Exists(file))
            {
                File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the old store is still intact.
        }
    }
}
