using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Ai;

/// <summary>
/// A computer outfield player. Every frame it decides for itself, from the ball and the match
/// state, whether to hold its formation slot, run at the ball, dribble toward <see cref="Goal"/>,
/// pass or shoot. The three roles share this design and differ only by their <see cref="ComputerRole"/>
/// and the few rules their classes override. Distances are scene units, times game seconds.
/// </summary>
public abstract class ComputerFieldPlayer : Component
{
    internal const string IdleClip = "reposo";
    internal const string RunClip = "corriendo";
    internal const string ShotClip = "tiro";
    internal const string PassClip = "pase";
    internal const string TackledClip = "entrada";

    /// <summary>Closer than this, by the level's <see cref="DifficultyKnobs.BallReach"/>, a free ball is picked up and a held one tackled.</summary>
    private const float TouchDistance = 0.5f;
    private const float NearOpponentDistance = 2f;
    private const float ControlTieMargin = 1f;
    private const float SupportDistance = 10f;
    private const float CoverDistance = 10f;
    private const float TackleHoldTime = 5f;

    /// <summary>The user's outfield players (tag "Player"), gathered once at start-up.</summary>
    public List<Transform> Opponents { get; set; } = new();

    /// <summary>The goal this team attacks; only its position is read.</summary>
    public SceneObject? Goal { get; set; }

    public int MoveSpeed { get; set; } = 5;

    /// <summary>The level's factors on this team's play, read from the store when the player starts.</summary>
    public DifficultyKnobs Knobs { get; private set; } = DifficultyKnobs.Normal;

    /// <summary>Units a second: <see cref="MoveSpeed"/> by the level's <see cref="DifficultyKnobs.RunSpeed"/>.</summary>
    internal float RunSpeed => MoveSpeed * Knobs.RunSpeed;

    /// <summary>How long the chase stays calm: the role's <see cref="ComputerRole.CalmPhaseLength"/> by the level's <see cref="DifficultyKnobs.CalmTime"/>.</summary>
    internal float CalmPhaseLength => Role.CalmPhaseLength * Knobs.CalmTime;

    /// <summary>Home: the start position, the target while the match is stopped.</summary>
    public Vector3 InitialPosition { get; set; }

    public Vector3 TargetPosition { get; set; }

    public SceneObject? Ball { get; set; }

    public BallPossession? BallPossession { get; set; }

    /// <summary>Formation slot offsets; 0 when no slot was free at start-up.</summary>
    public int ZOffset { get; set; }

    public int XOffset { get; set; }

    /// <summary>Must be below 0 before the player may pass; a tackle sets it to 5.</summary>
    public float TimeToPass { get; set; }

    public float PassWaitTime { get; set; }

    public bool IsMoving { get; set; }

    /// <summary>Game time of the last throttled turn.</summary>
    public float LastTime { get; set; }

    /// <summary>Time spent in the current chase phase.</summary>
    public float AttackTime { get; set; }

    /// <summary>Chase phase: false calm, true attack.</summary>
    public bool Attack { get; set; }

    private readonly ComputerRuns runs;
    private Animation? animation;
    private RigidBody? ballBody;
    private Transform? lastTackled;
    private float kickWoundUpAt = float.NegativeInfinity;
    private float touchDistance = TouchDistance;
    private Animation? lastTackledAnimation;

    private MatchState? matchState;
    private GameSound? sound;

    internal MatchState Match => matchState ??= Services.Get<MatchState>();

    internal GameSound Sound => sound ??= Services.Get<GameSound>();

    protected ComputerFieldPlayer()
    {
        runs = new ComputerRuns(this);
    }

    internal RigidBody? BallBody => ballBody;

    internal Time Clock => Time;

    internal Transform? BallTransform => Ball?.Transform;

    internal abstract ComputerRole Role { get; }

    /// <summary>The players of this role, the player included: who goes for the ball is settled among them.</summary>
    private protected abstract List<Transform> RoleMates { get; }

    /// <summary>The ball's owner is this player.</summary>
    public bool HasTheBall() => BallPossession is not null && BallPossession.Owner == Transform;

    /// <summary>The ball's owner carries this player's object name (team-mates share a name).</summary>
    public bool TeamHasTheBall()
    {
        var owner = BallPossession?.Owner;
        return owner is not null && owner.SceneObject.Name == SceneObject.Name;
    }

