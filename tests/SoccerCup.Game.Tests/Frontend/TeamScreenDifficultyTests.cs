/*
 * Covers the difficulty row that the two team choices share with the options screen. The first
 * test steps the level with the row's arrows, reads it back from the store and then reopens the
 * screens to see that they show the same value. The second lays the row out in each window size
 * and looks for overlaps with the team cells and buttons.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Frontend;

/// <summary>The difficulty row on the team choices: the options' own setting, stepped and kept there, clear of the teams and NEXT.</summary>
public sealed class TeamScreenDifficultyTests
{
    /// <summary>
    /// Prefix of the row's object names; "More", "Less", "Value" and "Panel" are added to reach its
    /// parts.
    /// </summary>
    private const string Row = "Option" + SavedKeys.Difficulty;

    [Theory]
    [InlineData(SceneNames.TeamSelection)]
    [InlineData(SceneNames.GroupTeamSelection)]
    public void TeamScreen_DifficultyArrows_StepTheStoredLevelThatTheOptionsShow(string scene)
    {
        using var menus = new Menus(settings: null);
        menus.Open(scene);
        Assert.Equal("NORMAL", Shown(menus));

        // Three steps up from NORMAL must end on Expert, and the four steps down that follow must
        // end on Easy.
        menus.Tap(Row + "More");
        menus.Tap(Row + "More");
        menus.Tap(Row + "More");
        Assert.Equal(DifficultyLevel.Expert, SavedKeys.ReadDifficulty(menus.Store));
        Assert.Equal("EXPERT", Shown(menus));

        for (int i = 0; i < 4; i++)
        {
            menus.Tap(Row + "Less");
        }
        Assert.Equal(DifficultyLevel.Easy, SavedKeys.ReadDifficulty(menus.Store));

        // Going to the options and back proves that both screens read the stored level and keep no
        // copy of their own.
        menus.Open(SceneNames.Options);
        Assert.Equal("EASY", Shown(menus));
        menus.Open(scene);
        Assert.Equal("EASY", Shown(menus));
    }

    [Theory]
    [MemberData(nameof(WindowLayoutTests.Sizes), MemberType = typeof(WindowLayoutTests))]
    public void TeamScreens_InEveryWindowSize_DifficultyRowClearOfTheTeamsAndNext(int width, int height)
    {
        using var menus = new Menus(settings: null);
        menus.Host.Engine.Screen.SetSize(width, height);
        foreach (var scene in new[] { SceneNames.TeamSelection, SceneNames.GroupTeamSelection })
        {
            menus.Open(scene);
            var row = menus.Get<ScreenTexture>(Row + "Panel").GuiRect;
            // The row's own parts are left out by their name prefix, since its arrows are buttons
            // lying on the panel and would count as overlaps.
            var others = menus.Host.Engine.Scenes.FindComponents<ScreenTexture>()
                .Where(e => e.IsVisible && !e.SceneObject.Name.StartsWith(Row, StringComparison.Ordinal))
                .Where(e => e.GetComponent<TeamGridCell>() is not null || e.GetComponent<ButtonAction>() is not null);
            foreach (var other in others)
            {
                var r = other.GuiRect;
                // The comparisons are strict, so rectangles that merely share an edge do not
                // overlap.
                bool overlap = row.X < r.X + r.Width && r.X < row.X + row.Width && row.Y < r.Y + r.Height && r.Y < row.Y + row.Height;
                Assert.False(overlap, $"the difficulty row {row} overlaps '{other.SceneObject.Name}' {r} in {scene} at {width}x{height}");
            }
        }
    }

    private static string Shown(Menus menus) => menus.Get<ScreenText>(Row + "Value").Text;
}
