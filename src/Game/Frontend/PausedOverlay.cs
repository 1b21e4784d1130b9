using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// A full-screen page over a paused match (the options, the controls): the back key closes it
/// (and is used up, so the match stays paused), and it never outlasts the pause. It sits on the
/// pause overlay, before its pause controller, so it sees the back key first; the one opened
/// last must come first.
/// </summary>
public abstract class PausedOverlay : Component
{
    public SceneObject? Overlay { get; set; }

    private MatchState? matchState;

    private MatchState Match => matchState ??= Services.Get<MatchState>();

    public void Open() => Overlay?.SetActive(true);

    public void Close() => Overlay?.SetActive(false);

    protected override void OnFrame()
    {
        if (!Exists(Overlay) || !Overlay!.ActiveSelf)
        {
            return;
        }
        if (Input.BackKeyDown)
        {
            Input.ConsumeBackKey();
            Overlay.SetActive(false);
        }
        else if (!Match.IsPaused)
        {
            Overlay.SetActive(false);
        }
    }
}
