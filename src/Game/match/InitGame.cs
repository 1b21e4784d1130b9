using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>
/// The clock of one half, on the match camera. It sets the half up when the match scene opens,
/// counts one game second per <see cref="matchTimeStep"/> of game time while play runs (never more
/// than one a frame), and once the half passes 2700 game seconds stops play for good, shows the
/// half-time or end-of-match dialog, and at the end of a cup match records the result.
/// </summary>
public sealed class InitGame : Component
{
    /// <summary>A half has ended and its dialog is up; read together with <see cref="matchcomplete"/>.</summary>
    public static bool halfComplete;

    public static bool matchcomplete;

    /// <summary>The settings key the command line's --quick-half sets to "1".</summary>
    public const string QuickHalfSetting = "switch:quick-half";

    /// <summary>Game seconds in a half.</summary>
    public const int HalfLength = 2700;

    public const float NormalTimeStep = 0.1f;
    public const float QuickTimeStep = 0.0025f;

    public const string WonMessage = "Congratulation!\nYou won the International Cup.";
    public const string LostMessage = "Sorry!\nYou loose the International Cup.";

    private static readonly Vector3 ClockPlace = new(-45.39893f, 4.642409f, 14.2863f);
    private const float ClockTilt = 25.6506f;
    private const int LastGroupMatch = 3;

    public AudioClip? timeOverSound;
    public SceneObject? halfTimeDialog;
    public SceneObject? matchEndDialog;

    /// <summary>Time per game second: 0.1, or 0.0025 with <see cref="quickHalf"/>.</summary>
    public float matchTimeStep = NormalTimeStep;

    /// <summary>Test setting: a half lasts a few seconds. Also switched on by the command line's --quick-half.</summary>
    public bool quickHalf;

    /// <summary>Time of the last tick.</summary>
    public float lasTime;

    private SceneObject? gameGui;
    private bool halfOver;

    internal static void ResetStatics()
    {
        halfComplete = false;
        matchcomplete = false;
    }

    protected override void OnCreate()
    {
        halfComplete = false;
        matchcomplete = false;
        Player.noControls = false;
        AudioManager.PlayAudienceSound();
        halfTimeDialog?.SetActive(false);
        matchEndDialog?.SetActive(false);
        quickHalf |= Settings.Get(QuickHalfSetting) == "1";
        matchTimeStep = quickHalf ? QuickTimeStep : NormalTimeStep;
        var match = GameManager.SharedObject();
        match.GameTime = 0;
        match.IsGameReady = false;
        match.PlayerMadeFoul = false;
        match.OpponentMadeFoul = false;
        if (match.IsFirstHalf)
        {
            match.playerTeamGoals = 0;
            match.opponentTeamGoals = 0;
        }
        // Looking toward +z in the first half and -z in the second, as the stick is mirrored then.
        Transform.Position = ClockPlace;
        Transform.EulerAngles = new Vector3(ClockTilt, match.IsFirstHalf ? 0f : 180f, 0f);
        GetComponent<FollowCamera>()?.TakeHeadingFromRotation();
        lasTime = Time.Now;
        AudioManager.StopBackgroundMusic();
        gameGui = Find(ObjectNames.GameGui);
    }

    protected override void OnDestroyed() => AudioManager.StopAudienceSound();

    protected override void OnFrame()
    {
        var match = GameManager.SharedObject();
        if (Time.Now - lasTime >= matchTimeStep && match.IsGameReady)
        {
            match.GameTime++;
            lasTime = Time.Now;
        }
        if (match.GameTime <= HalfLength)
        {
            return;
        }
        Player.noControls = true;
        match.IsGameReady = false;
        // The store holds the same values whichever frame writes them, so the writes and
        // flushes happen on the first frame of the end only, not on every frame the dialog is up.
        bool firstFrame = !halfOver;
        halfOver = true;
        if (firstFrame)
        {
            AudioManager.PlayPauseWhistle();
        }
        if (match.IsFirstHalf)
        {
            EndFirstHalf(match, firstFrame);
        }
        else
        {
            EndMatch(match, firstFrame);
        }
    }

    private void EndFirstHalf(GameManager match, bool firstFrame)
    {
        if (firstFrame)
        {
            Store.SetInt(SavedKeys.Lost, 0);
            Store.Save();
        }
        match.ShowHalfTimeDialog = true;
        if (Exists(matchEndDialog))
        {
            matchEndDialog!.SetActive(false);
            Engine.Destroy(matchEndDialog);
            matchcomplete = true;
            Engine.Destroy(gameGui);
            matchEndDialog = null;
            ADController.instance?.ShowVideoAd();
        }
        Show(halfTimeDialog);
    }

    private void EndMatch(GameManager match, bool firstFrame)
    {
        match.ShowMatchEndDialog = true;
        if (Exists(matchEndDialog))
        {
            Show(matchEndDialog);
            if (AudioManager.isSFXOn)
            {
                Audio.MasterVolume = 0f;
            }
        }
        if (Exists(halfTimeDialog))
        {
            halfTimeDialog!.SetActive(false);
            Engine.Destroy(halfTimeDialog);
            halfComplete = true;
            Engine.Destroy(gameGui);
            halfTimeDialog = null;
            ADController.instance?.ShowVideoAd();
        }
        if (firstFrame && !match.isQuickMatch)
        {
            RecordCupResult(match);
        }
    }

    private void Show(SceneObject? dialog)
    {
        if (!Exists(dialog))
        {
            return;
        }
        if (!dialog!.ActiveSelf)
        {
            Audio.PlayClipAtPoint(timeOverSound, Transform.Position);
        }
        dialog.SetActive(true);
    }

    /// <summary>
    /// Stores the played cup match's score; a group match or a win goes on to the next match (the
    /// won final to the cup's last screen), a drawn or lost knock-out match ends the cup.
    /// </summary>
    private void RecordCupResult(GameManager match)
    {
        int n = SavedKeys.FirstCupMatch;
        for (int i = SavedKeys.FirstCupMatch; i <= SavedKeys.LastCupMatch; i++)
        {
            if (Store.GetInt(SavedKeys.MatchTeamIndex(i)) == match.CurrentMatch)
            {
                n = i;
                break;
            }
        }
        Store.SetInt(SavedKeys.MatchScore1(n), match.playerTeamGoals);
        Store.SetInt(SavedKeys.MatchScore2(n), match.opponentTeamGoals);
        if (n <= LastGroupMatch || match.playerTeamGoals > match.opponentTeamGoals)
        {
            if (n == SavedKeys.LastCupMatch)
            {
                Store.SetString(SavedKeys.Message, WonMessage);
                Store.Save();
                Scenes.Load(SceneNames.FinalCelebration);
            }
            Store.SetInt(SavedKeys.MatchNumber, n + 1);
            Store.Save();
            return;
        }
        Store.SetString(SavedKeys.Message, LostMessage);
        Store.SetInt(SavedKeys.Lost, 1);
        Store.Save();
        Scenes.Load(SceneNames.FinalCelebration);
    }
}
