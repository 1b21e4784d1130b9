using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Keepers;

/// <summary>
/// A keeper nobody steers. Every frame he decides from the ball's position, height and kicked
/// state whether to dive, stop a ball in front of him, run out to a loose ball, shuffle in his
/// guard stance or stand idle on his start spot, catching the ball when it comes close enough.
/// Two seconds after a catch he hands over to his goal kick. The user's and the computer's
/// keepers differ only in the hooks below. Distances are scene units, times game seconds.
/// </summary>
public abstract class Goalkeeper : Component
{
    public const string Idle = "reposo";
    public const string Run = "corriendo";
    public const string FrontalSave = "portero_parada_frontal_rasa";
    public const string DiveLeftLow = "portero_despeje_lateral_izquierdo_raso";
    public const string DiveLeftHigh = "portero_despeje_lateral_izquierdo_alto";
    public const string DiveRightLow = "portero_despeje_lateral_derecho_raso";
    public const string DiveRightHigh = "portero_despeje_lateral_derecho_alto";
    public const string LiftBall = "portero_levanta_balon";
    public const string GuardLeft = "portero_guardia_izquierda";
    public const string GuardRight = "portero_guardia_derecha";
    public const string GuardStand = "portero_guardia_reposo";

    /// <summary>How long a caught ball is held before the goal kick, in game seconds.</summary>
    public const float HoldTime = 2f;

    public const float ReactionDistance = 5f;
    public const float CatchDistance = 2.5f;

    /// <summary>Below this height a dive goes low along the grass.</summary>
    public const float HighBall = 0.5f;

    /// <summary>|dz| up to this is straight at him: no dive.</summary>
    public const float DiveDeadZone = 0.2f;

    public const float DiveSpeed = 2f;
    public const float GuardSpeed = 2f;
    public const float RunSpeed = 5f;

    /// <summary>The ball is this far across from him before he steps sideways in his guard stance.</summary>
    public const float GuardStep = 1f;

    /// <summary>The half width of the goal area a keeper runs out into (and guards in front of).</summary>
    public const float BoxHalfWidth = 3.4f;

    public const float FrontalHalfWidth = 4f;
    public const float FrontalReach = 1f;
    public const float FrontalCatchReach = 4.5f;

    /// <summary>The point in his hand where a caught ball is held (tag "Hand").</summary>
    public Transform? LeftHand { get; set; }

    public SceneObject? Ball { get; set; }
    public BallPossession? BallPossession { get; set; }

    /// <summary>Set by a catch; cleared when the lifting clip starts.</summary>
    public bool PlayStandAnimation { get; set; }

    public Vector3 InitialPosition { get; set; }
    public Quaternion InitialRotation { get; set; }

    /// <summary>Game time of the last catch (a time stamp, not a duration).</summary>
    public float TimeSinceCaught { get; set; }

    private Animation? animation;
    private GoalKick? goalKick;

    private MatchState? matchState;

    private protected MatchState Match => matchState ??= Services.Get<MatchState>();

    /// <summary>While true the keeper does nothing at all this frame, not even grounding.</summary>
    protected abstract bool IsFrozen(MatchState match);

    /// <summary>The ball is deep in his area, beyond the line of his six-yard box.</summary>
    protected abstract bool IsDeep(float ballX);

    /// <summary>The ball is behind him, between him and his goal.</summary>
    protected abstract bool IsBehind(float ballX, float keeperX);

    protected abstract bool InGuardZone(float ballX);

    protected abstract bool MayRunTo(float ballZ);

    /// <summary>Whether a loose ball he does not run to is stopped in front of him.</summary>
    protected abstract bool MayStopInFront(float ballZ, float distance);

    /// <summary>The goal-kick component on his object.</summary>
    protected abstract GoalKick? FindGoalKick();

    private float reactionDistance = ReactionDistance;

    /// <summary>The factor on <see cref="ReactionDistance"/> at which this keeper reads a shot coming; 1 as written.</summary>
    protected virtual float ShotReading() => 1f;

    protected override void OnStart()
    {
        reactionDistance = ReactionDistance * ShotReading();
        TimeSinceCaught = Time.Now;
        InitialPosition = Transform.Position;
        InitialRotation = Transform.Rotation;
        Ball = FindWithTag(GameTags.Ball);
        BallPossession = Ball?.GetComponent<BallPossession>();
        animation = GetComponent<Animation>();
        goalKick = FindGoalKick();
    }

    /// <summary>
    /// How far the ball lies to his right (negative) or left (positive) for the dive and guard
    /// tables: keeper z minus ball z, which reads that way for a keeper facing +x.
    /// </summary>
    protected virtual float Across(Vector3 keeper, Vector3 ball) => keeper.Z - ball.Z;

