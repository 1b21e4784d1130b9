using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Match;

/// <summary>
/// Possession on top of the ball's physics: at most one owner, who carries the ball in front of
/// him or in his hand; the timing rules that decide when the ball may be taken; the speed cap,
/// the floor clamp and the reset to the centre spot. Times are game seconds.
/// </summary>
public sealed class BallPossession : Component
{
    /// <summary>Top speed of the ball, in units per second.</summary>
    public const float SpeedCap = 20f;

    /// <summary>How long after a release the ball may not be picked up.</summary>
    public const float PickupDelay = 1f;

    /// <summary>A shot is on its way (read by the keepers).</summary>
    public bool IsKicked { get; set; }

    /// <summary>The centre spot: the ball's position when the scene started.</summary>
    public Vector3 InitialPosition { get; set; }

    /// <summary>The current owner: a field player or a hand; null when the ball is free. A new owner is told to the <see cref="Statistics"/>.</summary>
    public Transform? Owner
    {
        get => owner;
        set
        {
            if (value == owner)
            {
                return;
            }
            owner = value;
            if (value is not null)
            {
                ownerSide = BallOwnerSide.Of(value, out bool keeper);
                Statistics.BallTaken(ownerSide, keeper);
            }
        }
    }

    /// <summary>The side whose player or hand last let the ball go; null once it is taken or placed, or when it was struck lying free (a corner).</summary>
    public Side? ReleasedBy { get; private set; }

    /// <summary>Time of the last release or forced take: the base of the 1 s and 2 s rules.</summary>
    public float LastTime { get; set; }

    /// <summary>The height of the ball's centre lying on the grass, where a player carries it.</summary>
    public float CarryHeight { get; set; } = 0.16f;

    /// <summary>Tag of the most recent owner, kept after the ball is released.</summary>
    public string LastOwnerTag { get; set; } = "";

    private const float ForcedTakeDelay = 2f;
    private const float CarryOffset = 0.5f;
    private const float DribbleSpinDegreesPerSecond = 350f;
    private const float FloorLimit = -0.15f;
    private const float FloorReturnHeight = 0.15f;

    private RigidBody? body;
    private Transform? cachedOwner;
    private UserFieldPlayer? cachedOwnerPlayer;

    /// <summary>The ball's rigid body.</summary>
    public RigidBody? Body => body;

    private MatchState? matchState;
    private MatchStatistics? statistics;
    private Transform? owner;
    private Side ownerSide;

    private MatchState Match => matchState ??= Services.Get<MatchState>();

    /// <summary>The run's recorder of the match figures, told of every kick, take and restart.</summary>
    public MatchStatistics Statistics => statistics ??= Services.TryGet(out MatchStatistics recorder) ? recorder : new MatchStatistics();

