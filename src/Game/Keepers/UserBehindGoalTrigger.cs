namespace SoccerCup.Game.Keepers;

/// <summary>Behind the user's goal: a goal kick for the user's keeper.</summary>
public sealed class UserBehindGoalTrigger : BehindGoalTrigger<UserGoalkeeper, UserGoalKick>
{
}
