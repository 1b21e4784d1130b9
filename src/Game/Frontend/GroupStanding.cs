namespace SoccerCup.Game.Frontend;

/// <summary>One team's line in a group table.</summary>
public readonly record struct GroupStanding(int Team, int Played, int Won, int Drawn, int Lost, int GoalsFor, int GoalsAgainst)
{
    public const int PointsForWin = 3;

    public int Points => Won * PointsForWin + Drawn;

    public int GoalDifference => GoalsFor - GoalsAgainst;

    /// <summary>This line with one more match, <paramref name="scored"/> to <paramref name="conceded"/>.</summary>
    public GroupStanding With(int scored, int conceded) => this with
    {
        Played = Played + 1,
        Won = Won + (scored > conceded ? 1 : 0),
        Drawn = Drawn + (scored == conceded ? 1 : 0),
        Lost = Lost + (scored < conceded ? 1 : 0),
        GoalsFor = GoalsFor + scored,
        GoalsAgainst = GoalsAgainst + conceded,
    };
}
