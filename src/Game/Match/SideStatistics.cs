namespace SoccerCup.Game.Match;

/// <summary>One side's figures of the match under way, kept by <see cref="MatchStatistics"/>.</summary>
public sealed class SideStatistics
{
    public int Goals { get; internal set; }

    /// <summary>Game seconds of open play with the ball owned by this side.</summary>
    public float PossessionSeconds { get; internal set; }

    public int Shots { get; internal set; }

    /// <summary>Shots that would have crossed the goal line between the posts and under the bar, or were saved.</summary>
    public int ShotsOnTarget { get; internal set; }

    /// <summary>Shots on target by the other side that this side's keeper held or parried.</summary>
    public int Saves { get; internal set; }

    public int PassesTried { get; internal set; }

    /// <summary>Passes whose next owner was a team-mate.</summary>
    public int PassesCompleted { get; internal set; }

    /// <summary>Balls taken off an opponent's feet.</summary>
    public int TacklesWon { get; internal set; }

    public int Corners { get; internal set; }

    public int ThrowIns { get; internal set; }

    /// <summary>Goal kicks after the ball went out over this side's goal line.</summary>
    public int GoalKicks { get; internal set; }

    internal void Clear()
    {
        Goals = 0;
        PossessionSeconds = 0f;
        Shots = 0;
        ShotsOnTarget = 0;
        Saves = 0;
        PassesTried = 0;
        PassesCompleted = 0;
        TacklesWon = 0;
        Corners = 0;
        ThrowIns = 0;
        GoalKicks = 0;
    }
}
