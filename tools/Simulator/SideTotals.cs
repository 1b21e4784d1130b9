namespace SoccerCup.Simulator;

/// <summary>One side's figures summed over the matches of a run of the simulator.</summary>
internal sealed record SideTotals(
    int Goals, int Shots, int ShotsOnTarget, int Saves, int PassesTried, int PassesCompleted,
    int Tackles, int Corners, int ThrowIns, int GoalKicks, double Possession)
{
    /// <summary>Side <paramref name="side"/> (0 the user's, 1 the computer's) over <paramref name="records"/>; possession is its share of the time either side held the ball.</summary>
    public static SideTotals Of(IReadOnlyList<MatchRecord> records, int side)
    {
        double held = records.Sum(m => m.PossessionSeconds[side]);
        double both = records.Sum(m => m.PossessionSeconds[0] + m.PossessionSeconds[1]);
        return new SideTotals(
            records.Sum(m => m.Goals[side]),
            records.Sum(m => m.Shots[side]),
            records.Sum(m => m.ShotsOnTarget[side]),
            records.Sum(m => m.Saves[side]),
            records.Sum(m => m.PassesTried[side]),
            records.Sum(m => m.PassesCompleted[side]),
            records.Sum(m => m.Tackles[side]),
            records.Sum(m => m.Corners[side]),
            records.Sum(m => m.ThrowIns[side]),
            records.Sum(m => m.GoalKicks[side]),
            both <= 0 ? 0 : held / both);
    }
}
