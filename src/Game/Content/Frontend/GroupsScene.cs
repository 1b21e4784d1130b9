/*
 * Lays out eight group panels from the team catalogue and, under them, an empty table for the
 * user's group. Build places each panel by its group number, then Table creates the labels and
 * flag slots and hands them to a GroupTableView, which owns the changing contents. The team order
 * in TeamCatalog decides who appears in which group.
 */
using SoccerCup.Engine;
using static SoccerCup.Game.Content.Frontend.MenuBuilder;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>
/// The eight cup groups, A to H, with each team's flag and name, the user's nation in gold; below
/// them the table of the user's group from the cup's results so far.
/// </summary>
public static class GroupsScene
{
    public const string Name = SceneNames.Groups;

    public const string NextButtonName = "NextButton";

    /// <summary>
    /// Panel centres as screen fractions, picked by group % 4 and group / 4: group 5 takes column 1
    /// and row 1, so it stands at 0.378, 0.425. A ninth group would run past the end of Rows.
    /// </summary>
    private static readonly float[] Columns = [0.135f, 0.378f, 0.622f, 0.865f];
    private static readonly float[] Rows = [0.675f, 0.425f];

    /// <summary>
    /// Needs one heading for each of GroupTableView.Figures, in the same order, because headings
    /// and figures are placed by separate loops that share FigureX.
    /// </summary>
    private static readonly string[] Headings = ["P", "W", "D", "L", "GF", "GA", "PTS"];

    private const float TableX = 0.37f;
    private const float TableY = 0.165f;
    private const float TableTop = 0.255f;
    private const float TableLine = 0.036f;

    public static void Build(Scene scene)
    {
        Screen(scene);
        Title(scene, "THE GROUPS");
        BackButton(scene);
        for (int group = 0; group < TeamCatalog.Count / TeamCatalog.GroupSize; group++)
        {
            Group(scene, group, Columns[group % 4], Rows[group / 4]);
        }
        Table(scene);
        // During a cup the screen is opened from the schedule, and the button leads back there.
        string label = SavedKeys.CupIsPending(scene.Engine.Store) ? "BACK" : "NEXT";
        Button(scene, NextButtonName, label, ButtonKind.Next, ButtonTone.Primary, 0.84f, 0.1f, 0.3f, 0.09f, isDefault: true);
    }

    private static void Table(Scene scene)
    {
        // Sideways offsets are written in screen heights, like the panel's size, and k turns them
        // into the width fractions that x takes.
        const float k = TeamPickers.HeightToWidth;
        Panel(scene, "GroupTable", TableX, TableY, 1.0f, 0.23f);
        var view = scene.CreateObject("GroupTableView").AddComponent<GroupTableView>();
        view.Flags = TeamCatalog.Flags;
        view.TeamNames = TeamCatalog.Names;
        view.UserColor = MenuPalette.Gold;
        Dense(Text(scene, "GroupTableTitle", "YOUR GROUP", TableX - 0.44f * k, TableTop, 0.024f, MenuPalette.Gold, TextAnchor.MiddleLeft));
        for (int c = 0; c < Headings.Length; c++)
        {
            Dense(Text(scene, "GroupTableHeading" + c, Headings[c], FigureX(c), TableTop, 0.024f, MenuPalette.SoftText));
        }
        // The slots are collected in team order and given to the view together after the loop.
        var flags = new ScreenTexture?[TeamCatalog.GroupSize];
        var names = new ScreenText?[TeamCatalog.GroupSize];
        var figures = new ScreenText?[TeamCatalog.GroupSize * GroupTableView.Figures];
        for (int i = 0; i < TeamCatalog.GroupSize; i++)
        {
            // The title and headings take the top line, so row 0 is one line lower at 0.219 and
            // row 3 ends at 0.111, still on the panel, which reaches down to 0.05.
            float y = TableTop - (i + 1) * TableLine;
            flags[i] = Image(scene, "GroupTableFlag" + i, null, TableX - 0.42f * k, y, 0.045f, 0.03f);
            names[i] = Dense(Text(scene, "GroupTableTeam" + i, "", TableX - 0.385f * k, y, 0.026f, MenuPalette.Text, TextAnchor.MiddleLeft));
            for (int c = 0; c < GroupTableView.Figures; c++)
            {
                // One flat array holds the figures row after row: with seven figures, the points
                // of row 2 are at 2 * 7 + 6 = 20. The view has to read them by the same formula.
                figures[i * GroupTableView.Figures + c] = Dense(Text(scene, "GroupTableFigure" + i + "_" + c, "0", FigureX(c), y, 0.026f, MenuPalette.Text));
            }
        }
        view.FlagSlots = flags;
        view.NameLabels = names;
        view.FigureLabels = figures;
    }

    /// <summary>The table's lines, and the groups' panels for the longest names, leave room up to 125%: these texts keep that size above it.</summary>
    private static ScreenText Dense(ScreenText text)
    {
        // Relies on the text already carrying a HeightScaledElement, so pass only texts made by
        // the menu builder.
        text.SceneObject.GetComponent<HeightScaledElement>()!.MaxTextScale = 1.25f;
        return text;
    }

    /// <summary>
    /// Column 0 starts 0.03 right of the table's centre and column 6 lies at 0.402, inside the
    /// panel's half width of 0.5.
    /// </summary>
    private static float FigureX(int column) => TableX + (0.03f + column * 0.062f) * TeamPickers.HeightToWidth;

    private static void Group(Scene scene, int group, float x, float y)
    {
        string letter = TeamCatalog.GroupLetter(group);
        Panel(scene, "Group" + letter, x, y, 0.41f, 0.235f);
        Text(scene, "Group" + letter + "Title", "GROUP " + letter, x, y + 0.088f, 0.03f, MenuPalette.Gold);
        for (int i = 0; i < TeamCatalog.GroupSize; i++)
        {
            // Teams of a group are consecutive in the catalogue: with four to a group, entry 1 of
            // group 2 is team 9.
            int team = group * TeamCatalog.GroupSize + i;
            float rowY = y + 0.043f - i * 0.043f;
            Image(scene, "GroupFlag" + team, TeamCatalog.Flags[team], x - 0.15f * TeamPickers.HeightToWidth, rowY, 0.048f, 0.032f);
            var label = Dense(Text(scene, "GroupTeam" + team, TeamCatalog.Names[team], x - 0.11f * TeamPickers.HeightToWidth, rowY, 0.027f,
                MenuPalette.Text, TextAnchor.MiddleLeft));
            var highlight = label.SceneObject.AddComponent<UserTeamHighlight>();
            highlight.TeamIndex = team;
            highlight.Highlight = MenuPalette.Gold;
        }
    }
}
