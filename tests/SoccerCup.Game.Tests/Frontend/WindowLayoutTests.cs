using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Frontend;

/// <summary>Every screen laid out in windows from the smallest to the largest, and again after a resize.</summary>
public sealed class WindowLayoutTests
{
    public static readonly TheoryData<int, int> Sizes = new()
    {
        { 640, 360 },
        { 1280, 720 },
        { 1920, 1080 },
        { 3840, 2160 },
    };

    private static readonly string[] MenuScenes =
    [
        SceneNames.MainMenu, SceneNames.GameSelection, SceneNames.TeamSelection, SceneNames.GroupTeamSelection,
        SceneNames.Groups, SceneNames.Matches, SceneNames.KickOff, SceneNames.FinalCelebration, SceneNames.Options,
    ];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void MenuScreens_InEveryWindowSize_KeepEveryElementInsideAndNoButtonsOverlapping(int width, int height)
    {
        using var menus = new Menus(settings: null);
        menus.Store.SetInt(SavedKeys.HasPendingCup, 1);
        menus.Store.SetInt(SavedKeys.MatchNumber, 2);
        menus.Host.Engine.Screen.SetSize(width, height);
        foreach (var scene in MenuScenes)
        {
            menus.Open(scene);
            AssertLaidOut(menus.Host, scene);
        }
        menus.Open(SceneNames.MainMenu);
        menus.PressBack();
        AssertLaidOut(menus.Host, "the quit dialog");
    }

    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1920, 1080, 640, 360)]
    [InlineData(1280, 720, 1000, 1000)]
    public void MenuScreen_ResizedWhileOpen_IsLaidOutForTheNewSize(int width, int height, int newWidth, int newHeight)
    {
        using var menus = new Menus();
        menus.Host.Engine.Screen.SetSize(width, height);
        menus.Open(SceneNames.TeamSelection);

        menus.Host.Engine.Screen.SetSize(newWidth, newHeight);
        menus.Host.Step(2);

        AssertLaidOut(menus.Host, "the resized team selection");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Match_InEveryWindowSize_KeepsItsControlsInsideAndApart(int width, int height)
    {
        using var menus = new Menus(realMatch: true);
        menus.Manager.IsQuickMatch = true;
        menus.Host.Engine.Screen.SetSize(width, height);
        menus.Open(SceneNames.Match);
        menus.Host.RunFor(1f);

        AssertMatchLaidOut(menus);
        menus.Tap(MatchControlsBuilder.PauseButtonName);
        AssertLaidOut(menus.Host, "the pause overlay");
        AssertPanelLaidOut(menus.Host, "PauseOverlay", $"{menus.Manager.PlayerTeamGoals} - {menus.Manager.OpponentTeamGoals}");
        menus.Tap(MatchDialogsBuilder.PauseOptionsButtonName);
        AssertLaidOut(menus.Host, "the options over the match");
    }

    // The longest team name and more goals than are listed, so the longest lines are laid out.
    [Theory]
    [MemberData(nameof(Sizes))]
    [InlineData(1000, 1000)]
    [InlineData(2560, 1080)]
    public void EndOfHalfDialogs_InEveryWindowSize_KeepTheirFiguresInsideThePanelAndClearOfTheButtons(int width, int height)
    {
        foreach (var (firstHalf, dialog) in new[] { (true, "HalfTimeDialog"), (false, "MatchEndDialog") })
        {
            using var menus = new Menus(realMatch: true);
            menus.Manager.IsQuickMatch = true;
            menus.Manager.IsFirstHalf = firstHalf;
            menus.Manager.PlayerTeamName = "Czech Republic";
            menus.Manager.OpponentTeamName = "Czech Republic";
            menus.Host.Engine.Screen.SetSize(width, height);
            menus.Open(SceneNames.Match);
            var statistics = menus.Host.Engine.Services.Get<MatchStatistics>();
            for (int goal = 0; goal < StatisticsRows.ListedGoals + 4; goal++)
            {
                statistics.ShotStruck(Side.User, new System.Numerics.Vector3(54f, 0f, 37f));
                statistics.GoalScored(Side.User, 2650, firstHalf: false);
                statistics.ShotStruck(Side.Computer, new System.Numerics.Vector3(-54f, 0f, -37f));
                statistics.GoalScored(Side.Computer, 2650, firstHalf: false);
            }
            menus.Manager.PlayerTeamGoals = 10;
            menus.Manager.OpponentTeamGoals = 10;
            menus.Manager.GameTime = MatchClock.HalfLength + 1;
            menus.Host.Step(3);

            AssertLaidOut(menus.Host, "the " + dialog);
            AssertPanelLaidOut(menus.Host, dialog, "10 - 10");
        }
    }

    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1920, 1080, 640, 360)]
    [InlineData(1280, 720, 3840, 2160)]
    public void Match_ResizedInTheMiddleOfPlay_PlacesEveryControlForTheNewSize(int width, int height, int newWidth, int newHeight)
    {
        using var menus = new Menus(realMatch: true);
        menus.Manager.IsQuickMatch = true;
        menus.Host.Engine.Screen.SetSize(width, height);
        menus.Open(SceneNames.Match);
        menus.Host.RunFor(2f);

        menus.Host.Engine.Screen.SetSize(newWidth, newHeight);
        menus.Host.Step(2);

        var player = menus.Host.Engine.Scenes.FindComponents<UserFieldPlayer>().First();
        Assert.Equal(ControlLayout.SprintButton(newWidth, newHeight), player.SprintButtonRect);
        Assert.Equal(ControlLayout.PassButton(newWidth, newHeight), player.PassButtonRect);
        AssertMatchLaidOut(menus);
    }

    private static void AssertMatchLaidOut(Menus menus)
    {
        var host = menus.Host;
        AssertLaidOut(host, "the match");
        var player = host.Engine.Scenes.FindComponents<UserFieldPlayer>().First();
        var joystickBase = host.Engine.Scenes.Find(MatchControlsBuilder.JoystickBackgroundName)!.GetComponent<ScreenTexture>()!.GuiRect;
        var pause = host.Engine.Scenes.Find(MatchControlsBuilder.PauseButtonName)!.GetComponent<ScreenTexture>()!.GuiRect;
        var controls = new (string Name, Rect Rect)[]
        {
            ("sprint", player.SprintButtonRect), ("pass", player.PassButtonRect), ("shoot", player.ShootButtonRect),
            ("joystick", joystickBase), ("pause", pause),
        };
        AssertInsideAndApart(host.Engine.Screen, controls, "the match controls");
    }

    /// <summary>
    /// Everything a dialog shows, but its dim, lies inside its panel, and nothing but a button's
    /// own label touches one of its buttons.
    /// </summary>
    private static void AssertPanelLaidOut(HeadlessHost host, string dialogName, string score)
    {
        var dialog = host.Engine.Scenes.Find(dialogName)!;
        var panel = dialog.GetComponent<ScreenTexture>()!.ScreenRect;
        var shown = host.Engine.Scenes.FindComponents<ScreenElement>()
            .Where(e => e.IsVisible && e.SceneObject != dialog && IsUnder(e.Transform, dialog.Transform) && e.SceneObject.Name != dialogName + "Dim")
            .ToList();
        var buttons = shown.Where(e => e.GetComponent<ButtonAction>() is not null).ToList();
        Assert.NotEmpty(buttons);
        Assert.Contains(shown, e => e.GetComponent<ScreenText>()?.Text == score);
        var screen = host.Engine.Screen;
        foreach (var element in shown)
        {
            var r = element.ScreenRect;
            Assert.True(r.X >= panel.X - 0.5f && r.XMax <= panel.XMax + 0.5f && r.Y >= panel.Y - 0.5f && r.YMax <= panel.YMax + 0.5f,
                $"'{element.SceneObject.Name}' at {r} is outside the panel {panel} of {dialogName} in the {screen.Width}x{screen.Height} window.");
            foreach (var button in buttons.Where(b => !IsUnder(element.Transform, b.Transform)))
            {
                Assert.False(Overlap(r, button.ScreenRect),
                    $"'{element.SceneObject.Name}' at {r} touches '{button.SceneObject.Name}' of {dialogName} in the {screen.Width}x{screen.Height} window.");
            }
        }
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

    /// <summary>Every element shown is inside the window, and no two buttons a pointer can reach overlap.</summary>
    private static void AssertLaidOut(HeadlessHost host, string where)
    {
        var screen = host.Engine.Screen;
        var shown = host.Engine.Scenes.FindComponents<ScreenElement>().Where(e => e.IsVisible && !IsParked(e, screen)).ToList();
        foreach (var element in shown)
        {
            Assert.True(Inside(element.GuiRect, screen),
                $"'{element.SceneObject.Name}' at {element.GuiRect} is not inside the {screen.Width}x{screen.Height} window in {where}.");
        }
        var buttons = shown.Where(e => e.GetComponent<ButtonAction>() is not null || e.GetComponent<Focusable>() is not null)
            .Where(e => IsTopmost(e, shown))
            .Select(e => (e.SceneObject.Name, e.GuiRect)).ToArray();
        AssertInsideAndApart(screen, buttons, where);
    }

    private static void AssertInsideAndApart(Screen screen, (string Name, Rect Rect)[] parts, string where)
    {
        for (int i = 0; i < parts.Length; i++)
        {
            Assert.True(Inside(parts[i].Rect, screen), $"'{parts[i].Name}' at {parts[i].Rect} is outside the {screen.Width}x{screen.Height} window in {where}.");
            for (int j = i + 1; j < parts.Length; j++)
            {
                Assert.False(Overlap(parts[i].Rect, parts[j].Rect),
                    $"'{parts[i].Name}' {parts[i].Rect} and '{parts[j].Name}' {parts[j].Rect} overlap in the {screen.Width}x{screen.Height} window in {where}.");
            }
        }
    }

    /// <summary>Overlays wait far off screen while unused.</summary>
    private static bool IsParked(ScreenElement element, Screen screen)
    {
        var centre = element.ScreenRect.Center;
        return centre.X < -screen.Width || centre.X > 2f * screen.Width || centre.Y < -screen.Height || centre.Y > 2f * screen.Height;
    }

    private static bool IsTopmost(ScreenElement element, List<ScreenElement> shown)
    {
        var centre = element.ScreenRect.Center;
        return !shown.Any(o => o != element && o.ReceivesPointer && o.Depth > element.Depth && o.ScreenRect.Contains(centre));
    }

    // Half a pixel of rounding either way.
    private static bool Inside(Rect r, Screen screen) =>
        r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= screen.Width + 0.5f && r.Y + r.Height <= screen.Height + 0.5f;

    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;
}
