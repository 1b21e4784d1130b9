/*
 * Lets the autopilot play whole runs on shortened halves and checks the path it takes through the
 * screens. Start builds a seeded headless host, and each run steps until the autopilot finishes or
 * a time limit passes. During the two full runs Note is called from the end test and lists each
 * scene as it opens, and those lists are what the assertions read. The last test only waits for
 * the kick-off, with the touch controls hidden by the stored option.
 */
using SoccerCup.Engine;
using SoccerCup.Game.Tests.Presentation;

namespace SoccerCup.Game.Tests.Flows;

/// <summary>The autopilot goes through the real screens with taps alone, as a person would, on quick halves.</summary>
public sealed class AutopilotFlowTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void Autopilot_QuickMatch_PlaysBothHalvesAndReturnsToTheMainMenu(int seed)
    {
        using var host = Start(seed);
        var autopilot = SoccerGame.EnableAutopilot(host.Engine, AutopilotMode.QuickMatch);
        var scenes = new List<string>();

        Assert.True(host.RunUntil(() => Note(host, scenes) && autopilot.Finished, 900f), "the run did not come back: " + string.Join(" > ", scenes));

        // The match scene stands twice in the list because the second half opens it again.
        Assert.Equal(
            [SceneNames.MainMenu, SceneNames.GameSelection, SceneNames.TeamSelection, SceneNames.KickOff, SceneNames.Match, SceneNames.Match, SceneNames.MainMenu],
            scenes);
        Assert.True(host.Match().IsQuickMatch);
        Assert.Equal(0, host.Engine.ExceptionCount);
    }

    [Fact]
    public void Autopilot_Cup_ReachesTheFinalScreenAndTheMainMenu()
    {
        using var host = Start(4);
        var autopilot = SoccerGame.EnableAutopilot(host.Engine, AutopilotMode.Cup);
        var scenes = new List<string>();

        Assert.True(host.RunUntil(() => Note(host, scenes) && autopilot.Finished, 7200f), "the cup did not end: " + string.Join(" > ", scenes));

        var store = host.Engine.Store;
        // The saved number is that of the next match to play, so one less gives the matches got
        // through. A cup lost in match 4 leaves 4 in the store: 3 got through, and 4 match scenes
        // counted below.
        int played = store.GetInt(SavedKeys.MatchNumber) - 1;
        bool won = store.GetInt(SavedKeys.Lost) == 0 && played == 7;
        Assert.Equal(SceneNames.FinalCelebration, scenes[^2]);
        Assert.Equal(SceneNames.MainMenu, scenes[^1]);
        Assert.Equal(won ? 7 : played + 1, CountMatches(scenes));
        Assert.False(SavedKeys.CupIsPending(store));
        Assert.Equal(0, host.Engine.ExceptionCount);
    }

    [Theory]
    [InlineData(TouchControlsMode.Never)]
    [InlineData(TouchControlsMode.Automatic)]
    public void Autopilot_TouchControlsHiddenInTheStore_StillTakesTheKickOffByTouch(TouchControlsMode mode)
    {
        using var host = Start(2);
        GameOptions.TouchControls.Write(host.Engine.Store, (int)mode);
        // With the keyboard as the last device, the automatic mode hides the touch controls too,
        // so both cases start without a visible button.
        host.Engine.Input.Feed.ReportDevice(InputDevice.Keyboard);
        SoccerGame.EnableAutopilot(host.Engine, AutopilotMode.QuickMatch);

        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveSceneName == SceneNames.Match && host.Match().IsGameReady, 120f), "the autopilot did not kick off");
    }

    private static HeadlessHost Start(int seed)
    {
        var settings = new Settings();
        settings.Set(MatchClock.QuickHalfSetting, "1");
        return SoccerGame.CreateHeadless(new HostOptions { Seed = seed, Settings = settings });
    }

    /// <summary>Records each scene as it opens; always true, so it can lead a run's end test.</summary>
    private bool Note(HeadlessHost host, List<string> scenes)
    {
        string now = host.Engine.Scenes.ActiveSceneName;
        // Scenes are compared by reference, not by name, because the second half opens a new scene
        // with the same name as the first.
        if (now != StartUpName && (scenes.Count == 0 || !ReferenceEquals(lastScene, host.Engine.Scenes.Active)))
        {
            scenes.Add(now);
        }
        lastScene = host.Engine.Scenes.Active;
        return true;
    }

    /// <summary>Second halves open the match scene again; a cup match is counted by its first half.</summary>
    private static int CountMatches(List<string> scenes)
    {
        int halves = scenes.Count(s => s == SceneNames.Match);
        // Rounds up, so a match with only one half listed still counts: 14 entries give 7, and 13
        // give 7 as well.
        return (halves + 1) / 2;
    }

    private static readonly string StartUpName = SoccerGame.StartScene;
    private Scene? lastScene;
}
