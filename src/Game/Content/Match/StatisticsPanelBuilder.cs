using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content.Art;
using SoccerCup.Game.Content.Frontend;
using SoccerCup.Game.Content.Hud;
using SoccerCup.Game.Content.Teams;
using SoccerCup.Game.Presentation;

namespace SoccerCup.Game.Content.Match;

/// <summary>
/// Builds the statistics panel inside a match dialog: the score between both flags and names, each
/// side's goal minutes under it, then a line per figure, the user's on the left and the
/// computer's on the right with a bar of kit colours between; at full time a shot map beside
/// them. Places are offsets from the dialog's centre in screen heights, so the panel keeps its
/// shape inside the dialog in any window; everything lies above <see cref="ContentBottom"/>,
/// where the dialog's buttons begin.
/// </summary>
public static class StatisticsPanelBuilder
{
    public const string ScoreName = "PanelScore";
    public const string UserFlagName = "PanelUserFlag";
    public const string ComputerFlagName = "PanelComputerFlag";
    public const string UserGoalsName = "PanelUserGoals";
    public const string ComputerGoalsName = "PanelComputerGoals";
    public const string ShotMapName = "PanelShotMap";

    /// <summary>The lowest point of the panel's contents below the dialog's centre, in screen heights.</summary>
    public const float ContentBottom = -0.31f;

    private const float ScoreY = 0.31f;
    private const float GoalsY = 0.25f;
    private const float FlagX = 0.5f;
    private const float NameX = 0.44f;
    private const float FirstLineY = 0.17f;
    private const float LinePitch = 0.048f;
    private const float FigureX = 0.27f;
    private const float BarWidth = 0.36f;
    private const float BarHeight = 0.008f;
    private const float BarRim = 0.006f;

    private const float MapWidth = 0.6f;
    private const float MapHeight = MapWidth / RadarLayout.Aspect;
    private const float MapY = -0.045f;

    private const float TextDepth = 1f;
    private const float MapDepth = 1f;
    private const float DotDepth = 0.5f;
    private const float RingDepth = 0.6f;

    private static readonly Color BarBack = new(1f, 1f, 1f, 0.12f);

    /// <summary>
    /// Fills <paramref name="dialog"/> with the panel, its lines centred <paramref name="tableX"/>
    /// screen heights right of the dialog's centre and, when <paramref name="mapX"/> is given, the
    /// shot map centred there.
    /// </summary>
    public static StatisticsPanel Build(Scene scene, SceneObject dialog, float tableX, float? mapX, bool shownWhilePaused)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var match = scene.Engine.Services.Get<MatchState>();
        var kits = MatchKits.ForCurrentMatch(match, scene.Engine.Store);
        var userColor = KitTextures.ShirtColor(kits.User);
        var computerColor = KitTextures.ShirtColor(kits.Computer);
        var panel = dialog.AddComponent<StatisticsPanel>();
        panel.ShownWhilePaused = shownWhilePaused;
        panel.FallbackFlag = HudArt.PlaceholderFlag();

        panel.Score = Text(scene, dialog, ScoreName, new Vector2(0f, ScoreY), 0.07f, MenuPalette.Text, TextAnchor.MiddleCenter);
        panel.UserFlag = Picture(scene, dialog, UserFlagName, null, new Vector2(-FlagX, ScoreY), 0.09f, 0.06f, TextDepth);
        panel.ComputerFlag = Picture(scene, dialog, ComputerFlagName, null, new Vector2(FlagX, ScoreY), 0.09f, 0.06f, TextDepth);
        // Each name beside its flag, toward the score; the goals' minutes under it.
        panel.UserName = Text(scene, dialog, "PanelUserName", new Vector2(-NameX, ScoreY), 0.034f, MenuPalette.Text, TextAnchor.MiddleLeft);
        panel.ComputerName = Text(scene, dialog, "PanelComputerName", new Vector2(NameX, ScoreY), 0.034f, MenuPalette.Text, TextAnchor.MiddleRight);
        // The longest names already fill the room between the flags and the score, so the header keeps its size at every text size.
        foreach (var header in new[] { panel.Score, panel.UserName, panel.ComputerName })
        {
            header.SceneObject.GetComponent<HeightScaledElement>()!.MaxTextScale = 1f;
        }
        panel.UserGoals = Text(scene, dialog, UserGoalsName, new Vector2(-NameX, GoalsY), 0.024f, MenuPalette.Gold, TextAnchor.MiddleLeft);
        panel.ComputerGoals = Text(scene, dialog, ComputerGoalsName, new Vector2(NameX, GoalsY), 0.024f, MenuPalette.Gold, TextAnchor.MiddleRight);

