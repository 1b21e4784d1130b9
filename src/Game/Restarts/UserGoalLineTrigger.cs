namespace SoccerCup.Game.Restarts;

/// <summary>The user's goal line (x = -55): a corner for the computer when a user player put the ball out.</summary>
public sealed class UserGoalLineTrigger : GoalLineTrigger<UserGoalkeeper, UserGoalKick>
{
    protected override float LineX => -MatchPitch.GoalLineX;

    protected override bool IsCorner(string lastOwnerTag) => lastOwnerTag == GameTags.Player;

    protected override void RaiseCorner(MatchState match) => match.Corner = Side.Computer;
}
