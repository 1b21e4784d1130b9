/*
 * Carries out what a menu or match button is for: a tap restores the button's resting picture,
 * then Act picks the case for its buttonType, which may change shared match state, load a scene or
 * both. That state sits in the GameManager singleton and in static fields of other classes, so it
 * reaches the next scene without being passed along. Scene choices that depend on where the user
 * is come from SceneFlow. Each instance also polls the back key, whatever its buttonType.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>
/// What one on-screen button does when tapped (by <see cref="buttonType"/>), and what the back
/// key does in the scene it is in.
/// </summary>
public sealed class ButtonAction : Component
{
    /// <summary>Settings keys of the two store-page addresses.</summary>
    public const string MoreGamesSetting = "MoreGames";

    public const string RateUsSetting = "RateUs";

    public Buttons buttonType = Buttons.None;

    /// <summary>Whether an end-of-half dialog is up; taken from the match camera before the first frame.</summary>
    public OtherDialoguesActive? oda;

    private ButtonController? controller;
    private ScreenTexture? picture;

    protected override void OnStart()
    {
        // Either lookup may give null; a button without a picture or a ButtonController still acts
        // on a tap, it just never swaps pictures here.
        controller = GetComponent<ButtonController>();
        picture = GetComponent<ScreenTexture>();
        oda = Find(ObjectNames.MainCamera)?.GetComponent<OtherDialoguesActive>();
    }

    protected override void OnFrame()
    {
        if (Input.BackKeyDown)
        {
            backPressed();
        }
    }

    protected override void OnPressed()
    {
        if (picture is not null && controller?.hoverTexture is { } hover)
        {
            picture.Texture = hover;
        }
    }

    protected override void OnTapped()
    {
        // normalTexture is filled in by ButtonController's OnStart; while it is null the pattern
        // fails and the picture is left as it is.
        if (picture is not null && controller?.normalTexture is { } normal)
        {
            picture.Texture = normal;
        }
        Act();
    }

    /// <summary>The back key's meaning in the scene now loaded.</summary>
    public void backPressed()
    {
        var target = SceneFlow.Back(Scenes.ActiveSceneName, GameManager.SharedObject().isQuickMatch, SavedKeys.CupIsPending(Store));
        // A null target means the back key has no destination here, so the scene stays.
        if (target is not null)
        {
            Scenes.Load(target);
        }
    }

    private void Act()
    {
        var gm = GameManager.SharedObject();
        switch (buttonType)
        {
            case Buttons.Play:
                AdCalls.Interstitial();
                Scenes.Load(SceneNames.GameSelection);
                break;
            case Buttons.MoreGames:
                OpenStorePage(MoreGamesSetting);
                break;
            case Buttons.RateUs:
                OpenStorePage(RateUsSetting);
                break;
            case Buttons.QuickMatch:
                gm.isQuickMatch = true;
                gm.IsFirstHalf = true;
                PlayerPosition.PlayerTurn = true;
                Scenes.Load(SceneNames.TeamSelection);
                break;
            case Buttons.InternationalCup:
                gm.isQuickMatch = false;
                gm.IsFirstHalf = true;
                PlayerPosition.PlayerTurn = true;
                Scenes.Load(SavedKeys.CupIsPending(Store) ? SceneNames.Matches : SceneNames.GroupTeamSelection);
                break;
            case Buttons.Back:
                backPressed();
                break;
            case Buttons.Next:
                if (SceneFlow.Next(Scenes.ActiveSceneName, gm.isQuickMatch) is { } next)
                {
                    Scenes.Load(next);
                }
                break;
            case Buttons.PrevTeam:
                // No range check here: stepping back from team 0 leaves -1 until the selector's
                // next physics step passes it through TeamIndex.Wrap. myTeam records that the
                // user's side was stepped last.
                TeamSelectionController.teamIndex--;
                TeamSelectionController.myTeam = 1;
                break;
            case Buttons.NextTeam:
                TeamSelectionController.teamIndex++;
                TeamSelectionController.myTeam = 1;
                break;
            case Buttons.PrevTeam1:
                TeamSelectionController2.teamIndex--;
                // Both sides share the one myTeam field on TeamSelectionController, so the
                // opponent's arrows write 0 there, not to TeamSelectionController2.
                TeamSelectionController.myTeam = 0;
                break;
            case Buttons.NextTeam1:
                TeamSelectionController2.teamIndex++;
                TeamSelectionController.myTeam = 0;
                break;
            case Buttons.KickOff:
                Store.Save();
                Scenes.Load(SceneNames.Match);
                break;
            case Buttons.MainMenu:
                MainMenuPressed(gm);
                break;
            case Buttons.PlaySecondHalf:
                // The goals are left alone, so the first half's score carries on while the clock
                // restarts from 0. A quick match goes straight to Match; a cup match passes
                // through KickOff.
                InitGame.halfComplete = false;
                PlayerPosition.PlayerTurn = false;
                gm.GameTime = 0;
                gm.IsFirstHalf = false;
                Scenes.Load(gm.isQuickMatch ? SceneNames.Match : SceneNames.KickOff);
                break;
            case Buttons.Replay:
                gm.IsFirstHalf = true;
                gm.IsGameReady = true;
                gm.ShowHalfTimeDialog = false;
                gm.ShowMatchEndDialog = false;
                // GameManager outlives scene loads, so the old score would carry into the replayed
                // match if it were not zeroed here.
                gm.playerTeamGoals = 0;
                gm.opponentTeamGoals = 0;
                Scenes.Load(SceneNames.Match);
                if (AudioManager.isSFXOn)
                {
                    Audio.MasterVolume = 1f;
                }
                break;
            case Buttons.YES_QUIT:
                Platform.Quit();
                break;
            case Buttons.NO_QUIT:
                // GUI_MainMenu mutes the sound when it opens the dialog; closing it here brings
                // the volume back only if music is on, as closing with the back key does.
                if (AudioManager.isMusicOn)
                {
                    Audio.MasterVolume = 1f;
                }
                Find(GUI_MainMenu.QuitDialogName)?.SetActive(false);
                break;
            case Buttons.Resume:
                PauseController.isPaused = false;
                break;
            case Buttons.Pause:
                PausePressed();
                break;
        }
    }

    private void MainMenuPressed(GameManager gm)
    {
        InitGame.matchcomplete = false;
        InitGame.halfComplete = false;
        if (AudioManager.isSFXOn)
        {
            Audio.MasterVolume = 1f;
        }
        // Both are static, not part of a scene object, so they are put back here before another
        // scene loads.
        PauseController.isPaused = false;
        Time.Scale = 1f;
        PlayerPosition.PlayerTurn = !PlayerPosition.PlayerTurn;
        var target = SceneFlow.MainMenu(Scenes.ActiveSceneName, gm.isQuickMatch, Store.GetInt(SavedKeys.MatchNumber));
        if (target == SceneNames.FinalCelebration)
        {
            Store.SetInt(SavedKeys.HasPendingCup, 0);
        }
        Scenes.Load(target);
    }

    private void PausePressed()
    {
        // A missing camera or component leaves oda null, which counts as no dialog, so the pause
        // goes ahead.
        if (oda is not null && oda.isOtherDialogueActive)
        {
            return;
        }
        PauseController.isPaused = true;
        AdCalls.Video();
    }

    private void OpenStorePage(string setting)
    {
        var address = Settings.Get(setting);
        if (string.IsNullOrEmpty(address))
        {
            MenuNotice.Show(SceneObject.Scene, "This page is not available yet.");
            return;
        }
        Platform.OpenUrl(address);
    }
}
