using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>
/// A keeper's goal kick, on his own object: switched on after a catch or a ball out behind his
/// goal, it puts the ball on the goal-kick spot and the keeper three units behind it, runs him up
/// through the first half of the kicking clip, strikes once between the clip's normalized times
/// 0.5 and <see cref="EndTime"/>, then hands back to the keeper. The twins differ in the hooks.
/// </summary>
public abstract class GolieKick : Component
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
    public bool kickTheBall;

    /// <summary>The ball has been struck in this sequence.</summary>
    public bool ballKicked;

    public Vector3 ballPosition;
    public SceneObject? FootBall;
    public BallScript? ballScript;

    private Animation? animation;
    private Golie? keeper;

    /// <summary>The goal-kick spot's x.</summary>
    protected abstract float SpotX { get; }

    /// <summary>Where the keeper starts his run-up, along x from the spot.</summary>
    protected abstract float KeeperOffset { get; }

    /// <summary>His heading for the kick, in degrees: toward the other goal.</summary>
    protected abstract float Heading { get; }

    /// <summary>The clip's normalized time at which the kick is over.</summary>
    protected abstract float EndTime { get; }

    /// <summary>The keeper component handed back to.</summary>
    protected Golie? Keeper => keeper;

    protected abstract Golie? FindKeeper();

    /// <summary>Play resumes after the strike.</summary>
    protected abstract void ResumePlay(GameManager match);

    /// <summary>Switches this component off and the keeper back on.</summary>
    protected abstract void HandBack();

    protected override void OnStart()
    {
        ballPosition = new Vector3(SpotX, SpotHeight, 0f);
        FootBall = FindWithTag(GameTags.Ball);
        ballScript = FootBall?.GetComponent<BallScript>();
        animation = GetComponent<Animation>();
        keeper = FindKeeper();
    }

    protected override void OnFrame()
    {
        if (ballScript is null || animation is null)
        {
            return;
        }
        if (!kickTheBall)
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
            kickTheBall = false;
            ballKicked = false;
            ballScript.ownerPlayer = null;
            HandBack();
        }
        else if (!ballKicked)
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
        var body = ballScript!.Body;
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        ballScript.Transform.Position = ballPosition;
        Transform.Position = new Vector3(ballPosition.X + KeeperOffset, 0f, ballPosition.Z);
        Transform.Rotation = Rotations.FromEuler(0f, Heading, 0f);
        kickTheBall = true;
    }

    private void Strike()
    {
        AudioManager.PlayKickSound();
        ballKicked = true;
        var euler = Transform.EulerAngles;
        var ball = ballScript!.Transform;
        ball.Rotation = Rotations.FromEuler(euler.X - Lift, euler.Y, euler.Z);
        ballScript.Body?.AddImpulse(ball.Forward * KickImpulse);
        ResumePlay(GameManager.SharedObject());
    }
}
