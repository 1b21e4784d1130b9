using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Presentation;

/// <summary>The statistics on the half-time and full-time dialogs and in the pause overlay, in the real match scene.</summary>
public sealed class StatisticsPanelTests
{
    private static readonly Texture UserFlag = new("TestUserFlag", 3, 2);
    private static readonly Texture ComputerFlag = new("TestComputerFlag", 3, 2);

    // The score with both flags is on screen when each half ends (before, the dialogs showed buttons only).
    [Theory]
    [InlineData(true, "HalfTimeDialog")]
    [InlineData(false, "MatchEndDialog")]
    public void EndOfHalfDialog_ShowsTheScoreBetweenBothFlags(bool firstHalf, string dialogName)
    {
        using var menus = OpenMatch(firstHalf);
        menus.Manager.PlayerTeamGoals = 3;
        menus.Manager.OpponentTeamGoals = 1;

        EndHalf(menus);

        var dialog = menus.Host.Engine.Scenes.Find(dialogName)!;
        Assert.True(dialog.ActiveInHierarchy);
        var shown = Shown(menus, dialog);
        var score = Assert.Single(shown.OfType<ScreenText>(), t => t.Text == "3 - 1");
        var flags = shown.OfType<ScreenTexture>().Where(p => p.Texture == UserFlag || p.Texture == ComputerFlag).ToList();
        Assert.Equal(2, flags.Count);
        // The user's flag on the left of the score, the computer's on the right, on the score's line.
        var user = flags.Single(p => p.Texture == UserFlag).ScreenRect;
        var computer = flags.Single(p => p.Texture == ComputerFlag).ScreenRect;
        Assert.True(user.XMax < score.ScreenRect.X && computer.X > score.ScreenRect.XMax);
        Assert.InRange(score.ScreenRect.Center.Y, user.Y, user.YMax);
        Assert.Contains(shown.OfType<ScreenText>(), t => t.Text == menus.Manager.PlayerTeamName);
        Assert.Contains(shown.OfType<ScreenText>(), t => t.Text == menus.Manager.OpponentTeamName);
        // Nothing happened yet: every line reads nought, its bar empty rather than even.
        var panel = dialog.GetComponent<StatisticsPanel>()!;
        Assert.All(panel.Bars, bar => Assert.False(bar.Left!.IsVisible || bar.Right!.IsVisible));
    }

    // A scripted recorder's figures, each on its own line of the dialog, with the goals' minutes.
    [Theory]
    [InlineData(true, "HalfTimeDialog")]
    [InlineData(false, "MatchEndDialog")]
    public void EndOfHalfDialog_ShowsTheRecordersFiguresLineByLine(bool firstHalf, string dialogName)
    {
        using var menus = OpenMatch(firstHalf);
        var statistics = menus.Host.Engine.Services.Get<MatchStatistics>();
        Script(statistics);

        EndHalf(menus);

        var panel = menus.Host.Engine.Scenes.Find(dialogName)!.GetComponent<StatisticsPanel>()!;
        string[] user = ["75%", "2", "2", "0", "3/4", "75%", "0", "2", "0", "1"];
        string[] computer = ["25%", "1", "0", "1", "0/1", "0%", "2", "0", "3", "0"];
        Assert.Equal(user, panel.UserFigures.Select(t => t.Text));
        Assert.Equal(computer, panel.ComputerFigures.Select(t => t.Text));
        Assert.Equal(0.75f, panel.Bars[StatisticsRows.Possession].Share!.Value, 3);
        Assert.Equal("12' 55'", panel.UserGoals!.Text);
        Assert.Equal("40'", panel.ComputerGoals!.Text);
        Assert.All(panel.UserFigures.Concat(panel.ComputerFigures), t => Assert.True(t.IsVisible));
    }

    // A goal counted a moment after the whistle (its ball was in before it) reaches the dialog that is already up.
    [Fact]
    public void MatchEndDialog_GoalCountedAfterItOpened_ShowsTheNewScoreAndMinute()
    {
        using var menus = OpenMatch(firstHalf: false);
        EndHalf(menus);
        var panel = menus.Host.Engine.Scenes.Find("MatchEndDialog")!.GetComponent<StatisticsPanel>()!;
        Assert.Equal("0 - 0", panel.Score!.Text);

        menus.Manager.PlayerTeamGoals = 1;
        menus.Host.Engine.Services.Get<MatchStatistics>().GoalScored(Side.User, MatchClock.HalfLength, firstHalf: false);
        menus.Host.Step(2);

        Assert.Equal("1 - 0", panel.Score.Text);
        Assert.Equal("90'", panel.UserGoals!.Text);
    }

