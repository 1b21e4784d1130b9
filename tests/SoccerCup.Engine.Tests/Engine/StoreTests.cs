/*
 * Checks the key-value store of an engine, both within a run and across restarts. A restart is
 * imitated by making a second engine on the same temporary folder, which sees just what Save wrote
 * there. Values set without a Save must therefore be missing from the second store.
 */
namespace SoccerCup.Engine.Tests.Engine;

public class StoreTests
{
    private static GameEngine Run(TempFolder folder) => new(new EngineOptions { DataDirectory = folder.Path });

    [Fact]
    public void Get_AbsentOrOtherTypeKeys_ReadZeroAndEmpty()
    {
        using var folder = new TempFolder();
        var store = Run(folder).Store;
        store.SetString("name", "x");
        store.SetInt("count", 3);

        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal("", store.GetString("missing"));
        Assert.False(store.HasKey("missing"));
        // The key exists but holds the other type, which must read like an absent key and not be
        // converted or throw.
        Assert.Equal(0, store.GetInt("name"));
        Assert.Equal("", store.GetString("count"));
    }

    [Fact]
    public void Set_WithoutSave_ReadsBackInTheRunAndIsGoneAfterARestart()
    {
        using var folder = new TempFolder();
        var first = Run(folder).Store;

        first.SetInt("level", 4);
        first.SetString("team", "Brazil");

        Assert.Equal(4, first.GetInt("level"));
        Assert.Equal("Brazil", first.GetString("team"));
        var second = Run(folder).Store;
        Assert.False(second.HasKey("level"));
        Assert.False(second.HasKey("team"));
    }

    /// <summary>
    /// Covers the empty string, characters outside the basic plane, control characters, and quotes,
    /// backslashes and braces. The last value itself looks like stored data and must come back as
    /// plain text.
    /// </summary>
    [Theory]
    [InlineData("plain")]
    [InlineData("")]
    [InlineData("Ünïcödé ⚽ 日本語 ñ")]
    [InlineData("emoji 👍🏽 outside the basic plane")]
    [InlineData("two\nlines\r\nand a tab\t")]
    [InlineData("quote \" backslash \\ slash / brace }")]
    [InlineData("{\"ints\":{\"a\":1}}")]
    public void SaveThenRestart_String_ReadsBackExactly(string value)
    {
        using var folder = new TempFolder();
        var first = Run(folder).Store;
        first.SetString("key", value);
        // Keys go through the same round trip, here with non-Latin letters, a symbol and a line
        // break.
        first.SetString("ключ ⚽\n", "other");

        Assert.True(first.Save());

        var second = Run(folder).Store;
        Assert.Equal(value, second.GetString("key"));
        Assert.Equal("other", second.GetString("ключ ⚽\n"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(77)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void SaveThenRestart_Int_ReadsBackExactly(int value)
    {
        using var folder = new TempFolder();
        var first = Run(folder).Store;
        first.SetInt("key", value);

        first.Save();

        var second = Run(folder).Store;
        // GetInt gives 0 for an absent key as well, so for the value 0 this line alone proves that
        // the key was saved.
        Assert.True(second.HasKey("key"));
        Assert.Equal(value, second.GetInt("key"));
    }

    [Fact]
    public void SaveThenRestart_KeyChangedType_KeepsOnlyTheLastType()
    {
        using var folder = new TempFolder();
        var first = Run(folder).Store;
        // "a" goes from int to string and "b" the other way, so each direction must remove the old
        // entry. Otherwise the reread store would still return 1 for "a" or "x" for "b".
        first.SetInt("a", 1);
        first.SetString("a", "now a string");
        first.SetString("b", "x");
        first.SetInt("b", 2);

        first.Save();

        var second = Run(folder).Store;
        Assert.Equal("now a string", second.GetString("a"));
        Assert.Equal(0, second.GetInt("a"));
        Assert.Equal(2, second.GetInt("b"));
        Assert.Equal("", second.GetString("b"));
    }

    [Fact]
    public void Save_Twice_TheLaterValuesReplaceTheFile()
    {
        using var folder = new TempFolder();
        var store = Run(folder).Store;
        store.SetInt("score", 1);
        store.Save();

        // One key is overwritten and one added, so the second save has to replace a file that
        // already exists.
        store.SetInt("score", 2);
        store.SetInt("extra", 9);
        store.Save();

        var reread = Run(folder).Store;
        Assert.Equal(2, reread.GetInt("score"));
        Assert.Equal(9, reread.GetInt("extra"));
    }

    [Fact]
    public void Save_Succeeds_LeavesOnlyTheStoreFile()
    {
        using var folder = new TempFolder();
        // What a crash in the middle of an earlier save would have left.
        File.WriteAllText(folder.File(Store.FileName + ".tmp"), "{\"ints\":{\"half");
        var store = Run(folder).Store;
        store.SetInt("a", 1);

        Assert.True(store.Save());

        Assert.Equal(new[] { Store.FileName }, Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
        Assert.Equal(1, Run(folder).Store.GetInt("a"));
    }
}
