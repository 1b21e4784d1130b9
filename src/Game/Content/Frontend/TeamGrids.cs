using SoccerCup.Engine;
using static SoccerCup.Game.Content.Frontend.MenuBuilder;

namespace SoccerCup.Game.Content.Frontend;

/// <summary>All teams as a grid of flags with their names, under the pickers of a team choice.</summary>
public static class TeamGrids
{
    public const int Columns = 8;

    /// <summary>The name of a team's place in the grid; its flag and name are this name followed by "Flag" and "Name".</summary>
    public static string CellName(int team) => $"TeamGridCell{team:00}";

    private const float CellWidth = 0.19f;
    private const float CellHeight = 0.1f;
    private const float ColumnPitch = 0.2f;
    private const float RowPitch = 0.11f;
    private const float TopRow = 0.515f;
    private const float NameSize = 0.021f;

    /// <summary>The widest a name's line may be in its cell.</summary>
    private const float NameWidth = CellWidth - 0.01f;

    /// <summary>Two lines and the gap between them, in font sizes, as the renderer sets them.</summary>
    private const float TwoLines = 2.15f;

    private const int MeasuredFontSize = 1000;

    /// <summary>
    /// Where a cell's flag and name go, in screen heights from its middle. At 100% text the flag is
    /// large and the name one line under it. Larger, the names grow as far as the longest word
    /// still fits a line, wrap onto two lines at most, and the flag shrinks into the room above them.
    /// </summary>
    private static (float FlagY, float FlagHeight, float NameY, float NameScale) CellLayout(Scene scene, string[] names)
    {
        float textScale = GameOptions.TextScale(scene.Engine.Store);
        if (textScale <= 1f)
        {
            return (CellHeight * 0.14f, 0.05f, -CellHeight * 0.3f, 1f);
        }
        float longestWord = 0f;
        foreach (var word in names.SelectMany(n => n.Split(' ')))
        {
            longestWord = MathF.Max(longestWord, scene.Engine.Screen.MeasureText(word, MeasuredFontSize).X / MeasuredFontSize * NameSize);
        }
        float scale = longestWord > 0f ? Math.Clamp(NameWidth / longestWord, 1f, textScale) : textScale;
        float block = NameSize * scale * TwoLines;
        float nameY = -CellHeight / 2f + 0.004f + block / 2f;
        float flagBottom = nameY + block / 2f + 0.004f;
        float flagHeight = MathF.Min(0.05f, CellHeight / 2f - 0.005f - flagBottom);
        return (flagBottom + flagHeight / 2f, flagHeight, nameY, scale);
    }

    /// <summary>The grid, picking the user's team and, when <paramref name="picksBothSides"/>, the opponent in turn, with a line saying whose turn it is.</summary>
    public static void Build(Scene scene, bool picksBothSides)
    {
        var grid = scene.CreateObject("TeamGrid").AddComponent<TeamGrid>();
        grid.PicksBothSides = picksBothSides;
        if (picksBothSides)
        {
            grid.Prompt = Text(scene, "TeamGridPrompt", "", 0.5f, TopRow + RowPitch / 2f + 0.012f, 0.024f, MenuPalette.SoftText);
            // The line stands between the two pickers, which leave it room up to 125%.
            grid.Prompt.SceneObject.GetComponent<HeightScaledElement>()!.MaxTextScale = 1.25f;
        }
        var flags = TeamCatalog.Flags;
        var names = TeamCatalog.Names;
        var layout = CellLayout(scene, names);
        for (int team = 0; team < TeamIndexes.Count; team++)
        {
            int column = team % Columns;
            int row = team / Columns;
            float x = 0.5f + (column - (Columns - 1) / 2f) * ColumnPitch * TeamPickers.HeightToWidth;
            float y = TopRow - row * RowPitch;
            var cell = Place(scene, CellName(team), x, y, ButtonDepth);
            var normal = MenuArt.Panel(CellWidth / CellHeight);
            cell.AddComponent<ScreenTexture>().Texture = normal;
            var size = cell.AddComponent<HeightScaledElement>();
            size.Width = CellWidth;
            size.Height = CellHeight;
            cell.AddComponent<Focusable>();
            var place = cell.AddComponent<TeamGridCell>();
            place.TeamIndex = team;
            place.Normal = normal;
            place.UserChoice = MenuArt.Card(ButtonTone.Primary, false);
            place.OpponentChoice = MenuArt.Card(ButtonTone.Danger, false);
            place.ShowsOpponent = picksBothSides;
            // Offsets in screen heights, as the cell's size is, so flag and name stay in the cell in a narrow window.
            var flag = Image(scene, cell.Name + "Flag", TeamIndexes.Pick(flags, team), 0f, 0f, layout.FlagHeight * 1.5f, layout.FlagHeight, 0.01f, cell);
            flag.SceneObject.GetComponent<HeightScaledElement>()!.Offset = new System.Numerics.Vector2(0f, layout.FlagY);
            var text = Text(scene, cell.Name + "Name", team < names.Length ? names[team] : "", 0f, 0f, NameSize,
                MenuPalette.Text, TextAnchor.MiddleCenter, 0.01f, cell);
            var name = text.SceneObject.GetComponent<HeightScaledElement>()!;
            name.Offset = new System.Numerics.Vector2(0f, layout.NameY);
            name.MaxTextScale = layout.NameScale;
            if (layout.NameScale > 1f)
            {
                var wrap = text.SceneObject.AddComponent<WrappedText>();
                wrap.Text = text.Text;
                wrap.MaxWidth = NameWidth;
            }
        }
    }
}