    /// <summary>
    /// The player of this role that goes for the ball: the holder, or else the nearest to the ball,
    /// where a later player in the list wins when it is less than a unit farther than the best so far.
    /// </summary>
    public Transform ControllablePlayer()
    {
        if (HasTheBall() || Ball is null)
        {
            return Transform;
        }
        var ball = Ball.Transform.Position;
        var candidate = Transform;
        float candidateDistance = Vector3.Distance(candidate.Position, ball);
        var mates = RoleMates;
        for (int i = 0; i < mates.Count; i++)
        {
            float d = Vector3.Distance(mates[i].Position, ball);
            if (d - candidateDistance < ControlTieMargin)
            {
                candidate = mates[i];
                candidateDistance = d;
            }
        }
        return candidate;
    }

    /// <summary>A user player stands closer than 2.</summary>
    public bool OpponentNearBy()
    {
        var own = Transform.Position;
        for (int i = 0; i < Opponents.Count; i++)
        {
            if (Vector3.Distance(Opponents[i].Position, own) < NearOpponentDistance)
            {
                return true;
            }
        }
        return false;
    }

    public void WaitForPass() => PassWaitTime = 1f;

    /// <summary>
    /// Starts a pass sequence, which goes on by itself; none while one is winding up, nor, for a
    /// role that chooses first, without a receiver.
    /// </summary>
    public void MakeAPass()
    {
        if (IsWindingUp())
        {
            return;
        }
        Transform? receiver = null;
        if (Role.ChoosesReceiverFirst)
        {
            receiver = ChooseReceiver();
            if (receiver is null)
            {
                return;
            }
        }
        kickWoundUpAt = Time.Now;
        StartSequence(ComputerKicks.Pass(this, receiver));
    }

    /// <summary>Starts a shot sequence, which goes on by itself; none while one is winding up.</summary>
    public void KickTheBall()
    {
        if (IsWindingUp() || BallPossession is not { } ball || (Role.ShotSkipsKickedBall && ball.IsKicked))
        {
            return;
        }
        kickWoundUpAt = Time.Now;
        StartSequence(ComputerKicks.Shot(this));
    }

    // The decision holds through a wind-up; one sequence serves it.
    private bool IsWindingUp() => Time.Now - kickWoundUpAt < ComputerKicks.WindUp;

    /// <summary>Holds the formation slot, which moves with the ball.</summary>
    public void MoveForward() => runs.MoveForward();

    /// <summary>Goes for the ball, or presses or supports it, by the chase phase and who holds the ball.</summary>
    public void MoveTowardsTheBall() => runs.MoveTowardsTheBall();

    /// <summary>Dribbles toward the goal; the ball rides in front of its holder.</summary>
    public void MoveForGoal() => runs.MoveForGoal();

    private protected Animation? Clips => animation;

    internal bool IsPlaying(string clip) => animation is not null && animation.IsPlaying(clip);

    internal void Play(string clip) => animation?.Play(clip);

    /// <summary>The team-mate ahead with the largest projection on this player's facing (ties keep the earlier); null when none is more than a unit behind.</summary>
    internal virtual Transform? ChooseReceiver()
    {
        Transform? best = null;
        float bestDot = -1f;
        WalkReceivers(RoleMates, ref best, ref bestDot);
        return best;
    }

    private protected void WalkReceivers(List<Transform> candidates, ref Transform? best, ref float bestDot)
    {
        var own = Transform.Position;
        var forward = Transform.Forward;
        for (int i = 0; i < candidates.Count; i++)
        {
            var other = candidates[i];
            if (other == Transform)
            {
                continue;
            }
            float p = Vector3.Dot(other.Position - own, forward);
            if (p > bestDot)
            {
                bestDot = p;
                best = other;
            }
        }
    }

    /// <summary>Fills the role lists from the scene's tags.</summary>
    private protected abstract void GatherTeam();

    /// <summary>Takes the first free formation slot of the role, if any, and keeps its offsets.</summary>
    private void TakeSlot()
    {
        int slot = Services.Get<FormationSlots>().Take(Role, SceneObject.Scene);
        if (slot >= 0)
        {
            (ZOffset, XOffset) = Role.SlotOffsets[slot];
        }
    }

    /// <summary>The role's own shot condition, on top of being the controllable holder.</summary>
    private protected abstract bool ShotAllowed(MatchState match);

    /// <summary>While a throw-in or corner is pending: stand facing the ball.</summary>
    private protected virtual void HoldForRestart()
    {
        if (Ball is not null && Rotations.LookRotation(Ball.Transform.Position - Transform.Position) is { } look)
        {
            Transform.Rotation = look;
        }
        if (!IsPlaying(IdleClip))
        {
            Play(IdleClip);
        }
    }

    /// <summary>Whether the controllable player, not holding the ball, runs at it.</summary>
    private protected virtual bool ChaseAllowed(MatchState match)
    {
        var owner = BallPossession?.Owner;
        return owner is null || (!TeamHasTheBall() && match.IsGameReady);
    }

