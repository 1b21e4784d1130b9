/*
 * Checks that a store file which cannot be used is kept under another name while the game carries
 * on with an empty store, and that saves which cannot be written fail quietly. The Store
 * constructor does the loading, so each test prepares the disk first, creates the store, and then
 * looks at keys, files and log. Values set afterwards live in memory whether or not a save
 * succeeds.
 */
using System.Text;

namespace SoccerCup.Engine.Tests.Robustness;

public class StoreCorruptionTests
{
    /// <summary>
    /// Several cases pair one bad entry with a good one, such as "a":1.5 beside "b":2. The store
    /// accepts a file whole or not at all, so the good entry must not survive either.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "truncated", Encoding.UTF8.GetBytes("{\"ints\":{\"a\":1},\"strings\":{\"b\":\"x") },
        { "empty", Array.Empty<byte>() },
        { "garbage bytes", new byte[] { 0xFF, 0xFE, 0x00, 0x9C, 0x01, 0x7B, 0xC3 } },
        { "a JSON array", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "a JSON string", Encoding.UTF8.GetBytes("\"store\"") },
        { "null", Encoding.UTF8.GetBytes("null") },
        { "text after the object", Encoding.UTF8.GetBytes("{\"ints\":{\"a\":1}} and more") },
        { "an int that is a string", Encoding.UTF8.GetBytes("{\"ints\":{\"a\":\"5\",\"b\":2},\"strings\":{}}") },
        { "a string that is a number", Encoding.UTF8.GetBytes("{\"ints\":{\"b\":2},\"strings\":{\"s\":5}}") },
        { "a fractional int", Encoding.UTF8.GetBytes("{\"ints\":{\"a\":1.5,\"b\":2}}") },
        { "an int too big", Encoding.UTF8.GetBytes("{\"ints\":{\"a\":99999999999,\"b\":2}}") },
        { "ints as an array", Encoding.UTF8.GetBytes("{\"ints\":[1,2],\"strings\":{\"s\":\"x\"}}") },
        { "strings as a number", Encoding.UTF8.GetBytes("{\"ints\":{\"b\":2},\"strings\":3}") },
        { "a null value", Encoding.UTF8.GetBytes("{\"ints\":{\"b\":2},\"strings\":{\"s\":null}}") },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Load_CorruptFile_IsMovedAsideWithItsBytesAndTheStoreStartsEmpty(string kind, byte[] content)
    {
        using var folder = new TempFolder();
        string path = folder.File(Store.FileName);
        File.WriteAllBytes(path, content);
        var log = new Log(null, false) { Capture = new List<string>() };

        var store = new Store(path, log);

        Assert.False(store.HasKey("a"), kind);
        Assert.False(store.HasKey("b"), kind);
        Assert.False(store.HasKey("s"), kind);
        Assert.False(File.Exists(path), kind);
        // The folder held one file before, so a single file with the same bytes proves a move:
        // nothing was copied, lost or rewritten.
        var aside = Assert.Single(Directory.GetFiles(folder.Path));
        Assert.Equal(content, File.ReadAllBytes(aside));
        // The log names the new file, which is how anyone can find the old data again.
        Assert.Contains(log.Capture, l => l.Contains(Path.GetFileName(aside), StringComparison.Ordinal));
    }

    [Fact]
    public void Save_AfterACorruptFile_WritesAFreshStoreAndKeepsTheOldBytes()
    {
        using var folder = new TempFolder();
        string path = folder.File(Store.FileName);
        var bad = Encoding.UTF8.GetBytes("{\"ints\":{\"a\":");
        File.WriteAllBytes(path, bad);
        var engine = new GameEngine(new EngineOptions { DataDirectory = folder.Path });

        engine.Store.SetInt("a", 3);
        Assert.True(engine.Store.Save());

        // A second engine on the same folder reads the value back from disk, not from the first
        // engine's memory.
        Assert.Equal(3, new GameEngine(new EngineOptions { DataDirectory = folder.Path }).Store.GetInt("a"));
        var files = Directory.GetFiles(folder.Path);
        // The fresh store and the copy set aside. The copy is looked for by content, so the test
        // does not depend on its name.
        Assert.Equal(2, files.Length);
        Assert.Contains(files, f => File.ReadAllBytes(f).SequenceEqual(bad));
    }

    /// <summary>
    /// The second copy must get a name of its own even though both loads happen within moments; a
    /// reused name would overwrite the first player's data.
    /// </summary>
    [Fact]
    public void Load_CorruptFileTwice_BothCopiesAreKept()
    {
        using var folder = new TempFolder();
        string path = folder.File(Store.FileName);
        var log = new Log(null, false);
        File.WriteAllText(path, "[1]");
        _ = new Store(path, log);
        File.WriteAllText(path, "[2]");

        _ = new Store(path, log);

        // Sorted by content, as the order of the file names is not fixed.
        var kept = Directory.GetFiles(folder.Path).Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "[1]", "[2]" }, kept);
    }

    [Theory]
    [InlineData("the store's path became a folder after the load")]
    [InlineData("the data folder is under a file")]
    public void Save_UnwritableTarget_IsLoggedAndPlayGoesOn(string kind)
    {
        using var folder = new TempFolder();
        string path;
        var log = new Log(null, false) { Capture = new List<string>() };
        Store store;
        if (kind == "the store's path became a folder after the load")
        {
            path = folder.File(Store.FileName);
            store = new Store(path, log);
            // The folder appears only after the store has loaded. Had it been there earlier, the
            // load would have moved it aside and the save would have worked.
            Directory.CreateDirectory(path);
        }
        else
        {
            File.WriteAllText(folder.File("a-file"), "");
            // The parent of "data" is a regular file, so the folder for the store cannot be
            // created.
            path = Path.Combine(folder.File("a-file"), "data", Store.FileName);
            store = new Store(path, log);
        }
        store.SetInt("a", 5);

        bool saved = store.Save();

        Assert.False(saved);
        Assert.Equal(1, store.FailedSaves);
        // A failed save must not touch the values in memory, so play continues and a later save
        // can try again.
        Assert.Equal(5, store.GetInt("a"));
        Assert.Contains(log.Capture, l => l.Contains(Store.FileName, StringComparison.Ordinal));
        // A failed save also has to clean up, so that no half-written temporary file is left
        // anywhere below the folder.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void Engine_DataFolderUnderAFile_StartsAndSavesWithoutThrowing()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("a-file"), "");
        string dir = Path.Combine(folder.File("a-file"), "data");

        // The store and the log both point below a regular file, so neither can be opened, and the
        // engine must still start.
        var engine = new GameEngine(new EngineOptions { DataDirectory = dir, LogFile = Path.Combine(dir, "game.log") });
        engine.Store.SetString("k", "v");

        Assert.False(engine.Store.Save());
        Assert.Equal("v", engine.Store.GetString("k"));
    }
}
