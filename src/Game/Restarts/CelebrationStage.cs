using SoccerCup.Engine;

namespace SoccerCup.Game.Restarts;

/// <summary>Where the goal triggers find the goal celebration of the loaded match scene.</summary>
public sealed class CelebrationStage
{
    /// <summary>The celebration of the loaded match scene, once it has started.</summary>
    public GoalCelebration? Manager { get; set; }

    /// <summary>Starts the celebration of a team: 0 the user's, 1 the computer's; nothing when there is no celebration.</summary>
    public void PlayCelebration(int side)
    {
        if (Component.Exists(Manager))
        {
            Manager!.PlayCelebrationAnimations(side);
        }
    }
}
