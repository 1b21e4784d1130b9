using SoccerCup.Engine;

namespace SoccerCup.Game.Replays;

/// <summary>The full-time dialog's button that plays the goals of the match; the replay director shows it only when the match had a goal.</summary>
public sealed class WatchTheGoalsButton : Component
{
    public const string ObjectName = "WatchTheGoalsButton";
    public const string Label = "WATCH THE GOALS";

    public ReplayDirector? Director { get; set; }

    protected override void OnTapped() => Director?.WatchTheGoals();
}
