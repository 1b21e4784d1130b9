using SoccerCup.Engine;

namespace SoccerCup.Game.Match;

/// <summary>
/// Tells the pause controls that an end-of-half dialog is up. The clock destroys the dialog it
/// does not need when a half ends, so one of the two being gone means the half is over.
/// </summary>
public sealed class EndOfHalfDialogs : Component
{
    public SceneObject? MatchCompleted;
    public SceneObject? HalfCompleted;
    public bool IsShowing;

    protected override void OnFrame() => IsShowing = !Exists(MatchCompleted) || !Exists(HalfCompleted);
}
