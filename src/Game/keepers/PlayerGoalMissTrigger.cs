namespace SoccerCup.Game;

/// <summary>Behind the user's goal: a goal kick for the user's keeper.</summary>
public sealed class PlayerGoalMissTrigger : GoalMissTrigger<PlayerGolie, PlayerGolieKick>
{
}
