using SoccerCup.Engine;

namespace SoccerCup.Game.Restarts;

/// <summary>Where the goal triggers find the goal celebration of the loaded match scene.</summary>
public sealed class CelebrationStage
{
    /// <summary>The celebration of the loaded match scene, once it has started.</summary>
    public GoalCelebration? Manager { get; set; }

    /// <summary>The replays of the loaded match scene, once they have started.</summary>
    public ReplayDirector? Replays { get; set; }

    /// <summary>Keeps the goal for its replays and starts the celebration of a team: 0 the user's, 1 the computer's; nothing when there is no celebration.</summary>
    public void PlayCelebration(int side)
    {
        // The goal is kept while every object still stands where it scored.
        if (Component.Exists(Replays))
        {
            Replays!.GoalScored();
        }
        if (Component.Exists(Manager))
        {
            Manager!.PlayCelebrationAnimations(side);
        }
    }
}
