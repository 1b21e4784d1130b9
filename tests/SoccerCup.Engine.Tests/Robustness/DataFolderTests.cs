/*
 * Pins down how a data folder is chosen from an explicit path, XDG_DATA_HOME or HOME, and how
 * HeadlessHost uses the result for its log and store. Each test builds its own temporary folder,
 * points the environment or the working folder at it, resolves, and then inspects both the
 * returned path and the disk. Whatever the input, a resolved path must be absolute, and a folder
 * that cannot be made must not stop the caller.
 */
namespace SoccerCup.Engine.Tests.Robustness;

/// <summary>
/// Environment variables and the current directory belong to the whole process, so these tests
/// share an xUnit collection, which keeps its tests from running in parallel with each other.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public class DataFolderTests
{
    // Any application's name: the engine has none of its own.
    private const string AppFolder = "some-app";

    /// <summary>
    /// Each case must be passed over in favour of HOME. The tilde case counts as relative too,
    /// because only a shell expands "~"; taken literally it would create a folder of that name in
    /// the working folder.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/data")]
    [InlineData("./data")]
    [InlineData("~/.data")]
    public void Resolve_XdgDataHomeUnsetEmptyOrRelative_GivesAnAbsoluteFolderUnderHomeThatExists(string? xdg)
    {
        using var folder = new TempFolder();
        string home = folder.File("home");
        using var env = new EnvironmentScope().Set("HOME", home).Set("XDG_DATA_HOME", xdg).Set("TMPDIR", folder.File("tmp"));
        // A relative value that was wrongly accepted would land inside the temporary folder rather
        // than in the test runner's own directory.
        Environment.CurrentDirectory = folder.Path;

        string resolved = DataFolder.Resolve(null, AppFolder);

        Assert.True(Path.IsPathFullyQualified(resolved), resolved);
        Assert.True(Directory.Exists(resolved), resolved);
        // The exact location is checked on Linux only; on other systems the test asks just for an
        // absolute folder that exists.
        if (OperatingSystem.IsLinux())
        {
            Assert.Equal(Path.Combine(home, ".local", "share", AppFolder), resolved);
        }
    }

    [Fact]
    public void Resolve_XdgDataHomeAbsolute_UsesIt()
    {
        using var folder = new TempFolder();
        string xdg = folder.File("xdg");
        using var env = new EnvironmentScope().Set("XDG_DATA_HOME", xdg).Set("HOME", folder.File("home"));

        string resolved = DataFolder.Resolve(null, AppFolder);

        if (OperatingSystem.IsLinux())
        {
            Assert.Equal(Path.Combine(xdg, AppFolder), resolved);
        }
        Assert.True(Directory.Exists(resolved));
    }

    [Fact]
    public void Resolve_HomeAndXdgRelative_StillGivesAnAbsoluteFolder()
    {
        const string home = "relative-home";
        using var folder = new TempFolder();
        // HOME and XDG_DATA_HOME are both relative, which leaves TMPDIR as the one absolute
        // location set here; its trailing slash must do no harm.
        using var env = new EnvironmentScope().Set("HOME", home).Set("XDG_DATA_HOME", "not/absolute").Set("TMPDIR", folder.File("tmp") + "/");
        Environment.CurrentDirectory = folder.Path;
        Directory.CreateDirectory(folder.File("tmp"));

        string resolved = DataFolder.Resolve(null, AppFolder);

        Assert.True(Path.IsPathFullyQualified(resolved), resolved);
        Assert.True(Directory.Exists(resolved), resolved);
        // An absolute result is not enough: these two checks show that nothing was created below
        // the working folder along the way, under either relative value.
        Assert.False(Directory.Exists(Path.Combine(folder.Path, "not")), "the relative folder was used");
        Assert.False(Directory.Exists(Path.Combine(folder.Path, home, ".local")), "the relative home was used");
    }

    /// <summary>
    /// The expected path is normalised, so with the working folder "work", "./nested/saves" gives
    /// work/nested/saves, and "../outside" gives a sibling of work. An explicit relative path may
    /// therefore leave the working folder.
    /// </summary>
    [Theory]
    [InlineData("saves")]
    [InlineData("./nested/saves")]
    [InlineData("../outside")]
    public void Resolve_RelativeDataDir_BecomesAbsoluteAgainstTheWorkingFolder(string given)
    {
        using var folder = new TempFolder();
        string work = folder.File("work");
        Directory.CreateDirectory(work);
        using var env = new EnvironmentScope();
        Environment.CurrentDirectory = work;

        string resolved = DataFolder.Resolve(given, AppFolder);

        Assert.True(Path.IsPathFullyQualified(resolved));
        Assert.Equal(Path.GetFullPath(Path.Combine(work, given)), resolved);
        Assert.True(Directory.Exists(resolved));
    }

    [Fact]
    public void Resolve_FolderCannotBeMade_GivesTheAbsolutePathWithoutThrowing()
    {
        using var folder = new TempFolder();
        // A regular file stands where the parent folder should be, so creating "data" below it
        // must fail on any system and for any user.
        File.WriteAllText(folder.File("a-file"), "");
        string given = Path.Combine(folder.File("a-file"), "data");

        string resolved = DataFolder.Resolve(given, AppFolder);

        // The path comes back unchanged although nothing exists there, so callers must be ready
        // for a folder that is missing.
        Assert.Equal(given, resolved);
        Assert.False(Directory.Exists(resolved));
    }

    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    public void Resolve_NoAppFolderName_IsRefusedRatherThanUsingTheDataRootItself(string name)
    {
        using var folder = new TempFolder();
        using var env = new EnvironmentScope().Set("XDG_DATA_HOME", folder.File("xdg")).Set("HOME", folder.File("home"));

        Assert.Throws<ArgumentException>(() => DataFolder.Resolve(null, name));
        // The name must be refused before any folder is made; otherwise a failed call would still
        // leave the data root behind.
        Assert.False(Directory.Exists(folder.File("xdg")));
    }

    /// <summary>
    /// An empty name falls back to "engine", so the log becomes engine.log and the temporary folder
    /// starts with "engine-headless-".
    /// </summary>
    [Theory]
    [InlineData(AppFolder, AppFolder)]
    [InlineData("", "engine")]
    public void HeadlessHost_AppFolderName_NamesTheLogAndTheTemporaryFolder(string appFolderName, string expected)
    {
        using var folder = new TempFolder();

        // This host is disposed before the folder is listed, and it never saves its store, so the
        // log is the one file expected there.
        using (var host = new HeadlessHost(new HostOptions { AppFolderName = appFolderName, DataDirectory = folder.Path }))
        {
            host.Engine.Log.Info("a line");
        }
        // Without a DataDirectory the host picks a temporary folder of its own, whose name shows
        // the same prefix.
        using var temporary = new HeadlessHost(new HostOptions { AppFolderName = appFolderName });

        Assert.Equal(new[] { folder.File(expected + ".log") }, Directory.GetFiles(folder.Path));
        Assert.StartsWith(expected + "-headless-", Path.GetFileName(temporary.DataDirectory));
    }

    [Fact]
    public void HeadlessHost_DataDirectoryCannotBeMade_RunsAndLogsFailedSaves()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("a-file"), "");
        var probe = new List<string>();

        using var host = new HeadlessHost(new HostOptions { DataDirectory = Path.Combine(folder.File("a-file"), "data") });
        // The probe is attached after construction, so lines logged while starting up are not
        // counted. The single line expected at the end must come from the failed save, which also
        // means that stepping three frames logs nothing.
        host.Engine.Log.Capture = probe;
        host.Engine.Store.SetInt("a", 1);
        host.Step(3);

        Assert.False(host.Engine.Store.Save());
        Assert.Equal(1, host.Engine.Store.GetInt("a"));
        Assert.Single(probe);
    }

    [Fact]
    public void HeadlessHost_RelativeDataDirectory_KeepsItsStoreAtTheAbsolutePath()
    {
        using var folder = new TempFolder();
        using var env = new EnvironmentScope();
        Environment.CurrentDirectory = folder.Path;

        // "run" is resolved against the working folder set above. The store must end up in that
        // same place, not only the DataDirectory property.
        using (var host = new HeadlessHost(new HostOptions { DataDirectory = "run" }))
        {
            Assert.True(Path.IsPathFullyQualified(host.DataDirectory));
            host.Engine.Store.SetInt("a", 1);
            host.Engine.Store.Save();
        }

        Assert.True(File.Exists(Path.Combine(folder.Path, "run", Store.FileName)));
    }
}
