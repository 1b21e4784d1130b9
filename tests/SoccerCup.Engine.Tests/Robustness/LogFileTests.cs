/*
 * Exercises the log file's size limit and its behaviour when the path holds something other than a
 * plain file. Tests that measure files dispose the log first, so buffered lines have reached the
 * disk; the others read the lines back from the in-memory Capture list.
 */
namespace SoccerCup.Engine.Tests.Robustness;

public class LogFileTests
{
    [Fact]
    public void Info_PastTheLimit_StartsOverKeepingOneOlderFile()
    {
        using var folder = new TempFolder();
        string path = folder.File("game.log");
        // 999 characters plus a one-character line ending make 1000 bytes, so the loop below
        // writes about three times the limit. The file must start over more than once, and still
        // only one older copy may remain.
        string line = new('x', 999);
        var log = new Log(path, false);

        for (int i = 0; i < 3 * Log.MaxFileBytes / 1000; i++)
        {
            log.Info(line);
        }
        log.Dispose();

        Assert.True(new FileInfo(path).Length <= Log.MaxFileBytes);
        // The older file may pass the limit by up to one line, whereas the current file may not.
        Assert.True(new FileInfo(path + Log.OlderSuffix).Length <= Log.MaxFileBytes + 1000);
        Assert.Equal(new[] { "game.log", "game.log" + Log.OlderSuffix }, Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Log_AFullFileFromAnEarlierRun_IsSetAsideAtTheStart()
    {
        using var folder = new TempFolder();
        string path = folder.File("game.log");
        // The file is exactly at the limit, which already counts as full, so the new run begins
        // with an empty file.
        File.WriteAllText(path, new string('x', (int)Log.MaxFileBytes));

        using (var log = new Log(path, false))
        {
            log.Info("new run");
        }

        Assert.Equal("new run" + Environment.NewLine, File.ReadAllText(path));
        Assert.Equal(Log.MaxFileBytes, new FileInfo(path + Log.OlderSuffix).Length);
    }

    [Fact]
    public void Log_ALinkInPlaceOfTheFile_IsNeverAppendedTo()
    {
        using var folder = new TempFolder();
        string victim = folder.File("victim");
        File.WriteAllText(victim, "mine");
        File.CreateSymbolicLink(folder.File("game.log"), victim);

        using (var log = new Log(folder.File("game.log"), false))
        {
            log.Info("line");
        }

        Assert.Equal("mine", File.ReadAllText(victim));
        // A null LinkTarget means the path now holds a real file: the link was replaced, not
        // followed.
        Assert.Null(new FileInfo(folder.File("game.log")).LinkTarget);
    }

    [SkippableFact]
    public void Log_AFullDisk_NeverThrowsFromAWriteAFlushOrTheClose()
    {
        Skip.IfNot(File.Exists("/dev/full"), "/dev/full stands in for a full disk.");
        var log = new Log("/dev/full", false) { Capture = new List<string>() };

        // The text is repeated until it outgrows the write buffer, so the failure shows up during
        // writes as well as in Flush and Dispose. Each pass logs two lines, hence 4000 captured.
        for (int i = 0; i < 2000; i++)
        {
            log.Info("a line that fills the buffer until the disk refuses it");
            log.Info("frame ", i);
        }
        log.Flush();
        log.Dispose();

        Assert.Equal(4000, log.Capture.Count);
    }

    [SkippableFact]
    public void Log_APipeInPlaceOfTheFile_DoesNotHoldUpTheStart()
    {
        // Opening a pipe for writing normally blocks until a reader appears, and there is none
        // here, so a log that opened it that way would hang the test.
        Skip.IfNot(OperatingSystem.IsLinux(), "The pipe is made with mkfifo.");
        using var folder = new TempFolder();
        string path = folder.File("game.log");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
        {
            mkfifo.WaitForExit();
        }

        using var log = new Log(path, false) { Capture = new List<string>() };
        log.Info("line");

        Assert.Equal(new[] { "line" }, log.Capture);
    }
}
