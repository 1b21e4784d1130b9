using SoccerCup.Engine;

namespace SoccerCup.Game.Autopilot;

/// <summary>
/// A player made of code. It reads the screen the way a person's eyes would (the scene's
/// objects, their places and flags) and acts only through the input feed, with a finger on the
/// joystick and a finger that taps buttons: in the menus it goes through a quick match or a whole
/// cup, in the match it plays for the user's team, and it closes advertisements with their close
/// and skip buttons. It lives on an object kept across scene loads.
/// </summary>
public sealed class AutopilotPlayer : Component
{
    public const string ObjectName = "Autopilot";

    /// <summary>Real seconds an interstitial card is looked at before its close button is tapped.</summary>
    public const float ReadAdSeconds = 0.8f;

    public AutopilotMode Mode { get; set; } = AutopilotMode.Match;

    /// <summary>After a run comes back to the main menu, start the next one.</summary>
    public bool Loop { get; set; }

    private AutopilotFingers? fingers;
    private MenuPilot? menus;
    private MatchPilot? match;
    private HouseAds? ads;
    private float nextAdTapAt;

    /// <summary>Runs (a quick match or a cup) that came back to the main menu.</summary>
    public int RunsCompleted => menus?.RunsCompleted ?? 0;

    /// <summary>The one run asked for is over (never, while looping).</summary>
    public bool Finished => !Loop && RunsCompleted > 0;

    protected override void OnFrame()
    {
        fingers ??= new AutopilotFingers(Input.Feed);
        menus ??= new MenuPilot(Engine, fingers);
        match ??= new MatchPilot(Engine, fingers);
        if (CloseAdvertisement())
        {
            return;
        }
        if (Scenes.ActiveSceneName == SceneNames.Match)
        {
            match.Drive();
        }
        else
        {
            fingers.LiftStick();
        }
        menus.Drive(Mode, !Finished);
    }

    /// <summary>True while a card covers the screen: nothing else is touched until it is closed.</summary>
    private bool CloseAdvertisement()
    {
        if (!Exists(ads))
        {
            ads = FindComponent<HouseAds>();
        }
        if (ads is null || ads.Showing == HouseCard.None)
        {
            return false;
        }
        fingers!.LiftStick();
        if (Time.RealNow < nextAdTapAt)
        {
            return true;
        }
        if (ads.Showing == HouseCard.Interstitial && ads.ShownFor >= ReadAdSeconds)
        {
            fingers.Tap(ads.CloseButtonRect.Center);
            nextAdTapAt = Time.RealNow + MenuPilot.RetrySeconds;
        }
        else if (ads.Showing == HouseCard.Video && ads.CanSkip)
        {
            fingers.Tap(ads.SkipButtonRect.Center);
            nextAdTapAt = Time.RealNow + MenuPilot.RetrySeconds;
        }
        return true;
    }
}