    /// <summary>Formation x: ahead of the ball while the team has it, behind it otherwise.</summary>
    internal virtual float FormationX(float ballX) => TeamHasTheBall() ? ballX - XOffset : ballX + XOffset;

    /// <summary>
    /// A free ball is run at in both phases; with a team-mate on it the chaser supports it ahead
    /// (toward the attacked goal); with a user on it the calm phase covers behind and the attack
    /// phase runs at it.
    /// </summary>
    internal virtual Vector3 ChaseTarget(Vector3 ball, Transform? owner)
    {
        if (owner is null)
        {
            return ball;
        }
        if (TeamHasTheBall())
        {
            return new Vector3(ball.X - SupportDistance, 0f, ball.Z + (ZOffset / 2));
        }
        return Attack ? ball : new Vector3(ball.X + CoverDistance, 0f, ball.Z);
    }

    private protected virtual void AfterCountDowns()
    {
    }

    internal virtual void AfterChaseWalk()
    {
    }

    internal virtual void PlayRunClip() => Play(IsMoving ? RunClip : IdleClip);

    protected override void OnStart()
    {
        Knobs = DifficultyKnobs.For(SavedKeys.ReadDifficulty(Store));
        touchDistance = TouchDistance * Knobs.BallReach;
        InitialPosition = Transform.Position;
        TargetPosition = Transform.Position;
        Ball = FindWithTag(GameTags.Ball);
        BallPossession = Ball?.GetComponent<BallPossession>();
        ballBody = Ball?.GetComponent<RigidBody>();
        animation = GetComponent<Animation>();
        TakeSlot();
        GatherTeam();
        FillTransforms(Opponents, GameTags.Player);
    }

    protected override void OnFrame()
    {
        var ballScript = BallPossession;
        if (Ball is null || ballScript is null)
        {
            return;
        }
        var match = Match;
        if (match.IsSetPiecePending)
        {
            HoldForRestart();
            return;
        }
        if (BallDistance() < touchDistance && match.IsGameReady)
        {
            ballScript.SetOwnerIfPossible(Transform);
        }
        IsMoving = false;
        if ((PassWaitTime <= 0f || BallDistance() < Role.ChaseGateDistance) && IsControllable() && !HasTheBall() && ChaseAllowed(match))
        {
            MoveTowardsTheBall();
        }
        bool runsAllowed = match.IsGameReady || !Role.RunsNeedReady;
        if (PassWaitTime <= 0f && !IsControllable() && !HasTheBall() && runsAllowed)
        {
            MoveForward();
        }
        if (IsControllable() && HasTheBall() && runsAllowed)
        {
            MoveForGoal();
        }
        if (!IsMoving && !IsPlaying(IdleClip) && !IsPlaying(ShotClip) && !IsPlaying(PassClip) && !IsPlaying(TackledClip))
        {
            Play(IdleClip);
        }
        if (BallDistance() < touchDistance && IsControllable() && !HasTheBall() && !IsPlaying(TackledClip) && match.IsGameReady)
        {
            Tackle(ballScript);
        }
        TimeToPass -= Time.Delta;
        PassWaitTime -= Time.Delta;
        AfterCountDowns();
        if (IsControllable() && HasTheBall() && OpponentNearBy() && TimeToPass < 0f && (match.IsGameReady || !Role.PassNeedsReady))
        {
            MakeAPass();
        }
        else if (IsControllable() && HasTheBall() && ShotAllowed(match))
        {
            if (Goal is not null && Rotations.LookRotation(Goal.Transform.Position - Transform.Position) is { } look)
            {
                Transform.Rotation = look;
            }
            KickTheBall();
        }
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, 0f, p.Z);
    }

    private protected bool IsControllable() => ControllablePlayer() == Transform;

    private protected float BallDistance() => Ball is null ? float.PositiveInfinity : Vector3.Distance(Transform.Position, Ball.Transform.Position);

    private protected void FillTransforms(List<Transform> list, string tag)
    {
        list.Clear();
        foreach (var obj in FindAllWithTag(tag))
        {
            list.Add(obj.Transform);
        }
    }

    private void Tackle(BallPossession ballScript)
    {
        var owner = ballScript.Owner;
        if (owner is not null)
        {
            if (owner != lastTackled)
            {
                lastTackled = owner;
                lastTackledAnimation = owner.SceneObject.GetComponent<Animation>();
            }
            lastTackledAnimation?.Play(TackledClip);
        }
        ballScript.SetOwner(Transform);
        TimeToPass = TackleHoldTime;
    }
}
