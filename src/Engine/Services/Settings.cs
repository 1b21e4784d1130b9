using System.Text.Json;

namespace SoccerCup.Engine;

/// <summary>
/// Configuration strings (store-page addresses, advertising account values). Empty or absent
/// values turn their feature off. The desktop reads a JSON object of strings shipped beside the
/// executable, then one in the user's config folder that overrides it.
/// </summary>
public sealed class Settings
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    /// <summary>The value, or "" when absent.</summary>
    public string Get(string key) => values.TryGetValue(key, out var v) ? v : "";

    public void Set(string key, string value) => values[key] = value ?? "";

    /// <summary>
    /// The largest settings file read: a handful of addresses and account values need a few
    /// hundred bytes.
    /// </summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>
    /// Reads a JSON object of strings over the current values. A missing file is skipped; a file
    /// that is not a regular file of at most <see cref="MaxFileBytes"/>, or not a JSON object, is
    /// ignored with a log line, and so is each value that is not a string. Nothing is thrown.
    /// </summary>
    public void LoadFile(string path, Log? log)
    {
        var read = RegularFile.Read(path, MaxFileBytes);
        if (read.Outcome == RegularFileOutcome.Missing)
        {
            return;
        }
        if (read.Outcome != RegularFileOutcome.Read)
        {
            log?.Info($"Settings file {path} cannot be read ({read.Problem}); ignored.");
            return;
        }
        var loaded = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            var content = read.Bytes.AsMemory();
            if (content.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
            {
                content = content[3..];
            }
            using var doc = JsonDocument.Parse(content);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log?.Info($"Settings file {path} is not a JSON object; ignored.");
                return;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String)
                {
                    loaded[p.Name] = p.Value.GetString() ?? "";
                }
                else
                {
                    log?.Info($"Settings file {path}: the value of '{p.Name}' is not a string; ignored.");
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            // Invalid UTF-8, a lone surrogate or broken JSON: the whole file is ignored, not half of it.
            log?.Info($"Settings file {path} cannot be read ({e.Message}); ignored.");
            return;
        }
        foreach (var (key, value) in loaded)
        {
            values[key] = value;
        }
    }
}
