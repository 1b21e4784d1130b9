using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>
/// The volume inside the user's goal: anything entering it is a goal for the computer, counted at
/// once, unless a goal was counted here in the last 5 s. The user's team kicks off next.
/// </summary>
public sealed class PGTController : Component
{
    /// <summary>After a counted goal, entries are ignored for this long (game seconds).</summary>
    public const float DeadTime = 5f;

    /// <summary>Game time of the last counted goal.</summary>
    public float lastTriggerTime;

    /// <summary>The keeper of this goal; not used here.</summary>
    public SceneObject? Golie;

    public BallScript? ballScript;

    /// <summary>The user player who takes the kick-off, with his <see cref="PlayerPosition"/>.</summary>
    public SceneObject? starterPlayer;

    private PlayerPosition? starterPosition;

    protected override void OnStart()
    {
        ballScript = FindWithTag(GameTags.Ball)?.GetComponent<BallScript>();
        starterPosition = starterPlayer?.GetComponent<PlayerPosition>();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (Time.Now - lastTriggerTime <= DeadTime)
        {
            return;
        }
        GoalCeleberationManager.PlayCeleberation(1);
        if (ballScript is not null)
        {
            ballScript.isKicked = false;
        }
        lastTriggerTime = Time.Now;
        var match = GameManager.SharedObject();
        match.opponentTeamGoals += 1;
        match.IsGameReady = false;
        PlayerPosition.PlayerTurn = true;
        ballScript?.PlaceOnInitialPositon();
        if (starterPosition is not null)
        {
            starterPosition.Enabled = true;
        }
        AudioManager.PlayOnGoalRoar();
    }
}
