using SoccerCup.Engine;
using static SoccerCup.Game.Content.Frontend.MenuBuilder;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>The eight cup groups, A to H, with each team's flag and name; the user's nation in gold.</summary>
public static class GroupsScene
{
    public const string Name = SceneNames.Groups;

    private static readonly float[] Columns = [0.135f, 0.378f, 0.622f, 0.865f];
    private static readonly float[] Rows = [0.625f, 0.3f];

    public static void Build(Scene scene)
    {
        Screen(scene);
        Title(scene, "THE GROUPS");
        BackButton(scene);
        for (int group = 0; group < TeamCatalog.Count / TeamCatalog.GroupSize; group++)
        {
            Group(scene, group, Columns[group % 4], Rows[group / 4]);
        }
        Button(scene, "NextButton", "NEXT", ButtonKind.Next, ButtonTone.Primary, 0.5f, 0.07f, 0.32f, 0.09f, isDefault: true);
    }

    private static void Group(Scene scene, int group, float x, float y)
    {
        string letter = TeamCatalog.GroupLetter(group);
        Panel(scene, "Group" + letter, x, y, 0.41f, 0.3f);
        Text(scene, "Group" + letter + "Title", "GROUP " + letter, x, y + 0.112f, 0.034f, MenuPalette.Gold);
        for (int i = 0; i < TeamCatalog.GroupSize; i++)
        {
            int team = group * TeamCatalog.GroupSize + i;
            float rowY = y + 0.055f - i * 0.055f;
            Image(scene, "GroupFlag" + team, TeamCatalog.Flags[team], x - 0.15f * TeamPickers.HeightToWidth, rowY, 0.054f, 0.036f);
            var label = Text(scene, "GroupTeam" + team, TeamCatalog.Names[team], x - 0.11f * TeamPickers.HeightToWidth, rowY, 0.03f,
                MenuPalette.Text, TextAnchor.MiddleLeft);
            var highlight = label.SceneObject.AddComponent<UserTeamHighlight>();
            highlight.TeamIndex = team;
            highlight.Highlight = MenuPalette.Gold;
        }
    }
}
