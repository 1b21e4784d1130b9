/*
 * Fills in the user side's numbers and hooks for the goal-kick sequence of GoalKick, working
 * beside the UserGoalkeeper on the same object.
 */
namespace SoccerCup.Game.Keepers;

/// <summary>The user keeper's goal kick from (-48, 0.15773, 0); play resumes at the strike.</summary>
public sealed class UserGoalKick : GoalKick
{
    protected override float SpotX => -48f;

    protected override float KeeperOffset => -3f;

    protected override float Heading => 90f;

    protected override string TouchTag => GameTags.Player;

    protected override float EndTime => 0.7f;

    protected override Goalkeeper? FindKeeper() => GetComponent<UserGoalkeeper>();

    protected override void ResumePlay(MatchState match) => match.IsGameReady = true;

    /// <summary>
    /// Wakes the keeper, if one was found, and then switches this component off either way.
    /// </summary>
    protected override void HandBack()
    {
        if (Keeper is not null)
        {
            Keeper.Enabled = true;
        }
        Enabled = false;
    }
}