        var bar = BarTexture();
        int lines = StatisticsRows.LineCount;
        panel.UserFigures = new ScreenText[lines];
        panel.ComputerFigures = new ScreenText[lines];
        panel.Bars = new ShareBar[lines];
        for (int row = 0; row < lines; row++)
        {
            float y = FirstLineY - row * LinePitch;
            Text(scene, dialog, "PanelLine" + row, new Vector2(tableX, y + 0.008f), 0.022f, MenuPalette.SoftText, TextAnchor.MiddleCenter).Text =
                StatisticsRows.Names[row];
            panel.UserFigures[row] = Text(scene, dialog, "PanelUserFigure" + row, new Vector2(tableX - FigureX, y), 0.03f, MenuPalette.Text, TextAnchor.MiddleCenter);
            panel.ComputerFigures[row] = Text(scene, dialog, "PanelComputerFigure" + row, new Vector2(tableX + FigureX, y), 0.03f, MenuPalette.Text, TextAnchor.MiddleCenter);
            panel.Bars[row] = Bar(scene, dialog, "PanelBar" + row, new Vector2(tableX, y - 0.016f), bar, userColor, computerColor);
        }
        if (mapX is { } x)
        {
            panel.ShotMap = BuildShotMap(scene, dialog, new Vector2(x, MapY), userColor, computerColor);
        }
        return panel;
    }

    private static ShotMap BuildShotMap(Scene scene, SceneObject dialog, Vector2 centre, Color userColor, Color computerColor)
    {
        var holder = scene.CreateChild(dialog, ShotMapName, new Vector3(0f, 0f, MapDepth));
        holder.AddComponent<HeightScaledElement>().Place = centre;
        var map = holder.AddComponent<ShotMap>();
        map.Width = MapWidth;
        map.Height = MapHeight;
        map.DotSize = 0.018f;
        map.RingSize = 0.034f;
        map.UserColor = userColor;
        map.ComputerColor = computerColor;
        map.Pitch = Layer(scene, holder, ShotMapName + "Pitch", RadarArt.Pitch(), Color.White, 0f);
        var dot = RadarArt.Dot();
        map.Dots = new ScreenTexture[MatchStatistics.MaxShots];
        for (int i = 0; i < map.Dots.Length; i++)
        {
            map.Dots[i] = Layer(scene, holder, ShotMapName + "Dot" + i, dot, Color.White, DotDepth);
            map.Dots[i].Enabled = false;
        }
        var ring = GoalRing();
        map.Rings = new ScreenTexture[MaxGoalRings];
        for (int i = 0; i < map.Rings.Length; i++)
        {
            map.Rings[i] = Layer(scene, holder, ShotMapName + "Ring" + i, ring, Color.White, RingDepth);
            map.Rings[i].Enabled = false;
        }
        Text(scene, dialog, ShotMapName + "Title", centre + new Vector2(0f, MapHeight / 2f + 0.022f), 0.022f, MenuPalette.SoftText,
            TextAnchor.MiddleCenter).Text = "SHOT MAP";
        // The key: each side's dot, then the ring of a goal.
        float keyY = centre.Y - MapHeight / 2f - 0.03f;
        Picture(scene, dialog, ShotMapName + "KeyUser", dot, new Vector2(centre.X - 0.25f, keyY), 0.018f, 0.018f, TextDepth).Color = userColor;
        Text(scene, dialog, ShotMapName + "KeyUserText", new Vector2(centre.X - 0.23f, keyY), 0.02f, MenuPalette.SoftText, TextAnchor.MiddleLeft).Text = "YOUR SHOTS";
        Picture(scene, dialog, ShotMapName + "KeyComputer", dot, new Vector2(centre.X - 0.04f, keyY), 0.018f, 0.018f, TextDepth).Color = computerColor;
        Text(scene, dialog, ShotMapName + "KeyComputerText", new Vector2(centre.X - 0.02f, keyY), 0.02f, MenuPalette.SoftText, TextAnchor.MiddleLeft).Text = "THEIR SHOTS";
        Picture(scene, dialog, ShotMapName + "KeyGoal", ring, new Vector2(centre.X + 0.15f, keyY), 0.03f, 0.03f, TextDepth);
        Text(scene, dialog, ShotMapName + "KeyGoalText", new Vector2(centre.X + 0.175f, keyY), 0.02f, MenuPalette.SoftText, TextAnchor.MiddleLeft).Text = "GOAL";
        return map;
    }

    /// <summary>The goals a shot map rings; shots past them still show as dots.</summary>
    private const int MaxGoalRings = 32;

    private static ShareBar Bar(Scene scene, SceneObject dialog, string name, Vector2 offset, Texture texture, Color left, Color right)
    {
        var holder = scene.CreateChild(dialog, name, new Vector3(0f, 0f, TextDepth));
        holder.AddComponent<HeightScaledElement>().Place = offset;
        var back = Layer(scene, holder, name + "Back", texture, BarBack, -0.01f).SceneObject.AddComponent<HeightScaledElement>();
        back.Width = BarWidth + BarRim;
        back.Height = BarHeight + BarRim;
        var bar = holder.AddComponent<ShareBar>();
        bar.Width = BarWidth;
        bar.Height = BarHeight;
        bar.Left = Layer(scene, holder, name + "User", texture, left, 0f);
        bar.Right = Layer(scene, holder, name + "Computer", texture, right, 0f);
        return bar;
    }

    /// <summary>A picture at its holder's position, placed by the holder's component through its pixel inset.</summary>
    private static ScreenTexture Layer(Scene scene, SceneObject holder, string name, Texture texture, Color color, float depth)
    {
        var picture = scene.CreateChild(holder, name, new Vector3(0f, 0f, depth)).AddComponent<ScreenTexture>();
        picture.Texture = texture;
        picture.Color = color;
        picture.ReceivesPointer = false;
        return picture;
    }

    private static ScreenText Text(Scene scene, SceneObject dialog, string name, Vector2 offset, float size, Color color, TextAnchor anchor)
    {
        var label = MenuBuilder.Text(scene, name, "", 0f, 0f, size, color, anchor, TextDepth, dialog);
        label.SceneObject.GetComponent<HeightScaledElement>()!.Place = offset;
        return label;
    }

    private static ScreenTexture Picture(Scene scene, SceneObject dialog, string name, Texture? texture, Vector2 offset, float width, float height, float depth)
    {
        var picture = MenuBuilder.Image(scene, name, texture, 0f, 0f, width, height, depth, dialog);
        picture.SceneObject.GetComponent<HeightScaledElement>()!.Place = offset;
        return picture;
    }

    /// <summary>A white ring with a dark rim, apart from every kit colour, round a goal's dot.</summary>
    private static Texture GoalRing()
    {
        var c = new Canvas("PanelGoalRing", 32, 32);
        var centre = new Vector2(16f, 16f);
        c.Shape(p => SignedDistance.Ring(p, centre, 12.5f, 7f), new Color(0.05f, 0.05f, 0.08f, 0.9f));
        c.Shape(p => SignedDistance.Ring(p, centre, 12.5f, 3.5f), Color.White);
        return c.Finish();
    }

    /// <summary>A white rounded strip, tinted per side.</summary>
    private static Texture BarTexture()
    {
        var c = new Canvas("PanelBar", 64, 8);
        c.Shape(p => SignedDistance.Box(p, new Vector2(32f, 4f), new Vector2(31f, 3f), 2f), Color.White);
        return c.Finish();
    }
}
