using SoccerCup.Engine;

namespace SoccerCup.Game.Restarts;

/// <summary>
/// The volume inside the user's goal: anything entering it is a goal for the computer, counted at
/// once, unless a goal was counted here in the last <see cref="DeadTime"/> seconds or the kick-off
/// after a goal is still to come. The user's team kicks off next.
/// </summary>
public sealed class UserGoalTrigger : Component
{
    /// <summary>After a counted goal, entries are ignored for this long (game seconds).</summary>
    public const float DeadTime = 5f;

    /// <summary>Game time of the last counted goal.</summary>
    public float LastTriggerTime { get; set; }

    /// <summary>The keeper of this goal; not used here.</summary>
    public SceneObject? Goalkeeper { get; set; }

    public BallPossession? BallPossession { get; set; }

    /// <summary>The user player who takes the kick-off, with his <see cref="UserKickOffAnchor"/>.</summary>
    public SceneObject? StarterPlayer { get; set; }

    private UserKickOffAnchor? starterPosition;

    private MatchState? matchState;

    private MatchState Match => matchState ??= Services.Get<MatchState>();

    protected override void OnStart()
    {
        BallPossession = FindWithTag(GameTags.Ball)?.GetComponent<BallPossession>();
        starterPosition = StarterPlayer?.GetComponent<UserKickOffAnchor>();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (Time.Now - LastTriggerTime <= DeadTime || Match.IsKickOffPending)
        {
            return;
        }
        Services.Get<CelebrationStage>().PlayCelebration(1);
        if (BallPossession is not null)
        {
            BallPossession.IsKicked = false;
        }
        LastTriggerTime = Time.Now;
        var match = Match;
        match.OpponentTeamGoals += 1;
        Services.Get<MatchStatistics>().GoalScored(Side.Computer, match.GameTime, match.IsFirstHalf);
        match.IsGameReady = false;
        match.KickOff = Side.User;
        match.IsKickOffPending = true;
        BallPossession?.PlaceOnInitialPosition();
        if (starterPosition is not null)
        {
            starterPosition.Enabled = true;
        }
        Services.Get<GameSound>().PlayOnGoalRoar();
    }
}
