using System.Globalization;
using System.Text;

namespace SoccerCup.Game.Presentation;

/// <summary>
/// The lines of the statistics panel: each line's name, each side's figure as shown, and the
/// user's share of the line for its bar. Goals are listed with their minutes, up to
/// <see cref="ListedGoals"/> a side, the rest counted.
/// </summary>
public static class StatisticsRows
{
    public const int Possession = 0;
    public const int Shots = 1;
    public const int ShotsOnTarget = 2;
    public const int Saves = 3;
    public const int PassesCompleted = 4;
    public const int PassAccuracy = 5;
    public const int TacklesWon = 6;
    public const int Corners = 7;
    public const int ThrowIns = 8;
    public const int GoalKicks = 9;

    /// <summary>The goal minutes listed for one side before the rest are only counted.</summary>
    public const int ListedGoals = 6;

    /// <summary>Shown where a figure has nothing to be worked out from (no pass tried).</summary>
    public const string NoFigure = "-";

    public static readonly string[] Names =
    [
        "POSSESSION", "SHOTS", "SHOTS ON TARGET", "SAVES", "PASSES COMPLETED", "PASS ACCURACY",
        "TACKLES WON", "CORNERS", "THROW-INS", "GOAL KICKS",
    ];

    public static int LineCount => Names.Length;

    /// <summary>The figure of line <paramref name="row"/> for <paramref name="side"/> as the panel shows it.</summary>
    public static string Figure(MatchStatistics statistics, Side side, int row)
    {
        var s = statistics.For(side);
        return row switch
        {
            Possession => Percent(PossessionPercent(statistics, side)),
            PassAccuracy => s.PassesTried == 0 ? NoFigure : Percent(Accuracy(s)),
            PassesCompleted => Number(s.PassesCompleted) + "/" + Number(s.PassesTried),
            _ => Number(Count(s, row)),
        };
    }

    /// <summary>The user's part of line <paramref name="row"/>, from 0 to 1; null while neither side has any.</summary>
    public static float? UserShare(MatchStatistics statistics, int row)
    {
        var user = statistics.For(Side.User);
        var computer = statistics.For(Side.Computer);
        return row switch
        {
            Possession => Share(statistics.PossessionShare(Side.User), statistics.PossessionShare(Side.Computer)),
            PassAccuracy => Share(user.PassesTried == 0 ? 0 : Accuracy(user), computer.PassesTried == 0 ? 0 : Accuracy(computer)),
            PassesCompleted => Share(user.PassesCompleted, computer.PassesCompleted),
            _ => Share(Count(user, row), Count(computer, row)),
        };
    }

    /// <summary>A side's share of the ball in whole percent; the two sides' add up to 100 once either has had it.</summary>
    public static int PossessionPercent(MatchStatistics statistics, Side side)
    {
        if (statistics.PossessionShare(Side.User) + statistics.PossessionShare(Side.Computer) <= 0f)
        {
            return 0;
        }
        int user = (int)MathF.Round(statistics.PossessionShare(Side.User) * 100f, MidpointRounding.AwayFromZero);
        return side == Side.User ? user : 100 - user;
    }

    /// <summary>A side's goals as their minutes, "12' 34'", with "+N" for those past <see cref="ListedGoals"/>.</summary>
    public static string GoalMinutes(IReadOnlyList<GoalRecord> goals, Side side)
    {
        var text = new StringBuilder();
        int listed = 0;
        int more = 0;
        foreach (var goal in goals)
        {
            if (goal.Side != side)
            {
                continue;
            }
            if (listed == ListedGoals)
            {
                more++;
                continue;
            }
            if (listed > 0)
            {
                text.Append(' ');
            }
            text.Append(Number(goal.Minute)).Append('\'');
            listed++;
        }
        if (more > 0)
        {
            text.Append(" +").Append(Number(more));
        }
        return text.ToString();
    }

    private static int Count(SideStatistics s, int row) => row switch
    {
        Shots => s.Shots,
        ShotsOnTarget => s.ShotsOnTarget,
        Saves => s.Saves,
        TacklesWon => s.TacklesWon,
        Corners => s.Corners,
        ThrowIns => s.ThrowIns,
        GoalKicks => s.GoalKicks,
        _ => throw new ArgumentOutOfRangeException(nameof(row), row, "Not a line of counts."),
    };

    private static int Accuracy(SideStatistics s) =>
        (int)MathF.Round(100f * s.PassesCompleted / s.PassesTried, MidpointRounding.AwayFromZero);

    private static float? Share(float user, float computer) => user + computer <= 0f ? null : user / (user + computer);

    private static string Percent(int value) => Number(value) + "%";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
