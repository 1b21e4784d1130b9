using SoccerCup.Engine;

namespace SoccerCup.Game.Match;

/// <summary>
/// Tells the pause controls that an end-of-half dialog is up. The clock destroys the dialog it
/// does not need when a half ends, so one of the two being gone means the half is over.
/// </summary>
public sealed class EndOfHalfDialogs : Component
{
    public SceneObject? MatchCompleted { get; set; }
    public SceneObject? HalfCompleted { get; set; }
    public bool IsShowing { get; set; }

    protected override void OnFrame() => IsShowing = !Exists(MatchCompleted) || !Exists(HalfCompleted);
}
