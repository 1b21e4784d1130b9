using SoccerCup.Engine;

namespace SoccerCup.Game.Frontend;

/// <summary>
/// What one on-screen button does when tapped (by <see cref="ButtonType"/>), and what the back
/// key does in the scene it is in.
/// </summary>
public sealed class ButtonAction : Component
{
    /// <summary>Settings keys of the two store-page addresses.</summary>
    public const string MoreGamesSetting = "MoreGames";

    public const string RateUsSetting = "RateUs";

    public ButtonKind ButtonType { get; set; }= ButtonKind.None;

    /// <summary>Whether an end-of-half dialog is up; taken from the match camera before the first frame.</summary>
    public EndOfHalfDialogs? EndOfHalfDialogs { get; set; }

    private ButtonPressedPicture? controller;
    private ScreenTexture? picture;

    protected override void OnStart()
    {
        controller = GetComponent<ButtonPressedPicture>();
        picture = GetComponent<ScreenTexture>();
        EndOfHalfDialogs = Find(ObjectNames.MainCamera)?.GetComponent<EndOfHalfDialogs>();
    }

    protected override void OnFrame()
    {
        if (Input.BackKeyDown)
        {
            OnBackPressed();
        }
    }

    protected override void OnPressed()
    {
        if (picture is not null && controller?.HoverTexture is { } hover)
        {
            picture.Texture = hover;
        }
    }

    protected override void OnTapped()
    {
        if (picture is not null && controller?.NormalTexture is { } normal)
        {
            picture.Texture = normal;
        }
        Act();
    }

    /// <summary>The back key's meaning in the scene now loaded.</summary>
    public void OnBackPressed()
    {
        var target = SceneFlow.Back(Scenes.ActiveSceneName, MatchState.SharedObject().IsQuickMatch, SavedKeys.CupIsPending(Store));
        if (target is not null)
        {
            Scenes.Load(target);
        }
    }

    private void Act()
    {
        var gm = MatchState.SharedObject();
        switch (ButtonType)
        {
            case ButtonKind.Play:
                AdCalls.Interstitial();
                Scenes.Load(SceneNames.GameSelection);
                break;
            case ButtonKind.MoreGames:
                OpenStorePage(MoreGamesSetting);
                break;
            case ButtonKind.RateUs:
                OpenStorePage(RateUsSetting);
                break;
            case ButtonKind.QuickMatch:
                gm.IsQuickMatch = true;
                gm.IsFirstHalf = true;
                UserKickOffAnchor.PlayerTurn = true;
                Scenes.Load(SceneNames.TeamSelection);
                break;
            case ButtonKind.InternationalCup:
                gm.IsQuickMatch = false;
                gm.IsFirstHalf = true;
                UserKickOffAnchor.PlayerTurn = true;
                Scenes.Load(SavedKeys.CupIsPending(Store) ? SceneNames.Matches : SceneNames.GroupTeamSelection);
                break;
            case ButtonKind.Back:
                OnBackPressed();
                break;
            case ButtonKind.Next:
                if (SceneFlow.Next(Scenes.ActiveSceneName, gm.IsQuickMatch) is { } next)
                {
                    Scenes.Load(next);
                }
                break;
            case ButtonKind.PrevTeam:
                TeamSelector.TeamIndex--;
                TeamSelector.MyTeam = 1;
                break;
            case ButtonKind.NextTeam:
                TeamSelector.TeamIndex++;
                TeamSelector.MyTeam = 1;
                break;
            case ButtonKind.PrevTeam1:
                OpponentTeamSelector.TeamIndex--;
                TeamSelector.MyTeam = 0;
                break;
            case ButtonKind.NextTeam1:
                OpponentTeamSelector.TeamIndex++;
                TeamSelector.MyTeam = 0;
                break;
            case ButtonKind.KickOff:
                Store.Save();
                Scenes.Load(SceneNames.Match);
                break;
            case ButtonKind.MainMenu:
                MainMenuPressed(gm);
                break;
            case ButtonKind.PlaySecondHalf:
                MatchClock.HalfComplete = false;
                UserKickOffAnchor.PlayerTurn = false;
                gm.GameTime = 0;
                gm.IsFirstHalf = false;
                Scenes.Load(gm.IsQuickMatch ? SceneNames.Match : SceneNames.KickOff);
                break;
            case ButtonKind.Replay:
                gm.IsFirstHalf = true;
                gm.IsGameReady = true;
                gm.ShowHalfTimeDialog = false;
                gm.ShowMatchEndDialog = false;
                gm.PlayerTeamGoals = 0;
                gm.OpponentTeamGoals = 0;
                Scenes.Load(SceneNames.Match);
                if (AudioManager.IsSfxOn)
                {
                    Audio.MasterVolume = 1f;
                }
                break;
            case ButtonKind.YesQuit:
                Platform.Quit();
                break;
            case ButtonKind.NoQuit:
                if (AudioManager.IsMusicOn)
                {
                    Audio.MasterVolume = 1f;
                }
                Find(MainMenu.QuitDialogName)?.SetActive(false);
                break;
            case ButtonKind.Resume:
                PauseController.IsPaused = false;
                break;
            case ButtonKind.Pause:
                PausePressed();
                break;
        }
    }

    private void MainMenuPressed(MatchState gm)
    {
        MatchClock.MatchComplete = false;
        MatchClock.HalfComplete = false;
        if (AudioManager.IsSfxOn)
        {
            Audio.MasterVolume = 1f;
        }
        PauseController.IsPaused = false;
        Time.Scale = 1f;
        UserKickOffAnchor.PlayerTurn = !UserKickOffAnchor.PlayerTurn;
        var target = SceneFlow.MainMenu(Scenes.ActiveSceneName, gm.IsQuickMatch, Store.GetInt(SavedKeys.MatchNumber));
        if (target == SceneNames.FinalCelebration)
        {
            Store.SetInt(SavedKeys.HasPendingCup, 0);
        }
        Scenes.Load(target);
    }

    private void PausePressed()
    {
        if (EndOfHalfDialogs is not null && EndOfHalfDialogs.IsShowing)
        {
            return;
        }
        PauseController.IsPaused = true;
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
