/*
 * Supplies the numbers and hooks that GoalKick's frame-by-frame sequence uses to place, strike and
 * end this keeper's kick.
 */
namespace SoccerCup.Game.Keepers;

/// <summary>The computer keeper's goal kick from (48, 0.15773, 0); play resumes a second after the strike.</summary>
public sealed class ComputerGoalKick : GoalKick
{
    public const float ResumeDelay = 1f;

    protected override float SpotX => 48f;

    /// <summary>
    /// Added to SpotX: he starts at x = 48 + 3 = 51 and runs toward -x.
    /// </summary>
    protected override float KeeperOffset => 3f;

    protected override float Heading => -90f;

    protected override string TouchTag => GameTags.Hand;

    /// <summary>
    /// With StrikeTime 0.5, the strike falls at clip times from 0.5 to just under 0.6.
    /// </summary>
    protected override float EndTime => 0.6f;

    /// <summary>Play runs again.</summary>
    public void StartPlay() => Match.IsGameReady = true;

    protected override Goalkeeper? FindKeeper() => GetComponent<ComputerGoalkeeper>();

    protected override void ResumePlay(MatchState match) => CallLater(StartPlay, ResumeDelay);

    protected override void HandBack()
    {
        // Switching off also clears the match's pending goal-kick flag, through OnDisabled.
        Enabled = false;
        if (Keeper is not null)
        {
            Keeper.Enabled = true;
        }
    }
}
