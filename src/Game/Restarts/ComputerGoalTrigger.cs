using SoccerCup.Engine;

namespace SoccerCup.Game.Restarts;

/// <summary>
/// The volume inside the computer's goal: an entry sets the crowd roaring and counts a goal for the
/// user <see cref="CountDelay"/> seconds later, unless a goal was counted here less than
/// <see cref="DeadTime"/> seconds before that. A ball that stays in or comes back into the net
/// while a count is on its way or before the kick-off that follows counts no more. Play resumes by
/// itself <see cref="ResumeDelay"/> seconds after the count, the computer's team to kick off.
/// </summary>
public sealed class ComputerGoalTrigger : Component
{
    public const float CountDelay = 1.5f;
    public const float DeadTime = 1f;
    public const float ResumeDelay = 5f;

    /// <summary>The keeper of this goal; not used here.</summary>
    public SceneObject? Goalkeeper { get; set; }

    public BallPossession? BallPossession { get; set; }

    /// <summary>Game time of the last counted goal.</summary>
    public float LastTriggerTime { get; set; }

    private MatchState? matchState;

    private MatchState Match => matchState ??= Services.Get<MatchState>();

    protected override void OnStart() => BallPossession = FindWithTag(GameTags.Ball)?.GetComponent<BallPossession>();

    protected override void OnTriggerEntered(Collider other)
    {
        var match = Match;
        if (match.IsGoalCountPending || match.IsKickOffPending)
        {
            return;
        }
        match.IsGoalCountPending = true;
        CallLater(Reset, CountDelay);
        Services.Get<GameSound>().PlayOnGoalRoar();
    }

    /// <summary>The delayed count of a goal.</summary>
    public void Reset()
    {
        Match.IsGoalCountPending = false;
        if (Time.Now - LastTriggerTime <= DeadTime)
        {
            return;
        }
        Services.Get<CelebrationStage>().PlayCelebration(0);
        if (BallPossession is not null)
        {
            BallPossession.IsKicked = false;
        }
        LastTriggerTime = Time.Now;
        var match = Match;
        match.PlayerTeamGoals += 1;
        Services.Get<MatchStatistics>().GoalScored(Side.User, match.GameTime, match.IsFirstHalf);
        match.IsGameReady = false;
        match.KickOff = Side.Computer;
        match.IsKickOffPending = true;
        BallPossession?.PlaceOnInitialPosition();
        CallLater(StartPlay, ResumeDelay);
    }

    /// <summary>The computer's kick-off, if its taker has not started play already.</summary>
    public void StartPlay()
    {
        var match = Match;
        if (match.IsKickOffPending && match.KickOff == Side.Computer && !match.IsHalfOver)
        {
            match.IsKickOffPending = false;
            match.IsGameReady = true;
        }
    }
}