    /// <summary>The gentle pickup of a field player reaching a free ball: refused while owned, within 1 s of a release and before a goal kick is struck.</summary>
    public void SetOwnerIfPossible(Transform candidate)
    {
        if (Owner is not null && IsHand(candidate))
        {
            return;
        }
        // A refused pickup leaves a shot a shot: only a player who takes the ball ends it.
        if (Owner is not null || Time.Now - LastTime <= PickupDelay || Match.IsGoalKickPending)
        {
            return;
        }
        IsKicked = false;
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.Sleep();
        }
        Owner = candidate;
        ReleasedBy = null;
        LastOwnerTag = candidate.SceneObject.Tag;
    }

    /// <summary>The forced take of a tackle or a keeper's catch: refused within 2 s of the last release or forced take and before a goal kick is struck.</summary>
    public void SetOwner(Transform candidate)
    {
        if (Owner is not null && IsHand(candidate))
        {
            return;
        }
        if (Time.Now - LastTime <= ForcedTakeDelay || Match.IsGoalKickPending)
        {
            return;
        }
        if (Owner is { } loser && !IsHand(loser) && !IsHand(candidate))
        {
            var side = BallOwnerSide.Of(candidate, out _);
            if (BallOwnerSide.Of(loser, out _) != side)
            {
                Statistics.TackleWon(side);
            }
        }
        IsKicked = false;
        StopBody();
        Owner = candidate;
        ReleasedBy = null;
        LastOwnerTag = candidate.SceneObject.Tag;
        LastTime = Time.Now;
    }

    /// <summary>Releases the ball; every kick, pass and throw calls it just before its impulse.</summary>
    public void SetFree()
    {
        ReleasedBy = owner is null ? null : ownerSide;
        Owner = null;
        LastTime = Time.Now;
    }

    /// <summary>Puts the ball back on the centre spot, free and still.</summary>
    public void PlaceOnInitialPosition()
    {
        StopBody();
        IsKicked = false;
        Owner = null;
        ReleasedBy = null;
        LastTime = Time.Now;
        LastOwnerTag = "";
        Transform.Position = InitialPosition;
    }

    protected override void OnCreate()
    {
        SceneObject.Name = ObjectNames.Ball;
        body = GetComponent<RigidBody>();
    }

    protected override void OnStart()
    {
        Owner = null;
        InitialPosition = Transform.Position;
    }

    protected override void OnFrame()
    {
        CapSpeed();
        var match = Match;
        if (Owner is not null && !match.IsGameReady && !IsHand(Owner))
        {
            LastTime = Time.Now;
            Owner = null;
        }
        Record(match);
        Carry(match);
        var position = Transform.Position;
        if (position.Y < FloorLimit)
        {
            Transform.Position = new Vector3(position.X, FloorReturnHeight, position.Z);
        }
    }

    /// <summary>Tells the recorder of the time the ball is owned in open play and of where a shot is going.</summary>
    private void Record(MatchState match)
    {
        var recorder = Statistics;
        if (owner is not null)
        {
            if (match.IsGameReady && !match.IsPaused)
            {
                recorder.AddPossession(ownerSide, Time.Delta);
            }
        }
        else if (recorder.IsShotOpen && body is not null)
        {
            recorder.WatchShot(Transform.Position, body.Velocity, -Physics.Gravity.Y);
        }
    }

    private static bool IsHand(Transform t) => t.SceneObject.Tag == GameTags.Hand;

    private void CapSpeed()
    {
        if (body is null)
        {
            return;
        }
        var velocity = body.Velocity;
        if (velocity.LengthSquared() > SpeedCap * SpeedCap)
        {
            body.Velocity = Vector3.Normalize(velocity) * SpeedCap;
        }
    }

    private void Carry(MatchState match)
    {
        var owner = Owner;
        if (owner is null)
        {
            return;
        }
        // A carried ball goes where its owner takes it; left to itself the body would gather
        // gravity between frames and drop out of a hand the moment it is let go.
        StopBody();
        if (match.ThrowIn.HasValue || !match.IsGameReady)
        {
            Transform.Position = owner.Position;
            return;
        }
        // On the grass at his feet, whatever height it was taken at and however he leans.
        var ownerPosition = owner.Position;
        var forward = owner.Forward;
        var flat = new Vector2(forward.X, forward.Z);
        if (flat.LengthSquared() > 1e-6f)
        {
            flat = Vector2.Normalize(flat) * CarryOffset;
        }
        Transform.Position = new Vector3(ownerPosition.X + flat.X, CarryHeight, ownerPosition.Z + flat.Y);
        if (owner.SceneObject.Tag == GameTags.Player && OwnerPlayer(owner) is { IsMoving: true })
        {
            float radians = DribbleSpinDegreesPerSecond * Time.Delta * MathF.PI / 180f;
            Transform.Rotation = Quaternion.CreateFromAxisAngle(owner.Right, radians) * Transform.Rotation;
        }
    }

    private UserFieldPlayer? OwnerPlayer(Transform owner)
    {
        if (owner != cachedOwner)
        {
            cachedOwner = owner;
            cachedOwnerPlayer = owner.SceneObject.GetComponent<UserFieldPlayer>();
        }
        return cachedOwnerPlayer;
    }

    private void StopBody()
    {
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }
}