    protected override void OnFrame()
    {
        var match = Match;
        if (IsFrozen(match) || BallPossession is null)
        {
            return;
        }
        var ball = BallPossession.Transform.Position;
        var keeper = Transform.Position;
        float distance = Vector3.Distance(keeper, ball);
        float dz = Across(keeper, ball);
        bool inHand = LeftHand is not null && BallPossession.Owner == LeftHand;

        if (inHand && Time.Now - TimeSinceCaught > HoldTime)
        {
            HandOver();
            return;
        }
        if (BallPossession.IsKicked && distance <= reactionDistance && !inHand)
        {
            React(ball, distance, dz, match);
        }
        else if ((IsDeep(ball.X) || IsBehind(ball.X, keeper.X)) && !inHand)
        {
            ChaseLooseBall(ball, distance, match);
        }
        else if (IsDeep(ball.X) && inHand && PlayStandAnimation)
        {
            PlayStandAnimation = false;
            PlayUnlessPlaying(LiftBall);
            BallPossession.IsKicked = false;
        }
        else if (InGuardZone(ball.X))
        {
            Guard(ball, dz);
        }
        else
        {
            PlayUnlessPlaying(Idle);
            Transform.Rotation = InitialRotation;
            Transform.Position = InitialPosition;
        }
        var grounded = Transform.Position;
        Transform.Position = new Vector3(grounded.X, 0f, grounded.Z);
    }

    /// <summary>Takes the ball if the ball allows it; play stops only when it is really in his hand.</summary>
    private void Catch(MatchState match)
    {
        if (BallPossession is null || LeftHand is null)
        {
            return;
        }
        TimeSinceCaught = Time.Now;
        BallPossession.SetOwner(LeftHand);
        if (BallPossession.Owner == LeftHand)
        {
            match.IsGameReady = false;
            BallPossession.IsKicked = false;
        }
        PlayStandAnimation = true;
    }

    private void HandOver()
    {
        BallPossession!.IsKicked = false;
        BallPossession.Owner = null;
        Enabled = false;
        if (goalKick is not null)
        {
            goalKick.Enabled = true;
        }
    }

    private void React(Vector3 ball, float distance, float dz, MatchState match)
    {
        string? dive = null;
        float speed = 0f;
        if (dz < -DiveDeadZone)
        {
            dive = ball.Y < HighBall ? DiveLeftLow : DiveLeftHigh;
            speed = -DiveSpeed;
        }
        else if (dz > DiveDeadZone)
        {
            dive = ball.Y < HighBall ? DiveRightLow : DiveRightHigh;
            speed = DiveSpeed;
        }
        if (dive is not null)
        {
            // A dive under way is not cut short by one to the other side, but he follows the ball at once.
            if (!IsDiving())
            {
                animation?.Play(dive);
            }
            Transform.Translate(new Vector3(speed * Time.Delta, 0f, 0f));
        }
        if (distance <= CatchDistance)
        {
            Catch(match);
        }
    }

    private void ChaseLooseBall(Vector3 ball, float distance, MatchState match)
    {
        bool stopping = IsPlaying(FrontalSave);
        if (distance > FrontalReach && !stopping && MayRunTo(ball.Z))
        {
            PlayUnlessPlaying(Run);
            var look = Rotations.LookRotation(Vector3.Normalize(ball - Transform.Position));
            if (look.HasValue)
            {
                var q = look.Value;
                Transform.Rotation = new Quaternion(0f, q.Y, q.Z, q.W);
            }
            Transform.Translate(new Vector3(0f, 0f, RunSpeed * Time.Delta));
        }
        else if (MayStopInFront(ball.Z, distance))
        {
            if (!stopping)
            {
                animation?.Play(FrontalSave);
                if (distance < FrontalCatchReach)
                {
                    Catch(match);
                }
            }
            else if (distance < CatchDistance)
            {
                Catch(match);
            }
        }
    }

    private void Guard(Vector3 ball, float dz)
    {
        bool inFront = -BoxHalfWidth < ball.Z && ball.Z < BoxHalfWidth;
        if (dz < -GuardStep && inFront)
        {
            PlayUnlessPlaying(GuardLeft);
            Transform.Translate(new Vector3(-GuardSpeed * Time.Delta, 0f, 0f));
        }
        else if (dz > GuardStep && inFront)
        {
            PlayUnlessPlaying(GuardRight);
            Transform.Translate(new Vector3(GuardSpeed * Time.Delta, 0f, 0f));
        }
        else if (!IsPlaying(LiftBall) && !IsPlaying(GuardStand))
        {
            animation?.Play(GuardStand);
        }
    }

    private bool IsDiving() => IsPlaying(DiveLeftLow) || IsPlaying(DiveLeftHigh) || IsPlaying(DiveRightLow) || IsPlaying(DiveRightHigh);

    private bool IsPlaying(string clip) => animation is not null && animation.IsPlaying(clip);

    private void PlayUnlessPlaying(string clip)
    {
        if (animation is not null && !animation.IsPlaying(clip))
        {
            animation.Play(clip);
        }
    }
}
