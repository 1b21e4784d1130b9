using System.Globalization;
using SoccerCup.Engine;

namespace SoccerCup.Game.Presentation;

/// <summary>
/// The score, both flags and names, each side's goals with their minutes, and the lines of
/// <see cref="StatisticsRows"/> (the user's figure on the left, the computer's on the right, a bar
/// of their shares between), read from the run's <see cref="MatchStatistics"/>. The texts are
/// written when the panel comes into view and again only when the score or the goals change
/// while it is up, so a panel waiting out of view costs nothing a frame.
/// </summary>
public sealed class StatisticsPanel : Component
{
    public ScreenText? Score { get; set; }

    public ScreenText? UserName { get; set; }

    public ScreenText? ComputerName { get; set; }

    public ScreenTexture? UserFlag { get; set; }

    public ScreenTexture? ComputerFlag { get; set; }

    public ScreenText? UserGoals { get; set; }

    public ScreenText? ComputerGoals { get; set; }

    /// <summary>One per line of <see cref="StatisticsRows"/>, in its order.</summary>
    public ScreenText[] UserFigures { get; set; } = [];

    public ScreenText[] ComputerFigures { get; set; } = [];

    public ShareBar[] Bars { get; set; } = [];

    /// <summary>Shown for a team whose flag the match does not know.</summary>
    public Texture? FallbackFlag { get; set; }

    /// <summary>The full-time dialog's map of the shots; null elsewhere.</summary>
    public ShotMap? ShotMap { get; set; }

    /// <summary>The pause overlay's panel: in view only while the match is paused.</summary>
    public bool ShownWhilePaused { get; set; }

    private MatchState match = null!;
    private MatchStatistics statistics = null!;
    private bool wasShown;
    private int shownUserGoals = -1;
    private int shownComputerGoals = -1;
    private int shownGoalRecords = -1;

    protected override void OnStart()
    {
        match = Services.Get<MatchState>();
        statistics = Services.Get<MatchStatistics>();
    }

    protected override void OnFrame()
    {
        bool shown = !ShownWhilePaused || match.IsPaused;
        if (!shown)
        {
            wasShown = false;
            return;
        }
        if (!wasShown || match.PlayerTeamGoals != shownUserGoals || match.OpponentTeamGoals != shownComputerGoals
            || statistics.Goals.Count != shownGoalRecords)
        {
            Refresh();
        }
        wasShown = true;
    }

    /// <summary>Writes every text, bar and shot from the match as it stands.</summary>
    public void Refresh()
    {
        shownUserGoals = match.PlayerTeamGoals;
        shownComputerGoals = match.OpponentTeamGoals;
        shownGoalRecords = statistics.Goals.Count;
        Set(Score, Number(shownUserGoals) + " - " + Number(shownComputerGoals));
        Set(UserName, match.PlayerTeamName);
        Set(ComputerName, match.OpponentTeamName);
        if (UserFlag is not null)
        {
            UserFlag.Texture = match.PlayerTeamFlag ?? FallbackFlag;
        }
        if (ComputerFlag is not null)
        {
            ComputerFlag.Texture = match.OpponentTeamFlag ?? FallbackFlag;
        }
        Set(UserGoals, StatisticsRows.GoalMinutes(statistics.Goals, Side.User));
        Set(ComputerGoals, StatisticsRows.GoalMinutes(statistics.Goals, Side.Computer));
        for (int row = 0; row < StatisticsRows.LineCount; row++)
        {
            Set(row < UserFigures.Length ? UserFigures[row] : null, StatisticsRows.Figure(statistics, Side.User, row));
            Set(row < ComputerFigures.Length ? ComputerFigures[row] : null, StatisticsRows.Figure(statistics, Side.Computer, row));
            if (row < Bars.Length)
            {
                Bars[row].Share = StatisticsRows.UserShare(statistics, row);
            }
        }
        ShotMap?.Show(statistics.Shots);
    }

    private static void Set(ScreenText? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
