/*
 * Checks how OptionPages.Of deals the settings out to pages and how the options screen moves
 * between those pages. The first two tests work on the page list alone, without a running game.
 * The others open the options scene in a headless run and turn pages by action, key or tab, then
 * read the pager's current index and the focused button. The pager's index and the list from
 * OptionPages.Of share one order, which the tab test relies on.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Frontend;

/// <summary>The options grouped into pages, and moving between the pages.</summary>
public sealed class OptionPagesTests
{
    [Fact]
    public void Pages_HoldEveryOptionOnce_AndTheKeysPage()
    {
        var pages = OptionPages.Of(GameOptions.All);

        // Both sides are sorted by key and compared whole, so a setting left out or placed on two
        // pages fails, while the order within pages is free.
        Assert.Equal(GameOptions.All.OrderBy(s => s.Key), pages.SelectMany(p => p.Settings).OrderBy(s => s.Key));
        Assert.Single(pages, p => p.IsKeys);
        Assert.All(pages.Where(p => !p.IsKeys), p => Assert.InRange(p.Settings.Count, 1, OptionPages.RowsPerPage));
    }

    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(1, new[] { OptionPages.Accessibility })]
    [InlineData(8, new[] { OptionPages.Accessibility })]
    [InlineData(9, new[] { OptionPages.Accessibility, "ACCESSIBILITY 2" })]
    [InlineData(17, new[] { OptionPages.Accessibility, "ACCESSIBILITY 2", "ACCESSIBILITY 3" })]
    public void SettingsWithoutAPage_GoOnTheLastPage_OverAsManyPagesAsTheyNeed(int count, string[] lastPages)
    {
        // The made-up keys belong to no named page, so these settings fall to the accessibility
        // pages. Eight fit on one page: 8 extras need one page, 9 need two and 17 need three, and
        // 0 extras leave no such page at all.
        var extra = Enumerable.Range(0, count).Select(i => new OptionSetting("extra" + i, "EXTRA", ["A", "B"], 0));
        var pages = OptionPages.Of([GameOptions.Difficulty, .. extra]);

        Assert.Equal([OptionPages.Game, OptionPages.Keys, .. lastPages], pages.Select(p => p.Title));
        // The numbered pages share the title's prefix, so this sum counts the rows over them all
        // and shows that none is lost at a page break.
        Assert.Equal(count, pages.Where(p => p.Title.StartsWith(OptionPages.Accessibility, StringComparison.Ordinal)).Sum(p => p.Settings.Count));
    }

    [Fact]
    public void PageActions_StepThroughThePagesRoundTheEnds_AndTheFocusGoesToTheNewPage()
    {
        using var menus = new Menus();
        menus.Open(SceneNames.Options);
        var pager = menus.Get<OptionPager>();
        var focus = menus.Get<MenuFocus>();
        int count = pager.Pages.Count;
        Assert.Equal(0, pager.Current);
        Assert.Equal("Option" + SavedKeys.Difficulty + "Less", focus.Focused!.SceneObject.Name);

        menus.Press(InputAction.NextPage);
        Assert.Equal(1, pager.Current);
        Assert.Equal("Option" + GameOptions.MusicVolumeKey + "Less", focus.Focused!.SceneObject.Name);
        // The first press returns from page 1 to page 0, and the second wraps round to the last
        // page.
        menus.Press(InputAction.PreviousPage);
        menus.Press(InputAction.PreviousPage);

        Assert.Equal(count - 1, pager.Current);
        Assert.True(pager.Pages[count - 1].ActiveSelf);
        Assert.Single(pager.Pages, p => p.ActiveSelf);
    }

    [Fact]
    public void Keys_QAndE_TurnThePagesAndATabOpensItsPage()
    {
        using var menus = new Menus();
        menus.Open(SceneNames.Options);
        var pager = menus.Get<OptionPager>();

        // The raw key is pressed here instead of the NextPage action, so the binding of E is
        // covered as well.
        menus.Host.Input.PressKey(Key.E);
        menus.Host.Step();
        menus.Host.Input.ReleaseKey(Key.E);
        menus.Host.Step();
        Assert.Equal(1, pager.Current);
        menus.Tap(OptionRows.TabPrefix + OptionPages.Video);

        Assert.Equal(OptionRows.TabPrefix + OptionPages.Video, OptionRows.TabPrefix + OptionPages.Of(GameOptions.All)[pager.Current].Title);
        // A row of the open page can be found and a row of the first page no longer can, so the
        // tab really swapped the contents and not just the index.
        Assert.NotNull(menus.Host.Engine.Scenes.Find("Option" + GameOptions.CameraKey + "Value"));
        Assert.Null(menus.Host.Engine.Scenes.Find("Option" + SavedKeys.Difficulty + "Value"));
    }

    [Fact]
    public void Tab_GoesRoundTheButtonsOfTheOpenPageAndTheTabs_NeverIntoAHiddenPage()
    {
        using var menus = new Menus();
        menus.Open(SceneNames.Options);
        menus.Tap(OptionRows.TabPrefix + OptionPages.Audio);
        var focus = menus.Get<MenuFocus>();
        var visited = new List<string>();

        // The first Tab shows the focus where it is; each one after moves it on.
        for (int i = 0; i < 30; i++)
        {
            menus.Host.Input.PressKey(Key.Tab);
            menus.Host.Step();
            menus.Host.Input.ReleaseKey(Key.Tab);
            menus.Host.Step();
            visited.Add(focus.Focused!.SceneObject.Name);
        }

        string[] audio = [GameOptions.MusicVolumeKey, GameOptions.EffectsVolumeKey, GameOptions.CrowdVolumeKey];
        var expected = audio.SelectMany(k => new[] { "Option" + k + "Less", "Option" + k + "More" })
            .Concat(OptionPages.Of(GameOptions.All).Select(p => OptionRows.TabPrefix + p.Title))
            .Append("BackButton").Append(OptionRows.ControlsButtonName).ToHashSet();
        // Comparing sets catches both a button that Tab skips and one it reaches on a hidden page.
        Assert.Equal(expected, visited.ToHashSet());
        // After the opening press, two full rounds must fit in the 30 presses, which holds for up
        // to 14 buttons (1 + 2 * 14 = 29). With 15 the second slice would come up short and the
        // comparison would fail, so raise the loop count if pages are added.
        int round = expected.Count;
        Assert.Equal(visited.Skip(1).Take(round), visited.Skip(1 + round).Take(round));
    }
}
