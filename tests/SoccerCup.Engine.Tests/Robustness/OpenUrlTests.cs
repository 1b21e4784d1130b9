/*
 * Checks that web addresses reach the system's opener in one piece and that everything else is
 * stopped before it. The first class puts a recording opener behind Platform and looks at the
 * verdict, the calls and the log. The second class uses the real SystemUrlOpener with PATH
 * changed, so the process it starts is a script from the test, or cannot be found.
 */
namespace SoccerCup.Engine.Tests.Robustness;

public class OpenUrlTests
{
    /// <summary>
    /// Records each address before asking Result for the outcome, so a call is still counted when
    /// Result throws.
    /// </summary>
    private sealed class Opener : IUrlOpener
    {
        public List<string> Calls { get; } = new();

        public Func<string, bool> Result { get; set; } = _ => true;

        public bool Open(string absoluteUri)
        {
            Calls.Add(absoluteUri);
            return Result(absoluteUri);
        }
    }

    private static (Platform Platform, Opener Opener, List<string> Log) Make()
    {
        var opener = new Opener();
        var log = new Log(null, false) { Capture = new List<string>() };
        return (new Platform(opener, log), opener, log.Capture);
    }

    /// <summary>
    /// The opener gets the normalised form, not the typed text. In the second case "|" becomes %7C
    /// and the backtick %60, while ";", "$" and the brackets stay; in the third, scheme and host
    /// turn lower case but the path keeps its capitals.
    /// </summary>
    [Theory]
    [InlineData("https://host/p?a=1&b=2", "https://host/p?a=1&b=2")]
    [InlineData("http://example.com/a;b|c$(x)`y`", "http://example.com/a;b%7Cc$(x)%60y%60")]
    [InlineData("HTTPS://Example.COM/Path", "https://example.com/Path")]
    [InlineData("https://example.com", "https://example.com/")]
    [InlineData("https://example.com:8443/x#frag", "https://example.com:8443/x#frag")]
    public void OpenUrl_HttpOrHttpsAddress_HandsTheOpenerOneIntactAbsoluteUri(string url, string expected)
    {
        var (platform, opener, _) = Make();

        bool opened = platform.OpenUrl(url);

        Assert.True(opened);
        Assert.Equal(expected, Assert.Single(opener.Calls));
    }

    /// <summary>
    /// The cases cover other schemes, bare paths, option-like text, missing hosts, and blanks or
    /// control characters. A leading space is refused rather than trimmed.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("xterm")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("-e")]
    [InlineData("http://")]
    [InlineData("https://")]
    [InlineData("http:///path")]
    [InlineData("https://exa mple.com")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com/\u0007")]
    [InlineData("https://example.com/\n--help")]
    [InlineData("https://example.com/\u00a0")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("ftp://example.com")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("data:text/html,<script>x</script>")]
    [InlineData("C:\\Windows\\System32\\cmd.exe")]
    [InlineData("\\\\server\\share")]
    public void OpenUrl_AnythingButAnHttpAddress_IsRefusedAndLoggedWithoutCallingTheOpener(string? url)
    {
        var (platform, opener, log) = Make();

        bool opened = platform.OpenUrl(url);

        Assert.False(opened);
        Assert.Empty(opener.Calls);
        // Exactly one line per refusal, so the player's click does not vanish without a trace.
        Assert.Single(log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OpenUrl_OpenerFailsOrThrows_IsLoggedAndDoesNotThrow(bool throws)
    {
        var (platform, opener, log) = Make();
        // An opener can fail by returning false or by throwing what Process.Start throws for a
        // missing program; both must give the same result and name the address in the log.
        opener.Result = _ => throws ? throw new System.ComponentModel.Win32Exception(2, "No such file") : false;

        bool opened = platform.OpenUrl("https://example.com/");

        Assert.False(opened);
        Assert.Contains(log, l => l.Contains("https://example.com/", StringComparison.Ordinal));
    }
}

/// <summary>
/// PATH is shared by the whole process, so these tests join the collection that does not run in
/// parallel with itself.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public class SystemUrlOpenerTests
{
    [Fact]
    public void Open_OnLinux_StartsXdgOpenWithTheAddressAsOneArgument()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using var folder = new TempFolder();
        string record = folder.File("args");
        string script = folder.File("xdg-open");
        File.WriteAllText(script, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\"; done > '{record}.tmp'\nmv '{record}.tmp' '{record}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The folder goes in front, so this xdg-open is found first, and the rest of PATH stays
        // because the script needs mv.
        using var env = new EnvironmentScope().Set("PATH", folder.Path + ":" + Environment.GetEnvironmentVariable("PATH"));

        bool started = new SystemUrlOpener().Open("https://host/p?a=1&b=2;echo x");

        Assert.True(started);
        // The script runs in a process of its own, so its record is polled for up to about five
        // seconds.
        for (int i = 0; i < 500 && !File.Exists(record); i++)
        {
            Thread.Sleep(10);
        }
        Assert.Equal(new[] { "https://host/p?a=1&b=2;echo x" }, File.ReadAllLines(record));
    }

    [Fact]
    public void OpenUrl_NoOpenerInstalled_IsLoggedAndReturnsFalse()
    {
        using var folder = new TempFolder();
        // PATH holds nothing but an empty folder, so no opener can be found.
        using var env = new EnvironmentScope().Set("PATH", folder.Path);
        var log = new Log(null, false) { Capture = new List<string>() };
        var platform = new Platform(new SystemUrlOpener(), log);

        bool opened = platform.OpenUrl("https://example.com/");

        Assert.False(opened);
        Assert.Single(log.Capture);
    }
}
