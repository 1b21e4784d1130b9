namespace SoccerCup.Simulator;

/// <summary>What one match looked like from the stands; index 0 is the user's team, 1 the computer's.</summary>
internal sealed class MatchRecord
{
    public int[] Goals { get; } = new int[2];
    public int[] Shots { get; } = new int[2];
    public int[] ShotsOnTarget { get; } = new int[2];
    public int[] Saves { get; } = new int[2];
    public int[] PassesTried { get; } = new int[2];
    public int[] PassesCompleted { get; } = new int[2];
    public int[] Tackles { get; } = new int[2];
    public int[] Corners { get; } = new int[2];
    public int[] ThrowIns { get; } = new int[2];

    /// <summary>Goal kicks after the ball went out over the goal line.</summary>
    public int[] GoalKicks { get; } = new int[2];

    /// <summary>Keepers' kicks after a catch.</summary>
    public int[] KeeperKicks { get; } = new int[2];

    /// <summary>Game seconds of open play in which each side held the ball.</summary>
    public double[] PossessionSeconds { get; } = new double[2];

    public long Frames { get; set; }

    public double GameSeconds { get; set; }

    public int HalvesEnded { get; set; }

    /// <summary>Why a half did not end, or null.</summary>
    public string? Stuck { get; set; }

    /// <summary>Where the ball was first seen outside the stadium, or null.</summary>
    public string? Escape { get; set; }

    public int Exceptions { get; set; }

    public string Teams { get; set; } = "";

    public int PossessionPercent(int side)
    {
        double total = PossessionSeconds[0] + PossessionSeconds[1];
        return total <= 0 ? 0 : (int)Math.Round(100.0 * PossessionSeconds[side] / total);
    }

    /// <summary>Takes the figures the game's recorder holds for the match under way.</summary>
    public void CopyFrom(MatchStatistics statistics)
    {
        for (int i = 0; i < 2; i++)
        {
            var side = statistics.For(i == 0 ? Side.User : Side.Computer);
            Shots[i] = side.Shots;
            ShotsOnTarget[i] = side.ShotsOnTarget;
            Saves[i] = side.Saves;
            PassesTried[i] = side.PassesTried;
            PassesCompleted[i] = side.PassesCompleted;
            Tackles[i] = side.TacklesWon;
            Corners[i] = side.Corners;
            ThrowIns[i] = side.ThrowIns;
            GoalKicks[i] = side.GoalKicks;
            PossessionSeconds[i] = side.PossessionSeconds;
        }
    }
}
