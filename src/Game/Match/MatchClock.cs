using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Match;

/// <summary>
/// The clock of one half, on the match camera. It sets the half up when the match scene opens,
/// counts one game second per <see cref="MatchTimeStep"/> of game time while play runs (never more
/// than one a frame), and once the half passes <see cref="HalfLength"/> game seconds stops play for
/// good, shows the half-time or end-of-match dialog, and at the end of a cup match records the
/// result, once any goal still being counted is in.
/// </summary>
public sealed class MatchClock : Component
{
    /// <summary>The settings key the command line's --quick-half sets to "1".</summary>
    public const string QuickHalfSetting = "switch:quick-half";

    /// <summary>Game seconds in a half.</summary>
    public const int HalfLength = 2700;

    public const float NormalTimeStep = 0.1f;
    public const float QuickTimeStep = 0.0025f;

    public const string WonMessage = "Congratulations!\nYou won the International Cup.";
    public const string LostMessage = "Sorry!\nYou lost the International Cup.";

    private static readonly Vector3 ClockPlace = new(-45.39893f, 4.642409f, 14.2863f);
    private const float ClockTilt = 25.6506f;
    private const int LastGroupMatch = 3;

    public AudioClip? TimeOverSound { get; set; }
    public SceneObject? HalfTimeDialog { get; set; }
    public SceneObject? MatchEndDialog { get; set; }

    /// <summary>Time per game second: <see cref="NormalTimeStep"/> stretched by the match length of the options, or <see cref="QuickTimeStep"/> with <see cref="QuickHalf"/>.</summary>
    public float MatchTimeStep { get; set; } = NormalTimeStep;

    /// <summary>Test setting: a half lasts a few seconds. Also switched on by the command line's --quick-half.</summary>
    public bool QuickHalf { get; set; }

    /// <summary>Time of the last tick.</summary>
    public float LastTime { get; set; }

    private SceneObject? gameGui;
    private bool halfOver;
    private bool resultRecorded;
    private ControlState controls = null!;
    private GameSound sound = null!;
    private Advertising advertising = null!;

    private MatchState? matchState;

    private MatchState Match => matchState ??= Services.Get<MatchState>();

    protected override void OnCreate()
    {
        controls = Services.Get<ControlState>();
        sound = Services.Get<GameSound>();
        advertising = Services.Get<Advertising>();
        var match = Match;
        match.IsHalfOver = false;
        controls.NoControls = false;
        sound.PlayAudienceSound();
        HalfTimeDialog?.SetActive(false);
        MatchEndDialog?.SetActive(false);
        QuickHalf |= Settings.Get(QuickHalfSetting) == "1";
        MatchTimeStep = QuickHalf ? QuickTimeStep : NormalTimeStep * GameOptions.MatchLengthFactor(Store);
        match.GameTime = 0;
        match.IsGameReady = false;
        match.IsKickOffPending = true;
        match.IsSecondHalfPending = false;
        match.ThrowIn = null;
        match.Corner = null;
        match.IsGoalKickPending = false;
        match.IsGoalCountPending = false;
        if (match.IsFirstHalf)
        {
            match.PlayerTeamGoals = 0;
            match.OpponentTeamGoals = 0;
            Services.Get<MatchStatistics>().Reset();
        }
        // Looking toward +z in the first half and -z in the second, as the stick is mirrored then.
        Transform.Position = ClockPlace;
        Transform.EulerAngles = new Vector3(ClockTilt, match.IsFirstHalf ? 0f : 180f, 0f);
        GetComponent<FollowCamera>()?.TakeHeadingFromRotation();
        LastTime = Time.Now;
        sound.StopBackgroundMusic();
        gameGui = Find(ObjectNames.GameGui);
    }

    protected override void OnDestroyed() => sound.StopAudienceSound();

    protected override void OnFrame()
    {
        var match = Match;
        if (Time.Now - LastTime >= MatchTimeStep && match.IsGameReady)
        {
            match.GameTime++;
            LastTime = Time.Now;
        }
        if (match.GameTime <= HalfLength)
        {
            return;
        }
        controls.NoControls = true;
        match.IsGameReady = false;
        // The store holds the same values whichever frame writes them, so the writes and
        // flushes happen on the first frame of the end only, not on every frame the dialog is up.
        bool firstFrame = !halfOver;
        halfOver = true;
        if (firstFrame)
        {
            sound.PlayPauseWhistle();
        }
        if (match.IsFirstHalf)
        {
            EndFirstHalf(match, firstFrame);
        }
        else
        {
            EndMatch(match);
        }
    }

    private void EndFirstHalf(MatchState match, bool firstFrame)
    {
        if (firstFrame)
        {
            Store.SetInt(SavedKeys.Lost, 0);
            Store.Save();
        }
        match.ShowHalfTimeDialog = true;
        if (Exists(MatchEndDialog))
        {
            MatchEndDialog!.SetActive(false);
            Engine.Destroy(MatchEndDialog);
            match.IsHalfOver = true;
            Engine.Destroy(gameGui);
            MatchEndDialog = null;
            advertising.ShowVideo();
        }
        Show(HalfTimeDialog);
    }

    private void EndMatch(MatchState match)
    {
        match.ShowMatchEndDialog = true;
        if (Exists(MatchEndDialog))
        {
            Show(MatchEndDialog);
            if (sound.IsSfxOn)
            {
                Audio.MasterVolume = 0f;
            }
        }
        if (Exists(HalfTimeDialog))
        {
            HalfTimeDialog!.SetActive(false);
            Engine.Destroy(HalfTimeDialog);
            match.IsHalfOver = true;
            Engine.Destroy(gameGui);
            HalfTimeDialog = null;
            advertising.ShowVideo();
        }
        // A goal whose ball went in before the whistle is counted a moment after it: the result waits for it.
        if (!resultRecorded && !match.IsQuickMatch && !match.IsGoalCountPending)
        {
            resultRecorded = true;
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
            Audio.PlayClipAtPoint(TimeOverSound, Transform.Position);
        }
        dialog.SetActive(true);
    }

    /// <summary>
    /// Stores the played cup match's score; a group match or a win goes on to the next match (the
    /// won final to the cup's last screen), a drawn or lost knock-out match ends the cup.
    /// </summary>
    private void RecordCupResult(MatchState match)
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
        Store.SetInt(SavedKeys.MatchScore1(n), match.PlayerTeamGoals);
        Store.SetInt(SavedKeys.MatchScore2(n), match.OpponentTeamGoals);
        if (n <= LastGroupMatch || match.PlayerTeamGoals > match.OpponentTeamGoals)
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
