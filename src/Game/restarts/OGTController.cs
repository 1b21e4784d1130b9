using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>
/// The volume inside the computer's goal: every entry sets the crowd roaring and counts a goal for
/// the user 1.5 s later, unless a goal was counted here less than 1 s before that. Play resumes by
/// itself 5 s after the count, the computer's team to kick off.
/// </summary>
public sealed class OGTController : Component
{
    public const float CountDelay = 1.5f;
    public const float DeadTime = 1f;
    public const float ResumeDelay = 5f;

    /// <summary>The keeper of this goal; not used here.</summary>
    public SceneObject? Golie;

    public BallScript? ballScript;

    /// <summary>Game time of the last counted goal.</summary>
    public float lastTriggerTime;

    protected override void OnStart() => ballScript = FindWithTag(GameTags.Ball)?.GetComponent<BallScript>();

    protected override void OnTriggerEntered(Collider other)
    {
        CallLater(Reset, CountDelay);
        AudioManager.PlayOnGoalRoar();
    }

    /// <summary>The delayed count of a goal.</summary>
    public void Reset()
    {
        if (Time.Now - lastTriggerTime <= DeadTime)
        {
            return;
        }
        GoalCeleberationManager.PlayCeleberation(0);
        if (ballScript is not null)
        {
            ballScript.isKicked = false;
        }
        lastTriggerTime = Time.Now;
        var match = GameManager.SharedObject();
        match.playerTeamGoals += 1;
        match.IsGameReady = false;
        PlayerPosition.PlayerTurn = false;
        ballScript?.PlaceOnInitialPositon();
        CallLater(StartPlay, ResumeDelay);
    }

    public void StartPlay() => GameManager.SharedObject().IsGameReady = true;
}
