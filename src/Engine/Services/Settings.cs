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

    /// <summary>Reads a JSON object of strings over the current values; a missing or broken file is logged and skipped.</summary>
    public void LoadFile(string path, Log? log)
    {
        if (!File.Exists(path))
        {
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log?.Info($"Settings file {path} is not a JSON object; ignored.");
                return;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String)
                {
                    values[p.Name] = p.Value.GetString() ?? "";
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log?.Info($"Settings file {path} cannot be read ({e.Message}); ignored.");
        }
    }
}
