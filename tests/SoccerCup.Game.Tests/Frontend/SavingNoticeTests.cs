/*
 * Checks the main menu's saving notice against a data folder that can be written and one that
 * cannot. Each test first calls Save to confirm which case it has, then opens the menu and looks
 * for the notice.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Frontend;

/// <summary>The main menu tells the player, in one line that stays, when progress cannot be kept.</summary>
public sealed class SavingNoticeTests
{
    [Fact]
    public void MainMenu_ADataFolderThatCannotBeWritten_SaysProgressWillNotBeKeptAndWhy()
    {
        using var folder = new TempFolder();
        // The data path runs through an ordinary file, so the folder cannot be created, whatever
        // rights the user running the tests has.
        File.WriteAllText(folder.File("a-file"), "");
        using var menus = new Menus(Path.Combine(folder.File("a-file"), "data"));
        Assert.False(menus.Store.Save());

        menus.Open(SceneNames.MainMenu);
        // The condition is never met, so this runs for the full time. Twice the duration of a
        // passing notice shows that this one stays.
        menus.Host.RunUntil(() => false, MenuNotice.Duration * 2);

        var notice = menus.Get<ScreenText>(MenuNotice.SavingObjectName);
        Assert.Equal(MenuNotice.UnwritableText, notice.Text);
        Assert.DoesNotContain('\n', notice.Text);
    }

    [Fact]
    public void MainMenu_SavesThatWork_ShowNoNotice()
    {
        using var folder = new TempFolder();
        using var menus = new Menus(folder.Path);
        Assert.True(menus.Store.Save());

        menus.Open(SceneNames.MainMenu);

        Assert.Null(menus.Host.Engine.Scenes.Find(MenuNotice.SavingObjectName));
    }
}
