/*
 * Each test opens stores on a file in a temporary folder of its own, saves through one of them,
 * and judges the result from outside that store: by the raw bytes, the folder listing, or a fresh
 * Store on the same path. Stores opened with exclusive: true compete for the file, so the order in
 * which they are opened decides which may save. A log with Capture set collects its messages,
 * which lets a test check what was reported as well as what was written.
 */
using System.Text;

namespace SoccerCup.Engine.Tests.Robustness;

/// <summary>What a save can meet: another copy of the game, planted links, values that cannot be kept.</summary>
public class StoreSaveTests
{
    [Fact]
    public void Save_ASecondCopyOnTheSameFolder_ReadsButNeverSaves()
    {
        using var folder = new TempFolder();
        string path = folder.File(Store.FileName);
        // This store has to open before the second one, since the first exclusive store on a path
        // is the one that may save.
        var first = new Store(path, new Log(null, false), exclusive: true);
        first.SetInt("a", 1);
        Assert.True(first.Save());
        var log = new Log(null, false) { Capture = new List<string>() };

        var second = new Store(path, log, exclusive: true);

        Assert.Equal(1, second.GetInt("a"));
        Assert.Equal(StoreProblem.InUse, second.Problem);
        second.SetInt("a", 2);
        Assert.False(second.Save());
        // A store opened without exclusive can still read here while the first holds its lock. It
        // finds 1, so the refused 2 stayed in the second store's memory.
        Assert.Equal(1, new Store(path, new Log(null, false)).GetInt("a"));
        Assert.Contains(log.Capture, l => l.Contains("Another copy", StringComparison.Ordinal));
        // The owner can still save after the other copy was refused. Using it here also keeps it,
        // and so its lock, alive through the checks above.
        first.SetInt("a", 3);
        Assert.True(first.Save());
    }

    [Fact]
    public void Load_ASecondCopyMeetingADamagedStore_LeavesItToTheFirst()
    {
        using var folder = new TempFolder();
        string path = folder.File(Store.FileName);
        var first = new Store(path, new Log(null, false), exclusive: true);
        // The damage is done after the first store has loaded, so only the second one meets it.
        File.WriteAllText(path, "{ damaged");

        var second = new Store(path, new Log(null, false), exclusive: true);

        Assert.False(second.HasKey("a"));
        Assert.Equal("{ damaged", File.ReadAllText(path));
        // A copy that does not own the store must not set the damaged file aside either, so no
        // file with the ".corrupt-" suffix may appear.
        Assert.Empty(Directory.GetFiles(folder.Path, Store.FileName + ".corrupt-*"));
        // The first copy's lock lives as long as its store.
        GC.KeepAlive(first);
    }

    [Fact]
    public void Save_APlantedTemporaryLink_IsNeverFollowed()
    {
        using var folder = new TempFolder();
        string victim = folder.File("victim");
        File.WriteAllText(victim, "mine");
        // The link sits at the temporary name beside the store. A save that wrote through it would
        // replace "mine" in the victim.
        File.CreateSymbolicLink(folder.File(Store.FileName + ".tmp"), victim);
        var store = new Store(folder.File(Store.FileName), new Log(null, false));
        store.SetInt("a", 1);

        Assert.True(store.Save());

        Assert.Equal("mine", File.ReadAllText(victim));
        Assert.Equal(1, new Store(folder.File(Store.FileName), new Log(null, false)).GetInt("a"));
        // The exact listing shows that nothing is left at the temporary name after the save.
        // Sorting is needed because the file system promises no order.
        Assert.Equal(new[] { Store.FileName, "victim" }, Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void SetString_ALoneSurrogate_IsKeptAsAReplacementCharacterSoTheFileStaysReadable()
    {
        using var folder = new TempFolder();
        var store = new Store(folder.File(Store.FileName), new Log(null, false));
        store.SetString("s", "a\ud800b");

        Assert.True(store.Save());

        var log = new Log(null, false) { Capture = new List<string>() };
        Assert.Equal("a\ufffdb", new Store(folder.File(Store.FileName), log).GetString("s"));
        Assert.Empty(log.Capture);
    }

    [Fact]
    public void Save_AValueOverTheSizeLimit_IsLoggedAndTheOldStoreStays()
    {
        // Each 'x' takes one byte in UTF-8, so the value alone fills the limit and the JSON around
        // it goes over.
        string value = new('x', Store.MaxFileBytes);
        using var folder = new TempFolder();
        string path = folder.File(Store.FileName);
        var store = new Store(path, new Log(null, false) { Capture = new List<string>() });
        store.SetInt("a", 1);
        Assert.True(store.Save());
        var before = File.ReadAllBytes(path);
        var log = new Log(null, false) { Capture = new List<string>() };
        // Reopening with a fresh log and a fresh failure count makes the single message and the
        // count of 1 below belong to the oversized save.
        store = new Store(path, log);

        store.SetString("s", value);

        Assert.False(store.Save());
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Single(log.Capture);
        Assert.Equal(1, store.FailedSaves);
        Assert.Equal(new[] { Store.FileName }, Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Store_AnUnwritableFolder_SaysSoFromTheStartAndLogsEveryFailedSave()
    {
        using var folder = new TempFolder();
        // An ordinary file stands where the folder should be. Nothing can be created beneath it,
        // even by root, whom permission bits would not stop.
        File.WriteAllText(folder.File("a-file"), "");
        var log = new Log(null, false) { Capture = new List<string>() };

        var store = new Store(Path.Combine(folder.File("a-file"), Store.FileName), log, exclusive: true);

        Assert.Equal(StoreProblem.Unwritable, store.Problem);
        Assert.False(store.Save());
        Assert.False(store.Save());
        // One message comes from opening the store and one from each of the two failed saves.
        Assert.Equal(3, log.Capture.Count);
    }

    [Fact]
    public void Save_TheFileOnDisk_IsUtf8JsonWithEveryValue()
    {
        using var folder = new TempFolder();
        var store = new Store(folder.File(Store.FileName), new Log(null, false));
        store.SetString("s", "é ✓");

        Assert.True(store.Save());

        Assert.Contains("\"s\"", Encoding.UTF8.GetString(File.ReadAllBytes(folder.File(Store.FileName))), StringComparison.Ordinal);
        // The value is compared after loading, not in the raw text, because JSON may hold these
        // characters as escapes.
        Assert.Equal("é ✓", new Store(folder.File(Store.FileName), new Log(null, false)).GetString("s"));
    }
}
