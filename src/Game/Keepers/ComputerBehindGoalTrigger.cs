namespace SoccerCup.Game.Keepers;

/// <summary>Behind the computer's goal: a goal kick for the computer's keeper.</summary>
public sealed class ComputerBehindGoalTrigger : BehindGoalTrigger<ComputerGoalkeeper, ComputerGoalKick>
{
}
