/*
 * Feeds damaged or unusual files to Settings.LoadFile and reads the outcome from the values and a
 * capturing log. Damage to the file as a whole drops all of its content, whereas one value of the
 * wrong type drops only that entry. Neither case may throw, and the file itself is left as it was.
 */
using System.Text;

namespace SoccerCup.Engine.Tests.Robustness;

/// <summary>A settings file with any content is ignored with a log line; the values already set stay.</summary>
public class SettingsDamageTests
{
    /// <summary>
    /// The surrogate case is plain ASCII on disk, since the escape is only decoded when the string
    /// is read. The size case has MaxFileBytes letters plus 15 bytes of JSON around them, so it is
    /// valid JSON and fails on size alone.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedContents => new()
    {
        { "a lone surrogate", Encoding.UTF8.GetBytes("{\"storeUrl\":\"\\ud800\"}") },
        { "invalid UTF-8", [.. Encoding.UTF8.GetBytes("{\"storeUrl\":\""), 0xFF, 0xFE, .. Encoding.UTF8.GetBytes("\"}")] },
        { "truncated", Encoding.UTF8.GetBytes("{\"storeUrl\":\"https://x") },
        { "an array", Encoding.UTF8.GetBytes("[\"storeUrl\"]") },
        { "over the size limit", Encoding.UTF8.GetBytes("{\"storeUrl\":\"" + new string('x', Settings.MaxFileBytes) + "\"}") },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void LoadFile_DamagedContent_IsIgnoredWithALogLine(string kind, byte[] content)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("settings.json"), content);
        var settings = new Settings();
        // The value is set before loading, so the test can tell an ignored file from one that
        // cleared or replaced it.
        settings.Set("storeUrl", "shipped");
        var log = new Log(null, false) { Capture = new List<string>() };

        settings.LoadFile(folder.File("settings.json"), log);

        Assert.Equal("shipped", settings.Get("storeUrl"));
        Assert.Single(log.Capture);
        // Settings are written by people, so a damaged file must stay in place byte for byte,
        // unlike the store's file, which is moved aside.
        Assert.Equal(content, File.ReadAllBytes(folder.File("settings.json")));
        _ = kind;
    }

    [Fact]
    public void LoadFile_AValueThatIsNotAString_IsIgnoredAndTheRestRead()
    {
        using var folder = new TempFolder();
        // The three leading bytes are a UTF-8 byte-order mark, which must be skipped. The number 5
        // is then rejected for "a", and "b" is still read.
        File.WriteAllBytes(folder.File("settings.json"), [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"a\":5,\"b\":\"yes\"}")]);
        var settings = new Settings();
        var log = new Log(null, false) { Capture = new List<string>() };

        settings.LoadFile(folder.File("settings.json"), log);

        Assert.Equal("", settings.Get("a"));
        Assert.Equal("yes", settings.Get("b"));
        Assert.Contains(log.Capture, l => l.Contains("'a'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a link to an endless device")]
    public void LoadFile_NotARegularFile_IsIgnoredWithoutReading(string kind)
    {
        using var folder = new TempFolder();
        string path = folder.File("settings.json");
        if (kind == "a folder")
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            // /dev/zero never reaches an end, so a loader that read it whole would not return.
            File.CreateSymbolicLink(path, "/dev/zero");
        }
        var log = new Log(null, false) { Capture = new List<string>() };

        new Settings().LoadFile(path, log);

        Assert.Single(log.Capture);
    }
}
