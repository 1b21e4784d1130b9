namespace SoccerCup.Simulator;

/// <summary>What one match looked like from the stands; index 0 is the user's team, 1 the computer's.</summary>
internal sealed class MatchRecord
{
    public int[] Goals { get; } = new int[2];
    public int[] Shots { get; } = new int[2];
    public int[] Corners { get; } = new int[2];
    public int[] ThrowIns { get; } = new int[2];
    /// <summary>Goal kicks after the ball went out over the goal line.</summary>
    public int[] GoalKicks { get; } = new int[2];

    /// <summary>Keepers' kicks after a catch.</summary>
    public int[] KeeperKicks { get; } = new int[2];

    /// <summary>Frames on which each side held the ball.</summary>
    public long[] PossessionFrames { get; } = new long[2];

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
        long total = PossessionFrames[0] + PossessionFrames[1];
        return total == 0 ? 0 : (int)Math.Round(100.0 * PossessionFrames[side] / total);
    }
}
