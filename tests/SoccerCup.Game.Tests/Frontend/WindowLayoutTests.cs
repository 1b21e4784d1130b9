/*
 * Opens the menus, the options and the match in many window and text sizes and checks the geometry
 * of what is shown. The tests set the size and, where wanted, a text measure, open a scene, step
 * the host and hand over to the shared assertions. `AssertLaidOut` is the main one: it checks that
 * elements are inside the window, that reachable buttons are apart, and that texts are whole and
 * on their boxes. The match adds its touch controls, and dialogs add a check against their own
 * panel. Comparisons allow half a pixel for rounding.
 */
using SoccerCup.Engine;
using SoccerCup.Game.Tests.Support;

namespace SoccerCup.Game.Tests.Frontend;

/// <summary>Every screen laid out in windows from the smallest to the largest, and again after a resize, with texts as wide as the desktop face draws them.</summary>
public sealed class WindowLayoutTests
{
    /// <summary>
    /// Width and height in pixels. `TeamScreenDifficultyTests` takes its sizes from here too, so a
    /// row added or removed changes both classes.
    /// </summary>
    public static readonly TheoryData<int, int> Sizes = new()
    {
        { 640, 360 },
        { 1280, 720 },
        { 1920, 1080 },
        { 3840, 2160 },
    };

    /// <summary>
    /// The list is fixed, so a new menu scene goes unchecked until it is added. The match is not in
    /// it because it has tests of its own with `realMatch`.
    /// </summary>
    private static readonly string[] MenuScenes =
    [
        SceneNames.MainMenu, SceneNames.GameSelection, SceneNames.TeamSelection, SceneNames.GroupTeamSelection,
        SceneNames.Groups, SceneNames.Matches, SceneNames.KickOff, SceneNames.FinalCelebration, SceneNames.Options,
    ];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void MenuScreens_InEveryWindowSize_KeepEveryElementInsideAndNoButtonsOverlapping(int width, int height) =>
        AssertEveryMenuScreenLaidOut(textSize: 0, width, height);

    /// <summary>The larger text sizes in the smallest, a middling and the largest window, and one narrower than the screens are drawn for.</summary>
    public static readonly TheoryData<int, int, int> TextSizes = new()
    {
        { 1, 640, 360 },
        { 2, 640, 360 },
        { 2, 1280, 720 },
        { 2, 1920, 1080 },
        { 2, 3840, 2160 },
        { 2, 1000, 1000 },
    };

    [Theory]
    [MemberData(nameof(TextSizes))]
    public void MenuScreens_AtLargerTextSizes_KeepEveryTextWholeInsideItsBoxAndApart(int textSize, int width, int height) =>
        AssertEveryMenuScreenLaidOut(textSize, width, height);

