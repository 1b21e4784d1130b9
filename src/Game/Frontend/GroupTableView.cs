using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>Fills the group table's lines once the scene starts: each line's flag, name and figures.</summary>
public sealed class GroupTableView : Component
{
    /// <summary>The figures of a line, in the order of the table's columns.</summary>
    public const int Figures = 7;

    public Texture[] Flags { get; set; } = [];

    public string[] TeamNames { get; set; } = [];

    public ScreenTexture?[] FlagSlots { get; set; } = [];

    public ScreenText?[] NameLabels { get; set; } = [];

    /// <summary>Line by line, <see cref="Figures"/> labels each: played, won, drawn, lost, for, against, points.</summary>
    public ScreenText?[] FigureLabels { get; set; } = [];

    public Color UserColor { get; set; } = Color.White;

    protected override void OnStart()
    {
        var store = Store;
        int user = SavedKeys.CupIsPending(store)
            ? TeamIndexes.Wrap(store.GetInt(SavedKeys.PlayerTeamIndex))
            : TeamIndexes.Wrap(Services.Get<Selections>().UserTeamIndex);
        var lines = GroupTable.Compute(store, user);
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (i < FlagSlots.Length && FlagSlots[i] is { } slot)
            {
                slot.Texture = TeamIndexes.Pick(Flags, line.Team);
            }
            if (i < NameLabels.Length && NameLabels[i] is { } name)
            {
                name.Text = TeamIndexes.Pick(TeamNames, line.Team) ?? "";
                if (line.Team == user)
                {
                    name.Color = UserColor;
                }
            }
            int[] figures = [line.Played, line.Won, line.Drawn, line.Lost, line.GoalsFor, line.GoalsAgainst, line.Points];
            for (int f = 0; f < Figures; f++)
            {
                if (i * Figures + f < FigureLabels.Length && FigureLabels[i * Figures + f] is { } label)
                {
                    label.Text = figures[f].ToString(System.Globalization.CultureInfo.InvariantCulture);
                }
            }
        }
    }
}
