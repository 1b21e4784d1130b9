using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Match;

/// <summary>
/// Keeps a user player's kick-off anchor in step with the side that kicks off next, and shows the
/// kick-off button while this player stands at the ball before the user's kick-off (unless the
/// touch controls are hidden; the pass key takes the kick-off either way).
/// </summary>
public sealed class UserKickOffAnchor : Component
{
    /// <summary>Strength of the kick-off pass.</summary>
    public const float KickOffImpulse = 1200f;

    /// <summary>How near the ball this player must stand for the kick-off button to show.</summary>
    public const float KickOffReach = 1.5f;

    /// <summary>The user player served; its place when the scene starts is its anchor for the user's kick-offs.</summary>
    public Transform? InitialPositionTransform { get; set; }

    /// <summary>Marker of the served player's anchor for the computer's kick-offs.</summary>
    public Transform? SecondaryPositionTransform { get; set; }

    public Vector3 InitialPosition { get; set; }
    public Vector3 SecondaryPosition { get; set; }
    public UserFieldPlayer? FieldPlayer { get; set; }

    /// <summary>Whom the kick-off pass goes to.</summary>
    public Transform? PassingPlayer { get; set; }

    public SceneObject? Ball { get; set; }
    public GuiStyle? PassButtonStyle { get; set; }

    /// <summary>The pass key's letter on the kick-off button.</summary>
    public ButtonGlyph Glyph { get; } = new();

    private MatchState? matchState;
    private GameSound? sound;
    private OnScreenControls? onScreen;

    private OnScreenControls OnScreen => onScreen ??= Services.Get<OnScreenControls>();

    private MatchState Match => matchState ??= Services.Get<MatchState>();

    private GameSound Sound => sound ??= Services.Get<GameSound>();

    protected override void OnStart()
    {
        Ball = FindWithTag(GameTags.Ball);
        FieldPlayer = InitialPositionTransform?.SceneObject.GetComponent<UserFieldPlayer>();
        if (InitialPositionTransform is not null)
        {
            InitialPosition = InitialPositionTransform.Position;
        }
        if (SecondaryPositionTransform is not null)
        {
            SecondaryPosition = SecondaryPositionTransform.Position;
        }
    }

    protected override void OnFrame()
    {
        if (FieldPlayer is not null)
        {
            FieldPlayer.InitialPosition = Match.KickOff == Side.User ? InitialPosition : SecondaryPosition;
        }
    }

    protected override void OnGui(Gui gui)
    {
        var match = Match;
        if (match.IsPaused || match.KickOff != Side.User || !match.IsKickOffPending || match.IsGameReady || !Exists(Ball)
            || Vector3.Distance(Transform.Position, Ball!.Transform.Position) >= KickOffReach)
        {
            return;
        }
        var rect = ControlLayout.PassButton(Screen.Width, Screen.Height);
        var onScreen = OnScreen;
        bool tapped = false;
        if (onScreen.AreShown && PassButtonStyle is not null)
        {
            tapped = gui.Button(rect, PassButtonStyle);
            Glyph.Draw(gui, rect, InputAction.Pass, onScreen);
        }
        // The desktop's pass key takes the kick-off too.
        if (tapped || Input.ActionDown(InputAction.Pass))
        {
            KickOff(match);
        }
    }

    private void KickOff(MatchState match)
    {
        var ballScript = Ball!.GetComponent<BallPossession>();
        // Released like every other kick, so the taker standing at the ball cannot take his own
        // kick-off pass straight back once the pickup reach has grown to 2.5.
        ballScript?.SetFree();
        if (Exists(PassingPlayer) && ballScript?.Body is { } body)
        {
            var towards = PassingPlayer!.Position - Ball.Transform.Position;
            if (towards.LengthSquared() > 0f)
            {
                body.AddImpulse(Vector3.Normalize(towards) * KickOffImpulse);
            }
        }
        Sound.PlayResumeWhistle();
        match.IsKickOffPending = false;
        match.IsGameReady = true;
    }
}
