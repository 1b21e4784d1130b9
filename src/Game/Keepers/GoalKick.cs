using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Keepers;

/// <summary>
/// A keeper's goal kick, on his own object: switched on after a catch or a ball out behind his
/// goal, it puts the ball on the goal-kick spot and the keeper three units behind it, runs him up
/// through the first half of the kicking clip, strikes once between the clip's normalized times
/// <see cref="StrikeTime"/> and <see cref="EndTime"/>, then hands back to the keeper. The twins
/// differ in the hooks.
/// </summary>
public abstract class GoalKick : Component
{
    public const string Stand = "reposo";
    public const string KickClip = "saque_esquina";

    /// <summary>Height of the ball's centre lying on the grass.</summary>
    public const float SpotHeight = 0.15773f;

    public const float RunUpSpeed = 2.2f;
    public const float StrikeTime = 0.5f;
    public const float KickImpulse = 2000f;

    /// <summary>How far above the keeper's facing the ball is sent, in degrees.</summary>
    public const float Lift = 30f;

    /// <summary>False: the next frame sets the kick up; true: the kick is running.</summary>
    public bool KickTheBall { get; set; }

    /// <summary>The ball has been struck in this sequence.</summary>
    public bool BallKicked { get; set; }

    public Vector3 BallPosition { get; set; }
    public SceneObject? Ball { get; set; }
    public BallPossession? BallPossession { get; set; }

    private Animation? animation;
    private Goalkeeper? keeper;

    /// <summary>The goal-kick spot's x.</summary>
    protected abstract float SpotX { get; }

    /// <summary>Where the keeper starts his run-up, along x from the spot.</summary>
    protected abstract float KeeperOffset { get; }

    /// <summary>His heading for the kick, in degrees: toward the other goal.</summary>
    protected abstract float Heading { get; }

    /// <summary>The owner tag the kick leaves as the last touch, as the lines tell this keeper's side by it (see <see cref="GoalkeeperBody.TouchTag"/>).</summary>
    protected abstract string TouchTag { get; }

    /// <summary>The clip's normalized time at which the kick is over.</summary>
    protected abstract float EndTime { get; }

    /// <summary>The keeper component handed back to.</summary>
    protected Goalkeeper? Keeper => keeper;

    private MatchState? matchState;

    private protected MatchState Match => matchState ??= Services.Get<MatchState>();

    protected abstract Goalkeeper? FindKeeper();

    /// <summary>Play resumes after the strike.</summary>
    protected abstract void ResumePlay(MatchState match);

    /// <summary>Switches this component off and the keeper back on.</summary>
    protected abstract void HandBack();

    protected override void OnStart()
    {
        BallPosition = new Vector3(SpotX, SpotHeight, 0f);
        Ball = FindWithTag(GameTags.Ball);
        BallPossession = Ball?.GetComponent<BallPossession>();
        animation = GetComponent<Animation>();
        keeper = FindKeeper();
    }

    protected override void OnEnabled() => Match.IsGoalKickPending = true;

    protected override void OnDisabled() => Match.IsGoalKickPending = false;

    protected override void OnFrame()
    {
        if (BallPossession is null || animation is null)
        {
            return;
        }
        if (!KickTheBall)
        {
            SetUp();
            return;
        }
        float nt = animation[KickClip].NormalizedTime;
        if (!animation.IsPlaying(KickClip))
        {
            animation.Play(KickClip);
        }
        else if (nt < StrikeTime)
        {
            Transform.Translate(new Vector3(0f, 0f, RunUpSpeed * Time.Delta));
        }
        else if (nt >= EndTime)
        {
            KickTheBall = false;
            BallKicked = false;
            BallPossession.Owner = null;
            HandBack();
        }
        else if (!BallKicked)
        {
            Strike();
        }
    }

    private void SetUp()
    {
        if (!animation!.IsPlaying(Stand))
        {
            animation.Play(Stand);
        }
        var body = BallPossession!.Body;
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        BallPossession.Transform.Position = BallPosition;
        Transform.Position = new Vector3(BallPosition.X + KeeperOffset, 0f, BallPosition.Z);
        Transform.Rotation = Rotations.FromEuler(0f, Heading, 0f);
        KickTheBall = true;
    }

    private void Strike()
    {
        Services.Get<GameSound>().PlayKickSound();
        BallKicked = true;
        var euler = Transform.EulerAngles;
        var ball = BallPossession!.Transform;
        ball.Rotation = Rotations.FromEuler(euler.X - Lift, euler.Y, euler.Z);
        BallPossession.Body?.AddImpulse(ball.Forward * KickImpulse);
        BallPossession.LastOwnerTag = TouchTag;
        Match.IsGoalKickPending = false;
        ResumePlay(Match);
    }
}
