namespace SoccerCup.Game.Restarts;

/// <summary>The computer's goal line (x = 55): a corner for the user when anyone but a user player put the ball out.</summary>
public sealed class ComputerGoalLineTrigger : GoalLineTrigger<ComputerGoalkeeper, ComputerGoalKick>
{
    protected override float LineX => MatchPitch.GoalLineX;

    protected override bool IsCorner(string lastOwnerTag) => lastOwnerTag != GameTags.Player;

    protected override void RaiseCorner(MatchState match) => match.Corner = Side.User;
}