    // Only the full-time dialog has the map: a dot per shot in the shooter's colour, a ring per goal, all on the map.
    [Fact]
    public void MatchEndDialog_ShotMap_HasADotPerShotAndARingPerGoal()
    {
        using var menus = OpenMatch(firstHalf: false);
        var statistics = menus.Host.Engine.Services.Get<MatchStatistics>();
        Script(statistics);

        EndHalf(menus);

        Assert.Null(menus.Host.Engine.Scenes.Find("PauseOverlay")!.GetComponent<StatisticsPanel>()!.ShotMap);
        var map = menus.Host.Engine.Scenes.Find(StatisticsPanelBuilder.ShotMapName)!.GetComponent<ShotMap>()!;
        Assert.Equal((3, 1), (map.DotsShown, map.RingsShown));
        var area = map.Pitch!.ScreenRect;
        var dots = map.Dots.Where(d => d.IsVisible).ToList();
        Assert.Equal(3, dots.Count);
        Assert.Equal([map.UserColor, map.UserColor, map.ComputerColor], dots.Select(d => d.Color));
        Assert.NotEqual(map.UserColor, map.ComputerColor);
        Assert.All(dots, d => Assert.True(area.Contains(d.ScreenRect.Center)));
        // The user attacks to the right: the first shot (x = 40) right of the middle, the computer's (x = -35) left of it.
        Assert.True(dots[0].ScreenRect.Center.X > area.Center.X && dots[2].ScreenRect.Center.X < area.Center.X);
        var ring = Assert.Single(map.Rings, r => r.IsVisible);
        Assert.True(Vector2.Distance(dots[0].ScreenRect.Center, ring.ScreenRect.Center) < 0.01f);
    }

    // Paused in play, the overlay shows the figures as they stand; they are kept while paused and go on after.
    [Fact]
    public void PauseOverlay_DuringPlay_ShowsTheFiguresWhichSurviveThePauseAndGoOn()
    {
        using var host = SoccerGame.CreateHeadless(new HostOptions { Seed = 4 });
        host.OpenAndKickOff();
        host.Input.SetStick(1f, 0f);
        host.RunFor(6f);
        var statistics = host.Engine.Services.Get<MatchStatistics>();
        var panel = host.Engine.Scenes.Find("PauseOverlay")!.GetComponent<StatisticsPanel>()!;
        float owned = Owned(statistics);
        Assert.True(owned > 0f, "nobody had the ball in six seconds of play");

        host.Match().IsPaused = true;
        host.RunFor(3f);
        string[] paused = Texts(panel);
        Assert.Equal(owned, Owned(statistics), 1);
        for (int row = 0; row < StatisticsRows.LineCount; row++)
        {
            Assert.Equal(StatisticsRows.Figure(statistics, Side.User, row), panel.UserFigures[row].Text);
            Assert.Equal(StatisticsRows.Figure(statistics, Side.Computer, row), panel.ComputerFigures[row].Text);
        }
        Assert.True(panel.UserFigures[StatisticsRows.Possession].IsVisible);

        host.Match().IsPaused = false;
        host.RunFor(4f);

        Assert.True(Owned(statistics) > owned + 1f, "possession stopped counting after the pause");
        host.Match().IsPaused = true;
        host.Step(2);
        Assert.Equal(StatisticsRows.Figure(statistics, Side.User, StatisticsRows.Possession), panel.UserFigures[StatisticsRows.Possession].Text);
        Assert.Equal(paused.Length, Texts(panel).Length);
    }

    private static float Owned(MatchStatistics statistics) =>
        statistics.For(Side.User).PossessionSeconds + statistics.For(Side.Computer).PossessionSeconds;

    private static string[] Texts(StatisticsPanel panel) => panel.UserFigures.Concat(panel.ComputerFigures).Select(t => t.Text).ToArray();

    /// <summary>The figures of <see cref="StatisticsRowsTests.ScriptedMatch"/>, told to the run's own recorder.</summary>
    private static void Script(MatchStatistics statistics)
    {
        statistics.Reset();
        StatisticsRowsTests.TellScriptedMatch(statistics);
    }

    private static Menus OpenMatch(bool firstHalf)
    {
        var menus = new Menus(realMatch: true);
        menus.Manager.IsQuickMatch = true;
        menus.Manager.IsFirstHalf = firstHalf;
        menus.Manager.PlayerTeamFlag = UserFlag;
        menus.Manager.OpponentTeamFlag = ComputerFlag;
        menus.Manager.PlayerTeamName = "Brazil";
        menus.Manager.OpponentTeamName = "Croatia";
        menus.Open(SceneNames.Match);
        return menus;
    }

    /// <summary>Runs the half out with play stopped, so the scripted figures are what the dialog shows.</summary>
    private static void EndHalf(Menus menus)
    {
        menus.Manager.IsGameReady = false;
        menus.Manager.GameTime = MatchClock.HalfLength + 1;
        menus.Host.Step(3);
    }

    private static List<ScreenElement> Shown(Menus menus, SceneObject dialog)
    {
        var screen = menus.Host.Engine.Screen;
        return menus.Host.Engine.Scenes.FindComponents<ScreenElement>()
            .Where(e => e.IsVisible && IsUnder(e.Transform, dialog.Transform))
            .Where(e => e.ScreenRect.X >= 0f && e.ScreenRect.XMax <= screen.Width && e.ScreenRect.Y >= 0f && e.ScreenRect.YMax <= screen.Height)
            .ToList();
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            if (p == root)
            {
                return true;
            }
        }
        return false;
    }
}