    /// <summary>Every menu screen, with a cup in progress, and the quit dialog, at the text size (a step of the option) and window size.</summary>
    private static void AssertEveryMenuScreenLaidOut(int textSize, int width, int height)
    {
        using var menus = new Menus(settings: null);
        // Measures texts with the bold face's widths, so the overlap and spill checks work on
        // realistic text sizes. It is set with the stored values and the window size before the
        // first scene opens.
        menus.Host.Engine.Screen.SetTextMeasure(BoldFaceMeasure.Measure);
        menus.Store.SetInt(GameOptions.TextSizeKey, textSize);
        // A cup in progress, at match 2, gives the schedule a match to show and makes the quit
        // dialog carry its extra note.
        menus.Store.SetInt(SavedKeys.HasPendingCup, 1);
        menus.Store.SetInt(SavedKeys.MatchNumber, 2);
        menus.Host.Engine.Screen.SetSize(width, height);
        foreach (var scene in MenuScenes)
        {
            menus.Open(scene);
            AssertLaidOut(menus.Host, scene);
        }
        menus.Open(SceneNames.MainMenu);
        // Back on the main menu raises the quit dialog, which is then checked together with the
        // screen still visible behind it.
        menus.PressBack();
        AssertLaidOut(menus.Host, "the quit dialog");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void OptionPages_OnTheScreenAndOverTheMatch_KeepEveryElementInsideAndNoButtonsOverlapping(int width, int height)
    {
        using var menus = new Menus(realMatch: true);
        menus.Manager.IsQuickMatch = true;
        menus.Host.Engine.Screen.SetSize(width, height);
        menus.Open(SceneNames.Options);
        AssertEveryOptionPageLaidOut(menus, "the options screen");

        // The same option pages are reached a second time through the pause overlay, where they
        // lie over the match and its controls.
        menus.Open(SceneNames.Match);
        menus.Tap(MatchControlsBuilder.PauseButtonName);
        menus.Tap(MatchDialogsBuilder.PauseOptionsButtonName);
        AssertEveryOptionPageLaidOut(menus, "the options over the match");
    }

    [Theory]
    [MemberData(nameof(TextSizes))]
    public void Match_AtLargerTextSizes_KeepsItsTextsAndControlsInsideAndApart(int textSize, int width, int height)
    {
        using var menus = new Menus(realMatch: true);
        menus.Host.Engine.Screen.SetTextMeasure(BoldFaceMeasure.Measure);
        menus.Store.SetInt(GameOptions.TextSizeKey, textSize);
        menus.Manager.IsQuickMatch = true;
        menus.Host.Engine.Screen.SetSize(width, height);
        menus.Open(SceneNames.Match);
        // Lets the match run for a second before anything is measured, so the check sees it in
        // play and not on its first frame.
        menus.Host.RunFor(1f);

        AssertMatchLaidOut(menus);
        menus.Tap(MatchControlsBuilder.PauseButtonName);
        AssertLaidOut(menus.Host, "the pause overlay");
        menus.Tap(MatchDialogsBuilder.PauseOptionsButtonName);
        AssertEveryOptionPageLaidOut(menus, "the options over the match");
    }

    [Fact]
    public void TextSize_ChangedOnTheOptionsScreen_ResizesItsTextsAtOnce()
    {
        using var menus = new Menus();
        menus.Host.Engine.Screen.SetTextMeasure(BoldFaceMeasure.Measure);
        menus.Host.Engine.Screen.SetSize(1280, 720);
        menus.Open(SceneNames.Options);
        var title = menus.Get<ScreenText>("Title");
        // Read before the change and compared with the same `title` object afterwards, so the text
        // must be resized in place and not only when the screen is opened again.
        int before = title.FontSize;

        // The options are spread over pages, so the page holding the text size has to be showing
        // before its arrow can be tapped.
        OptionsTests.ShowPageOf(menus, GameOptions.TextSize);
        menus.Tap("Option" + GameOptions.TextSizeKey + "More");
        menus.Tap("Option" + GameOptions.TextSizeKey + "More");

        Assert.Equal(2, GameOptions.TextSize.Read(menus.Store));
        // Step 2 means one and a half times the normal size. The tolerance of 1 allows for the
        // font size being a whole number: 25 would give 37.5, and 37 or 38 passes.
        Assert.Equal(before * 1.5f, title.FontSize, 1f);
        AssertLaidOut(menus.Host, "the options after the change");
    }

    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1920, 1080, 640, 360)]
    [InlineData(1280, 720, 1000, 1000)]
    public void MenuScreen_ResizedWhileOpen_IsLaidOutForTheNewSize(int width, int height, int newWidth, int newHeight)
    {
        using var menus = new Menus();
        menus.Host.Engine.Screen.SetTextMeasure(BoldFaceMeasure.Measure);
        menus.Host.Engine.Screen.SetSize(width, height);
        menus.Open(SceneNames.TeamSelection);

        // The scene stays open across the change, and the two steps give it time to lay itself out
        // again. The third case goes from a wide window to a square one, so the proportions change
        // as well as the scale.
        menus.Host.Engine.Screen.SetSize(newWidth, newHeight);
        menus.Host.Step(2);

        AssertLaidOut(menus.Host, "the resized team selection");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Match_InEveryWindowSize_KeepsItsControlsInsideAndApart(int width, int height)
    {
        using var menus = new Menus(realMatch: true);
        menus.Host.Engine.Screen.SetTextMeasure(BoldFaceMeasure.Measure);
        menus.Manager.IsQuickMatch = true;
        menus.Host.Engine.Screen.SetSize(width, height);
        menus.Open(SceneNames.Match);
        menus.Host.RunFor(1f);

        AssertMatchLaidOut(menus);
        menus.Tap(MatchControlsBuilder.PauseButtonName);
        AssertLaidOut(menus.Host, "the pause overlay");
        // The overlay must show the score as it stands, so the expected text is built from the
        // current goals and not written as a constant.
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
        // Each dialog gets a fresh host, because the half has to be chosen before the match scene
        // opens and the first run ends with its dialog up.
        foreach (var (firstHalf, dialog) in new[] { (true, "HalfTimeDialog"), (false, "MatchEndDialog") })
        {
            using var menus = new Menus(realMatch: true);
            menus.Manager.IsQuickMatch = true;
            menus.Manager.IsFirstHalf = firstHalf;
            menus.Manager.PlayerTeamName = "Czech Republic";
            menus.Manager.OpponentTeamName = "Czech Republic";
            menus.Host.Engine.Screen.SetSize(width, height);
            menus.Open(SceneNames.Match);
            // Fetched after the match is opened and filled by hand, which gives a long list of
            // goals without playing for them.
            var statistics = menus.Host.Engine.Services.Get<MatchStatistics>();
            // Four goals more than the dialog lists for each side, so the case where the list is
            // cut short is laid out too.
            for (int goal = 0; goal < StatisticsRows.ListedGoals + 4; goal++)
            {
                statistics.ShotStruck(Side.User, new System.Numerics.Vector3(54f, 0f, 37f));
                statistics.GoalScored(Side.User, 2650, firstHalf: false);
                statistics.ShotStruck(Side.Computer, new System.Numerics.Vector3(-54f, 0f, -37f));
                statistics.GoalScored(Side.Computer, 2650, firstHalf: false);
            }
            // The score is set apart from the statistics and gives the widest line wanted here,
            // two digits on each side; the "10 - 10" looked for below comes from these values.
            menus.Manager.PlayerTeamGoals = 10;
            menus.Manager.OpponentTeamGoals = 10;
            // One past the length of a half, so the clock finds the half over in the steps that
            // follow and brings up the dialog.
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
        menus.Host.Engine.Screen.SetTextMeasure(BoldFaceMeasure.Measure);
        menus.Manager.IsQuickMatch = true;
        menus.Host.Engine.Screen.SetSize(width, height);
        menus.Open(SceneNames.Match);
        menus.Host.RunFor(2f);

        menus.Host.Engine.Screen.SetSize(newWidth, newHeight);
        menus.Host.Step(2);

        var player = menus.Host.Engine.Scenes.FindComponents<UserFieldPlayer>().First();
        // The rectangles the player object uses for touches must equal those computed for the new
        // size. Left at the old size, a button would be drawn in one place and react in another.
        Assert.Equal(ControlLayout.SprintButton(newWidth, newHeight), player.SprintButtonRect);
        Assert.Equal(ControlLayout.PassButton(newWidth, newHeight), player.PassButtonRect);
        AssertMatchLaidOut(menus);
    }

    private static void AssertMatchLaidOut(Menus menus)
    {
        var host = menus.Host;
        AssertLaidOut(host, "the match");
        // The sprint, pass and shoot areas are read from the player object, while the joystick and
        // the pause button are found as scene objects; the general check alone would not compare
        // all five with each other.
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

    private static void AssertEveryOptionPageLaidOut(Menus menus, string where)
    {
        var pager = menus.Get<OptionPager>();
        // Guards the loop below: with a single page it would pass without having tested any
        // paging.
        Assert.True(pager.Pages.Count > 1);
        for (int i = 0; i < pager.Pages.Count; i++)
        {
            pager.Show(i);
            // The page is shown first and measured only after two steps, so its elements are in
            // place.
            menus.Host.Step(2);
            AssertLaidOut(menus.Host, $"page {pager.Pages[i].Name} of {where}");
        }
    }

    /// <summary>
    /// Everything a dialog shows, but its dim, lies inside its panel, and nothing but a button's
    /// own label touches one of its buttons.
    /// </summary>
    private static void AssertPanelLaidOut(HeadlessHost host, string dialogName, string score)
    {
        var dialog = host.Engine.Scenes.Find(dialogName)!;
        // `ScreenRect` is used for the panel and its contents alike; the two must be in the same
        // coordinates for the comparison to mean anything.
        var panel = dialog.GetComponent<ScreenTexture>()!.ScreenRect;
        // Takes the visible elements below the dialog in the hierarchy. The dialog itself is the
        // panel being measured against, and its dim is meant to reach beyond it.
        var shown = host.Engine.Scenes.FindComponents<ScreenElement>()
            .Where(e => e.IsVisible && e.SceneObject != dialog && IsUnder(e.Transform, dialog.Transform) && e.SceneObject.Name != dialogName + "Dim")
            .ToList();
        var buttons = shown.Where(e => e.GetComponent<ButtonAction>() is not null).ToList();
        // Without this, a dialog whose buttons were missing or hidden would pass the overlap check
        // for want of anything to compare.
        Assert.NotEmpty(buttons);
        // Makes sure that the figures are really on show, since a dialog with no score would lay
        // out without trouble.
        Assert.Contains(shown, e => e.GetComponent<ScreenText>()?.Text == score);
        var screen = host.Engine.Screen;
        foreach (var element in shown)
        {
            var r = element.ScreenRect;
            Assert.True(r.X >= panel.X - 0.5f && r.XMax <= panel.XMax + 0.5f && r.Y >= panel.Y - 0.5f && r.YMax <= panel.YMax + 0.5f,
                $"'{element.SceneObject.Name}' at {r} is outside the panel {panel} of {dialogName} in the {screen.Width}x{screen.Height} window.");
            // Skips a button's own label, and the button itself, because `IsUnder` is also true
            // for an element and itself.
            foreach (var button in buttons.Where(b => !IsUnder(element.Transform, b.Transform)))
            {
                Assert.False(Overlap(r, button.ScreenRect),
                    $"'{element.SceneObject.Name}' at {r} touches '{button.SceneObject.Name}' of {dialogName} in the {screen.Width}x{screen.Height} window.");
            }
        }
    }

    /// <summary>
    /// Walks up the parents starting with `t` itself, so an element counts as under itself;
    /// reaching the top without meeting `root` gives false.
    /// </summary>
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
        // Parked overlays are visible as far as their flag goes but wait outside the window, so
        // they are dropped before the inside check, which they would fail.
        var shown = host.Engine.Scenes.FindComponents<ScreenElement>().Where(e => e.IsVisible && !IsParked(e, screen)).ToList();
        foreach (var element in shown)
        {
            Assert.True(Inside(element.GuiRect, screen),
                $"'{element.SceneObject.Name}' at {element.GuiRect} is not inside the {screen.Width}x{screen.Height} window in {where}.");
        }
        // Anything that can be tapped or focused counts as a button. Those covered by something in
        // front are left out, so the buttons of a screen behind a dialog do not clash with the
        // dialog's own.
        var buttons = shown.Where(e => e.GetComponent<ButtonAction>() is not null || e.GetComponent<Focusable>() is not null)
            .Where(e => IsTopmost(e, shown))
            .Select(e => (e.SceneObject.Name, e.GuiRect)).ToArray();
        AssertInsideAndApart(screen, buttons, where);
        AssertTextsWholeAndApart(screen, shown, where);
    }

    /// <summary>
    /// No two texts overlap, and a text on a button, a panel or a dialog (its parent's picture, or
    /// the topmost button or panel under it) lies wholly on it: nothing spills over an edge.
    /// </summary>
    private static void AssertTextsWholeAndApart(Screen screen, List<ScreenElement> shown, string where)
    {
        // Faults are gathered and reported together, so one failure names all the texts at fault
        // in that window.
        var problems = new List<string>();
        // Blank texts draw nothing, so their rectangles may lie anywhere.
        var texts = shown.OfType<ScreenText>().Where(t => !string.IsNullOrWhiteSpace(t.Text)).ToList();
        var boxes = shown.OfType<ScreenTexture>().Where(IsBox).ToList();
        // A dialog's panel, or a dim or backdrop over the whole window, stands between the screen under it and the dialog's texts.
        var covers = shown.OfType<ScreenTexture>().Where(p => IsBox(p) || Contains(p.GuiRect, new Rect(0f, 0f, screen.Width, screen.Height))).ToList();
        for (int i = 0; i < texts.Count; i++)
        {
            var a = texts[i].GuiRect;
            // Starts after `i`, so each pair is compared once and no text with itself.
            for (int j = i + 1; j < texts.Count; j++)
            {
                // Two texts may share a place when a dialog's panel or a dim lies between them,
                // because the lower one is then hidden.
                if (Overlap(a, texts[j].GuiRect) && !IsCovered(texts[i], texts[j], covers))
                {
                    problems.Add($"'{texts[i].Text}' {a} and '{texts[j].Text}' {texts[j].GuiRect} overlap");
                }
            }
            // The box a text stands on: its parent's picture, or else the topmost box or backdrop
            // under it (a text on a backdrop over the whole window stands on nothing narrower).
            var centre = texts[i].ScreenRect.Center;
            // The parent's picture wins if it is a box. Otherwise the highest cover at or below
            // the text's depth that contains its centre is taken, or null if there is none. With a
            // panel at depth 2 and a dim at 5, a text at 6 stands on the dim, not on the panel.
            var box = texts[i].Transform.Parent?.SceneObject.GetComponent<ScreenTexture>() is { } parent && boxes.Contains(parent)
                ? parent
                : covers.Where(b => b.Depth <= texts[i].Depth && b.ScreenRect.Contains(centre)).MaxBy(b => b.Depth);
            // A full-window backdrop is no box, so a text standing on one is not tested for
            // spilling; the window check covers it.
            if (box is not null && IsBox(box) && !Contains(box.GuiRect, a))
            {
                problems.Add($"'{texts[i].Text}' {a} spills over '{box.SceneObject.Name}' {box.GuiRect}");
            }
        }
        Assert.True(problems.Count == 0, $"In the {screen.Width}x{screen.Height} window in {where}:\n" + string.Join("\n", problems.Distinct()));
    }

    /// <summary>One of the texts lies under a picture (a dialog's panel, a dim) that the other stands on.</summary>
    private static bool IsCovered(ScreenText a, ScreenText b, List<ScreenTexture> covers)
    {
        // Depth grows towards the viewer. At equal depth `a` is taken as the lower one, and no
        // cover can then lie between the two.
        var (lower, upper) = a.Depth <= b.Depth ? (a, b) : (b, a);
        var centre = lower.ScreenRect.Center;
        // The cover must be above the lower text and no higher than the upper one: with texts at 1
        // and 6, a panel at 5 hides the first, a panel at 7 does not. Only the centre of the lower
        // text has to be under it.
        return covers.Any(cover => cover.Depth > lower.Depth && cover.Depth <= upper.Depth && cover.ScreenRect.Contains(centre));
    }

    /// <summary>A picture a text may stand on: a button, a panel or a dialog, not the backdrop or a decoration.</summary>
    private static bool IsBox(ScreenTexture picture) =>
        picture.GetComponent<ButtonAction>() is not null || picture.GetComponent<Focusable>() is not null
        || picture.SceneObject.Name.EndsWith("Panel", StringComparison.Ordinal) || picture.SceneObject.Name.EndsWith("Dialog", StringComparison.Ordinal)
        || picture.Texture?.Name.StartsWith("MenuPanel", StringComparison.Ordinal) == true || picture.Texture?.Name.StartsWith("MenuCard", StringComparison.Ordinal) == true;

    // Half a pixel of rounding either way.
    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// Checks each part against the window and each pair once. The names serve only the failure
    /// messages.
    /// </summary>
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
        // Parked means that the centre is more than a whole window away from the edge. In a 1280
        // wide window that is left of -1280 or right of 2560, so an element just over the edge is
        // still reported as outside.
        var centre = element.ScreenRect.Center;
        return centre.X < -screen.Width || centre.X > 2f * screen.Width || centre.Y < -screen.Height || centre.Y > 2f * screen.Height;
    }

    private static bool IsTopmost(ScreenElement element, List<ScreenElement> shown)
    {
        var centre = element.ScreenRect.Center;
        // Judged at the centre only: a button counts as covered when something higher that takes
        // the pointer lies over its middle. Pictures that let the pointer through do not hide it.
        return !shown.Any(o => o != element && o.ReceivesPointer && o.Depth > element.Depth && o.ScreenRect.Contains(centre));
    }

    // Half a pixel of rounding either way.
    private static bool Inside(Rect r, Screen screen) =>
        r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= screen.Width + 0.5f && r.Y + r.Height <= screen.Height + 0.5f;

    /// <summary>
    /// Rectangles must share more than half a pixel both across and down. With `a` spanning 0 to
    /// 100, a `b` starting at 99.5 is apart, while one starting at 99 overlaps.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;
}
