/*
 * Turns a tap on an on-screen button into a scene change, a change of match state or a call to an
 * overlay or service. A press swaps in the hover picture; the tap restores the normal one and then
 * dispatches on the button's kind. The back key takes a separate path, checked every frame
 * whatever the kind, and meets the Back button in the same handler. Scene targets mostly come from
 * SceneFlow, which is given the active scene and the kind of match. Match flags live in the shared
 * MatchState, so they are set before the next scene is loaded.
 */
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

    public ButtonKind ButtonType { get; set; } = ButtonKind.None;

    /// <summary>Whether an end-of-half dialog is up; taken from the match camera before the first frame.</summary>
    public EndOfHalfDialogs? EndOfHalfDialogs { get; set; }

    private ButtonPressedPicture? controller;
    private ScreenTexture? picture;

    private MatchState? matchState;

    /// <summary>
    /// Looked up on first use and then kept, so it does not depend on OnStart having run.
    /// </summary>
    private MatchState Match => matchState ??= Services.Get<MatchState>();

    protected override void OnStart()
    {
        controller = GetComponent<ButtonPressedPicture>();
        picture = GetComponent<ScreenTexture>();
        // Overwrites whatever was assigned to the property earlier, with null when there is no
        // main camera or it carries no dialogs; PausePressed accepts null.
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
        // Needs both the picture and a hover texture; with either missing the button keeps its
        // look and still works.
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
        // Runs whether or not a picture was restored, so a button without textures still acts.
        Act();
    }

    /// <summary>The back key's meaning in the scene now loaded.</summary>
    public void OnBackPressed()
    {
        var target = SceneFlow.Back(Scenes.ActiveSceneName, Match.IsQuickMatch, SavedKeys.CupIsPending(Store));
        // Null means there is no scene to go back to, and the key does nothing.
        if (target is not null)
        {
            Scenes.Load(target);
        }
    }

    /// <summary>
    /// Carries out the button's kind. A kind without a case, such as None, does nothing, and the
    /// overlay cases do nothing in a scene that lacks the overlay.
    /// </summary>
    private void Act()
    {
        var gm = Match;
        switch (ButtonType)
        {
            case ButtonKind.Play:
                Services.Get<Advertising>().ShowInterstitial();
                Scenes.Load(SceneNames.GameSelection);
                break;
            case ButtonKind.MoreGames:
                OpenStorePage(MoreGamesSetting);
                break;
            case ButtonKind.RateUs:
                OpenStorePage(RateUsSetting);
                break;
            case ButtonKind.QuickMatch:
                ModeStart.Begin(Engine, isQuickMatch: true);
                break;
            case ButtonKind.InternationalCup:
                ModeStart.Begin(Engine, isQuickMatch: false);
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
                Step(Side.User, -1);
                break;
            case ButtonKind.NextTeam:
                Step(Side.User, 1);
                break;
            case ButtonKind.PrevTeam1:
                Step(Side.Computer, -1);
                break;
            case ButtonKind.NextTeam1:
                Step(Side.Computer, 1);
                break;
            case ButtonKind.KickOff:
                Store.Save();
                Scenes.Load(SceneNames.Match);
                break;
            case ButtonKind.MainMenu:
                MainMenuPressed(gm);
                break;
            case ButtonKind.PlaySecondHalf:
                // Goals are left alone, so the first-half score carries into the second half,
                // while the clock restarts from 0. A quick match goes straight to the pitch; a cup
                // match passes through the kick-off scene first.
                gm.KickOff = Side.Computer;
                gm.GameTime = 0;
                gm.IsFirstHalf = false;
                gm.IsSecondHalfPending = true;
                Scenes.Load(gm.IsQuickMatch ? SceneNames.Match : SceneNames.KickOff);
                break;
            case ButtonKind.Replay:
                // Unlike the second half, a replay clears both scores and both end dialogs, then
                // reloads the match scene.
                gm.IsFirstHalf = true;
                gm.IsGameReady = true;
                gm.ShowHalfTimeDialog = false;
                gm.ShowMatchEndDialog = false;
                gm.PlayerTeamGoals = 0;
                gm.OpponentTeamGoals = 0;
                Scenes.Load(SceneNames.Match);
                // Volume is raised only when effects are switched on, so a player who turned them
                // off is not overruled.
                if (Services.Get<GameSound>().IsSfxOn)
                {
                    Audio.MasterVolume = 1f;
                }
                break;
            case ButtonKind.YesQuit:
                Platform.Quit();
                break;
            case ButtonKind.NoQuit:
                // Here the music setting decides, not the effects setting used by Replay and
                // MainMenuPressed.
                if (Services.Get<GameSound>().IsMusicOn)
                {
                    Audio.MasterVolume = 1f;
                }
                Find(MainMenu.QuitDialogName)?.SetActive(false);
                break;
            case ButtonKind.Resume:
                // Only the flag changes here; the time scale is not touched, as it is in
                // MainMenuPressed.
                gm.IsPaused = false;
                break;
            case ButtonKind.Pause:
                PausePressed();
                break;
            case ButtonKind.Options:
                OptionsPressed();
                break;
            case ButtonKind.CloseOptions:
                Scenes.FindComponent<OptionsOverlay>()?.Close();
                break;
            case ButtonKind.Controls:
                ControlsPressed();
                break;
            case ButtonKind.CloseControls:
                Scenes.FindComponent<ControlsOverlay>()?.Close();
                break;
            case ButtonKind.NewCup:
                Scenes.FindComponent<CupAbandonment>()?.Ask();
                break;
            case ButtonKind.AbandonCup:
                Scenes.FindComponent<CupAbandonment>()?.Abandon();
                break;
            case ButtonKind.KeepCup:
                Scenes.FindComponent<CupAbandonment>()?.Keep();
                break;
            case ButtonKind.GroupTable:
                Scenes.Load(SceneNames.Groups);
                break;
        }
    }

    /// <summary>An arrow of a team picker: steps that side's team (the selector wraps it) and notes whose arrows were pressed last.</summary>
    private void Step(Side side, int by)
    {
        var selections = Services.Get<Selections>();
        // No range check here: stepping back from team 0 stores -1 and relies on the selector to
        // wrap it.
        selections.SetTeamIndex(side, selections.TeamIndex(side) + by);
        selections.LastStepped = side;
    }

    private void MainMenuPressed(MatchState gm)
    {
        gm.IsHalfOver = false;
        gm.IsSecondHalfPending = false;
        if (Services.Get<GameSound>().IsSfxOn)
        {
            Audio.MasterVolume = 1f;
        }
        gm.IsPaused = false;
        Time.Scale = 1f;
        // The kick-off alternates each time this button is used: User becomes Computer, and
        // Computer becomes User.
        gm.KickOff = gm.KickOff == Side.User ? Side.Computer : Side.User;
        var target = SceneFlow.MainMenu(Scenes.ActiveSceneName, gm.IsQuickMatch, Store.GetInt(SavedKeys.MatchNumber));
        // Reaching the celebration ends the cup, so its pending mark is cleared before the scene
        // loads.
        if (target == SceneNames.FinalCelebration)
        {
            Store.SetInt(SavedKeys.HasPendingCup, 0);
        }
        Scenes.Load(target);
    }

    private void PausePressed()
    {
        // While an end-of-half dialog is up the press is dropped whole: no pause and no video.
        // Without a dialogs component the pause goes ahead.
        if (EndOfHalfDialogs is not null && EndOfHalfDialogs.IsShowing)
        {
            return;
        }
        Match.IsPaused = true;
        Services.Get<Advertising>().ShowVideo();
    }

    /// <summary>A paused match opens the options over itself, so the match goes on after them; the menus open the options screen.</summary>
    private void OptionsPressed()
    {
        // The choice rests on whether the scene holds an overlay, not on IsPaused, so a scene that
        // gains one stops opening the separate options screen.
        if (Scenes.FindComponent<OptionsOverlay>() is { } overlay)
        {
            overlay.Open();
            return;
        }
        Scenes.Load(SceneNames.Options);
    }

    /// <summary>As the options: over a paused match, the controls open over it; from the menus, the controls screen.</summary>
    private void ControlsPressed()
    {
        if (Scenes.FindComponent<ControlsOverlay>() is { } overlay)
        {
            overlay.Open();
            return;
        }
        Scenes.Load(SceneNames.Controls);
    }

    private void OpenStorePage(string setting)
    {
        var address = Settings.Get(setting);
        // A missing or empty address shows a notice instead of being handed to the platform.
        if (string.IsNullOrEmpty(address))
        {
            MenuNotice.Show(SceneObject.Scene, "This page is not available yet.");
            return;
        }
        Platform.OpenUrl(address);
    }
}
