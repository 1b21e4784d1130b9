using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// Closes the options over a paused match: the back key closes them (and is used up, so the match
/// stays paused), and they never outlast the pause. It sits on the pause overlay, before its
/// pause controller, so it sees the back key first.
/// </summary>
public sealed class OptionsOverlay : Component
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
