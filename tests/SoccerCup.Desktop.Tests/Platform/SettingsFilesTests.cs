/*
 * Checks how settings files are layered and where the user's own folder is looked for. Load fills
 * one Settings object from the shipped folder and then the user's, and the tests read the merged
 * values back with Get.
 */
using SoccerCup.Desktop.Tests.Support;
using SoccerCup.Engine;

namespace SoccerCup.Desktop.Tests.Platform;

public class SettingsFilesTests
{
    [Fact]
    public void Load_UserFile_OverridesTheShippedOneKeyByKey()
    {
        using var shipped = new TempFolder();
        using var user = new TempFolder();
        File.WriteAllText(shipped.File("settings.json"), """{ "storePage": "https://example.com/a", "adAccount": "house" }""");
        File.WriteAllText(user.File("settings.json"), """{ "adAccount": "" }""");
        var settings = new Settings();

        // The user's file names only adAccount, so storePage must survive from the shipped file;
        // replacing all settings at once would lose it.
        SettingsFiles.Load(settings, new Log(null, false), shipped.Path, user.Path);

        Assert.Equal("https://example.com/a", settings.Get("storePage"));
        Assert.Equal("", settings.Get("adAccount"));
    }

    [Fact]
    public void Load_NoUserFolder_KeepsTheShippedValues()
    {
        using var shipped = new TempFolder();
        File.WriteAllText(shipped.File("settings.json"), """{ "storePage": "https://example.com/a" }""");
        var settings = new Settings();

        SettingsFiles.Load(settings, new Log(null, false), shipped.Path, null);

        Assert.Equal("https://example.com/a", settings.Get("storePage"));
    }

    /// <summary>
    /// A relative XDG_CONFIG_HOME is ignored as if unset, and without HOME either there is no
    /// folder at all. The variables come through a passed function, so the machine's real
    /// environment plays no part.
    /// </summary>
    [SkippableTheory]
    [InlineData("/cfg", "/home/u", "/cfg/soccercup")]
    [InlineData("relative/cfg", "/home/u", "/home/u/.config/soccercup")]
    [InlineData(null, "/home/u", "/home/u/.config/soccercup")]
    [InlineData(null, null, null)]
    public void UserFolder_OnLinux_IsXdgConfigHomeWhenAbsoluteElseTheHomeConfig(string? xdg, string? home, string? expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The XDG folders are a Linux convention.");
        string? Environment(string name) => name switch
        {
            "XDG_CONFIG_HOME" => xdg,
            "HOME" => home,
            _ => null,
        };

        Assert.Equal(expected, SettingsFiles.UserFolder(Environment));
    }
}
