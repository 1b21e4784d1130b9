/*
 * Puts damaged text, links, folders, pipes, devices and files without permissions at the store's
 * path and checks what a load leaves behind. The usual path is that the constructor rejects the
 * entry, renames it with a ".corrupt-" suffix, logs the new name and leaves the path free for the
 * next save. When even the rename is impossible, the store keeps the file and refuses to save over
 * it. Helper methods fill a realistic store, collect log lines, check the copy set aside and
 * create special files.
 */
using System.Diagnostics;
using System.Text;

namespace SoccerCup.Engine.Tests.Robustness;

/// <summary>Whatever sits at the store's path, the game starts clean and the original is kept aside.</summary>
public class StoreDamageTests
{
    /// <summary>
    /// The surrogate cases are valid bytes whose escapes cannot become text, while 0xC3 0x28 and
    /// 0xFF are broken UTF-8 already. One byte-order mark is allowed, so the second of two is what
    /// spoils that file. The size case wraps MaxFileBytes letters in 20 bytes of JSON, so only its
    /// length is wrong.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedContents => new()
    {
        { "a lone surrogate in a value", Encoding.UTF8.GetBytes("{\"ints\":{\"a\":1},\"strings\":{\"s\":\"\\ud800\"}}") },
        { "a lone surrogate in a key", Encoding.UTF8.GetBytes("{\"ints\":{\"\\udc00\":1}}") },
        { "invalid UTF-8 in a value", [.. Encoding.UTF8.GetBytes("{\"strings\":{\"s\":\""), 0xC3, 0x28, .. Encoding.UTF8.GetBytes("\"}}")] },
        { "invalid UTF-8 in a key", [.. Encoding.UTF8.GetBytes("{\"ints\":{\""), 0xFF, .. Encoding.UTF8.GetBytes("\":1}}")] },
        { "a byte-order mark before garbage", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"ints\":")] },
        { "two byte-order marks", [0xEF, 0xBB, 0xBF, 0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{}")] },
        { "nesting too deep", Encoding.UTF8.GetBytes(new string('[', 100_000)) },
        { "over the size limit", Encoding.UTF8.GetBytes("{\"strings\":{\"s\":\"" + new string('x', Store.MaxFileBytes) + "\"}}") },
        { "only zero bytes", new byte[4096] },
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void Load_DamagedContent_StartsEmptyWithTheBytesKeptAside(string kind, byte[] content)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File(Store.FileName), content);
        var log = CapturingLog();

        var store = new Store(folder.File(Store.FileName), log);

        Assert.False(store.HasKey("a") || store.HasKey("s"), kind);
        // Must come before the save below, which puts a new file in the folder and would break the
        // check for a single one.
        AssertKeptAside(folder, content, log, kind);
        Assert.True(store.Save(), kind);
    }

    /// <summary>
    /// Every cut from zero bytes to one short of the whole must be rejected. This also means a
    /// saved file may not end in optional white space: dropping only a final newline would leave
    /// complete JSON, which would load.
    /// </summary>
    [Fact]
    public void Load_EveryTruncationOfARealCupStore_StartsEmptyWithTheBytesKeptAside()
    {
        using var folder = new TempFolder();
        var cup = new Store(folder.File(Store.FileName), new Log(null, false));
        FillLikeACupInProgress(cup);
        Assert.True(cup.Save());
        var whole = File.ReadAllBytes(folder.File(Store.FileName));
        File.Delete(folder.File(Store.FileName));

        for (int length = 0; length < whole.Length; length++)
        {
            // Each length gets its own folder, because the check below expects exactly one file in
            // it.
            using var each = new TempFolder();
            var prefix = whole.AsSpan(0, length).ToArray();
            File.WriteAllBytes(each.File(Store.FileName), prefix);
            var log = CapturingLog();

            var store = new Store(each.File(Store.FileName), log);

            Assert.False(store.HasKey("matchNumber"), $"cut at {length}");
            AssertKeptAside(each, prefix, log, $"cut at {length}");
        }
    }

    [Fact]
    public void Load_AByteOrderMarkBeforeAGoodStore_KeepsItsValues()
    {
        using var folder = new TempFolder();
        // An editor may add this mark when saving UTF-8. It must not cost the player the saved
        // values, and the accented letter shows that the text after it is still decoded properly.
        File.WriteAllBytes(folder.File(Store.FileName), [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"ints\":{\"a\":4},\"strings\":{\"s\":\"é\"}}")]);

        var store = new Store(folder.File(Store.FileName), new Log(null, false));

        Assert.Equal(4, store.GetInt("a"));
        Assert.Equal("é", store.GetString("s"));
    }

    /// <summary>
    /// The target holds a perfectly good store, yet "a" must not appear, as a link is not followed
    /// even for reading. Saving must then create a real file at the path and leave the target's
    /// text alone.
    /// </summary>
    [Fact]
    public void Load_ALinkToAFile_IsMovedAsideUnreadAndItsTargetIsNeverWritten()
    {
        using var folder = new TempFolder();
        string victim = folder.File("elsewhere.json");
        File.WriteAllText(victim, "{\"ints\":{\"a\":7}}");
        File.CreateSymbolicLink(folder.File(Store.FileName), victim);
        var log = CapturingLog();

        var store = new Store(folder.File(Store.FileName), log);
        store.SetInt("b", 1);
        Assert.True(store.Save());

        Assert.False(store.HasKey("a"));
        Assert.Equal("{\"ints\":{\"a\":7}}", File.ReadAllText(victim));
        Assert.Null(new FileInfo(folder.File(Store.FileName)).LinkTarget);
        // What was moved is the link itself, still pointing at the same target, not a copy of the
        // target's content.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, Store.FileName + ".corrupt-*"));
        Assert.Equal(victim, new FileInfo(aside).LinkTarget);
    }

    [Fact]
    public void Load_ALinkToAnEndlessDevice_IsMovedAsideWithoutReadingIt()
    {
        using var folder = new TempFolder();
        // Reading through this link would never end, so it has to be recognised as a link before
        // any byte is read.
        File.CreateSymbolicLink(folder.File(Store.FileName), "/dev/zero");

        var store = new Store(folder.File(Store.FileName), CapturingLog());

        Assert.False(Path.Exists(folder.File(Store.FileName)));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, Store.FileName + ".corrupt-*"));
        Assert.Equal("/dev/zero", new FileInfo(aside).LinkTarget);
        Assert.True(store.Save());
    }

    [Fact]
    public void Load_AFolder_IsMovedAsideWithWhatItHolds()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File(Store.FileName));
        File.WriteAllText(Path.Combine(folder.File(Store.FileName), "inside"), "kept");

        var store = new Store(folder.File(Store.FileName), CapturingLog());
        store.SetInt("a", 2);

        Assert.True(store.Save());
        // The folder is renamed as a whole, so what it contained goes with it and the path is free
        // for a real store file.
        var aside = Assert.Single(Directory.GetDirectories(folder.Path, Store.FileName + ".corrupt-*"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside")));
        Assert.Equal(2, new Store(folder.File(Store.FileName), CapturingLog()).GetInt("a"));
    }

    /// <summary>
    /// Opening a pipe with no writer blocks, and the device never ends, so the kind of file must be
    /// checked before opening it. The arguments follow the quoted path, which is why the device
    /// case starts with a space.
    /// </summary>
    [SkippableTheory]
    [InlineData("a pipe", "mkfifo", "")]
    [InlineData("an endless device", "mknod", " c 1 5")]
    public void Load_ASpecialFile_IsMovedAsideWithoutHangingOrReading(string kind, string tool, string arguments)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Special files are made with the Linux tools.");
        using var folder = new TempFolder();
        string path = folder.File(Store.FileName);
        // Creating a device usually needs extra rights, so a refusal skips the case instead of
        // failing it.
        Skip.IfNot(Make(tool, $"'{path}'{arguments}"), $"{tool} is not allowed here");

        var store = new Store(path, CapturingLog());

        Assert.False(Path.Exists(path), kind);
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, Store.FileName + ".corrupt-*"));
        Assert.True(store.Save(), kind);
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Load_AFileThatCannotBeRead_IsMovedAsideAndNeverOverwritten()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix permissions.");
        PermissionsBound.Run(() =>
        {
            using var folder = new TempFolder();
            string path = folder.File(Store.FileName);
            File.WriteAllText(path, "{\"ints\":{\"a\":3}}");
            // The file can no longer be read, but renaming depends on the rights of its folder,
            // which are unchanged, so moving it aside still works.
            File.SetUnixFileMode(path, UnixFileMode.None);

            var store = new Store(path, CapturingLog());
            store.SetInt("b", 1);
            store.Save();

            var aside = Assert.Single(Directory.GetFiles(folder.Path, Store.FileName + ".corrupt-*"));
            // Read permission has to come back before the test can compare the content.
            File.SetUnixFileMode(aside, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            Assert.Equal("{\"ints\":{\"a\":3}}", File.ReadAllText(aside));
        });
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Load_AFileThatCanNeitherBeReadNorMoved_IsLeftAloneAndSavesAreRefused()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix permissions.");
        PermissionsBound.Run(() =>
        {
            using var folder = new TempFolder();
            string path = folder.File(Store.FileName);
            File.WriteAllText(path, "{\"ints\":{\"a\":3}}");
            File.SetUnixFileMode(path, UnixFileMode.None);
            // Without write permission on the folder a rename fails too, so the store can neither
            // read the file nor put it out of the way.
            File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            try
            {
                var log = CapturingLog();
                var store = new Store(path, log);
                store.SetInt("b", 1);

                // Saving is refused because the old file may still hold good data; writing now
                // would destroy it.
                Assert.False(store.Save());
                Assert.Equal(StoreProblem.Unreadable, store.Problem);
                Assert.Contains(log.Capture!, l => l.Contains("Not saved", StringComparison.Ordinal));
            }
            finally
            {
                // Runs even when an assertion fails, since the folder could not be cleaned up
                // without write permission. The content check after this block also needs the file
                // to be readable again.
                File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
            Assert.Equal("{\"ints\":{\"a\":3}}", File.ReadAllText(path));
        });
    }

    /// <summary>
    /// Gives the truncation test a file of realistic size and shape. For matches 1 to 3 the scores
    /// are n and 0, and from match 4 on both are -1; match 3, for example, gets team 11 and a score
    /// of 3 to 0.
    /// </summary>
    private static void FillLikeACupInProgress(Store store)
    {
        store.SetInt("HasPendingCup", 1);
        store.SetInt("playerTeamIndex", 13);
        store.SetInt("matchNumber", 4);
        for (int n = 1; n <= 7; n++)
        {
            store.SetInt($"match{n}TeamIndex", 8 + n);
            store.SetInt($"match{n}score1", n < 4 ? n : -1);
            store.SetInt($"match{n}score2", n < 4 ? 0 : -1);
        }
        store.SetInt("isMusicOn", 1);
        store.SetInt("isSFXOn", 0);
        // Letters outside ASCII take several bytes each in the file, whether escaped or not, so
        // some cuts fall in the middle of a character.
        store.SetString("message", "Through to the last sixteen: Äö ✓");
    }

    private static Log CapturingLog() => new(null, false) { Capture = new List<string>() };

    /// <summary>
    /// Expects a free store path and exactly one file in the folder, holding the original bytes and
    /// named in the log. Call it before anything is saved and with no other files in the folder.
    /// </summary>
    private static void AssertKeptAside(TempFolder folder, byte[] content, Log log, string kind)
    {
        Assert.False(Path.Exists(folder.File(Store.FileName)), kind);
        var aside = Assert.Single(Directory.GetFiles(folder.Path));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(log.Capture!, l => l.Contains(Path.GetFileName(aside), StringComparison.Ordinal));
    }

    /// <summary>
    /// Runs the command through the shell and reports whether it exited with 0. A missing or
    /// forbidden tool gives another exit code, and a system without /bin/sh throws on start; both
    /// become false, so the caller can skip.
    /// </summary>
    private static bool Make(string tool, string arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("/bin/sh", ["-c", $"{tool} {arguments}"]) { RedirectStandardError = true });
            process!.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
