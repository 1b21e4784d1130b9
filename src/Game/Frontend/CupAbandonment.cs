using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// Abandoning the cup in progress from the choice of game: the "new cup" button shows only while
/// a cup is in progress and opens a confirmation; confirming forgets the stored cup and opens the
/// choice of nation for a new one, declining or the back key (used up, so the screen stays)
/// closes the confirmation and keeps the cup. It stands before the screen's buttons so it sees
/// the back key first.
/// </summary>
public sealed class CupAbandonment : Component
{
    public const string DialogName = "AbandonCupDialog";
    public const string NewCupButtonName = "NewCupButton";

    public SceneObject? NewCupButton { get; set; }

    public SceneObject? Dialog { get; set; }

    protected override void OnStart()
    {
        NewCupButton?.SetActive(SavedKeys.CupIsPending(Store));
        Dialog?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (Exists(Dialog) && Dialog!.ActiveSelf && Input.BackKeyDown)
        {
            Input.ConsumeBackKey();
            Dialog.SetActive(false);
        }
    }

    public void Ask() => Dialog?.SetActive(true);

    public void Keep() => Dialog?.SetActive(false);

    public void Abandon()
    {
        Store.SetInt(SavedKeys.HasPendingCup, 0);
        Store.Save();
        ModeStart.Begin(Engine, isQuickMatch: false);
    }
}
