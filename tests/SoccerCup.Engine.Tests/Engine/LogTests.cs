/*
 * Checks that the log writes numbers in the same form whatever the current culture is, and that
 * lines reach both the in-memory Capture list and the log file. Plain lines and lines with a
 * number go through different Info overloads, so the tests mix the two.
 */
using System.Globalization;

namespace SoccerCup.Engine.Tests.Engine;

public class LogTests
{
    [Theory]
    [InlineData(1.5f, "time: 1.5")]
    [InlineData(-0.25f, "time: -0.25")]
    [InlineData(0f, "time: 0")]
    [InlineData(1234567f, "time: 1234567")]
    public void InfoWithNumber_AnyCulture_WritesTheInvariantNumberAfterThePrefix(float value, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // A culture that writes numbers unlike the log: comma decimals and its own minus sign.
            var odd = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            odd.NumberFormat.NumberDecimalSeparator = ",";
            odd.NumberFormat.NegativeSign = "~";
            // Under this culture -0.25 would print as "~0,25", so a log that used it would fail
            // the comparison. The finally block puts the old culture back, so later code on this
            // thread is unaffected.
            CultureInfo.CurrentCulture = odd;
            var log = new Log(null, false) { Capture = new List<string>() };

            log.Info("time: ", value);

            Assert.Equal(new[] { expected }, log.Capture);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Info_WithAFile_BothFormsReachTheFileInOrder()
    {
        using var folder = new TempFolder();
        string path = folder.File("logs/game.log");

        // The inner block disposes the log before the file is read back, so its lines are written
        // out and the file is closed.
        using (var log = new Log(path, false))
        {
            log.Info("started");
            log.Info("time: ", 2.5f);
            log.Info("done");
        }

        Assert.Equal(new[] { "started", "time: 2.5", "done" }, File.ReadAllLines(path));
    }

    [Fact]
    public void Log_FileCannotBeMade_StillTakesLines()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("a-file"), "");

        // The path uses an ordinary file as its folder, so the log file cannot be created. The
        // constructor must not throw, and Capture must still receive both forms.
        using var log = new Log(Path.Combine(folder.File("a-file"), "game.log"), false) { Capture = new List<string>() };
        log.Info("still here");
        log.Info("n: ", 1f);

        Assert.Equal(new[] { "still here", "n: 1" }, log.Capture);
    }
}
