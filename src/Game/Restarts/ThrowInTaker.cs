using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Restarts;

/// <summary>
/// A team's throw-in, on each of its throw-in players, switched on by his normal component while a
/// throw-in is pending. The first of the team's players throws the team's own throw-ins with the
/// ball in his hand, the next three stand on support spots around the throw-in spot, everybody else
/// faces it. The throw frees the ball at <see cref="ThrowSpeed"/> along the thrower's facing
/// <see cref="ReleaseDelay"/> seconds after it starts and clears both throw-in flags; on the next
/// frame every handler gives control back and switches the two foul walls on. The twins differ in
/// the hooks below.
/// </summary>
public abstract class ThrowInTaker : Component
{
    public const string Stand = "reposo";
    public const string ThrowClip = "saque_banda";
    public const float ReleaseDelay = 0.56f;
    public const float ThrowSpeed = 15f;

    /// <summary>Scene objects switched on when a throw-in is over.</summary>
    public Transform? ThrowInWall1 { get; set; }

    public Transform? ThrowInWall2 { get; set; }

    public BallPossession? BallPossession { get; set; }

    /// <summary>The team's players in lookup order: the first is the taker, the next three support him.</summary>
    public Transform[] Players { get; set; } = [];

    /// <summary>Where the thrower holds the ball (tag "Hand").</summary>
    public Transform? LeftHand { get; set; }

    public Transform? Player1 { get; set; }
    public Transform? Player2 { get; set; }
    public Transform? Player3 { get; set; }
    public Transform? Player4 { get; set; }

    public SceneObject? Ball { get; set; }

    /// <summary>The throw has been started.</summary>
    public bool Throwing { get; set; }

    private Animation? animation;
    private RigidBody? ballBody;

    protected abstract string TeamTag { get; }

    /// <summary>The component this handler stands in for.</summary>
    protected abstract Component? FieldPlayerComponent { get; }

    /// <summary>Support spots of player2 to player4 for the team's own throw-ins, as (dx, distance in from the touch line).</summary>
    protected abstract Vector2[] OwnThrowSpots { get; }

    /// <summary>The same for the other team's throw-ins.</summary>
    protected abstract Vector2[] OtherThrowSpots { get; }

    /// <summary>Where a support player of this team stands at the other team's throw-in from <paramref name="spot"/>, given his spot there.</summary>
    protected virtual Vector3 KeepOutOfTheThrow(Vector3 spot, Vector3 standing) => standing;

    private MatchState? matchState;

    private protected MatchState Match => matchState ??= Services.Get<MatchState>();

    protected abstract bool ThrowsIn(MatchState match);

    protected abstract bool IsFrozen();

    /// <summary>The thrower's frame of his own throw-in, after he holds the clip.</summary>
    protected abstract void Thrower(MatchState match);

    /// <summary>Takes the ball into the thrower's hand and holds the throwing clip at its start until the throw.</summary>
    protected abstract void TakeTheBall(MatchState match);

    protected override void OnStart()
    {
        Ball = FindWithTag(GameTags.Ball);
        BallPossession = Ball?.GetComponent<BallPossession>();
        ballBody = BallPossession?.Body;
        var team = FindAllWithTag(TeamTag);
        Players = new Transform[team.Count];
        for (int i = 0; i < team.Count; i++)
        {
            Players[i] = team[i].Transform;
        }
        Player1 = Players.Length > 0 ? Players[0] : null;
        Player2 = Players.Length > 1 ? Players[1] : null;
        Player3 = Players.Length > 2 ? Players[2] : null;
        Player4 = Players.Length > 3 ? Players[3] : null;
        animation = GetComponent<Animation>();
    }

    protected override void OnFrame()
    {
        if (IsFrozen())
        {
            PlayUnlessPlaying(Stand);
            return;
        }
        var match = Match;
        if (match.ThrowIn is null)
        {
            if (FieldPlayerComponent is null || !FieldPlayerComponent.Enabled)
            {
                GiveControlBack();
            }
            return;
        }
        bool own = ThrowsIn(match);
        if (Transform == Player1)
        {
            if (own)
            {
                TakeTheBall(match);
                PlayUnlessPlaying(ThrowClip);
                if (!Throwing)
                {
                    HoldTheClip();
                }
                Thrower(match);
            }
            else
            {
                FaceTheSpot(match.RestartPosition);
            }
            return;
        }
        PlaceSupport(match.RestartPosition, own);
        FaceTheSpot(match.RestartPosition);
    }

    /// <summary>The release: the ball leaves the hand along the thrower's facing and the throw-in is over.</summary>
    protected void Release()
    {
        if (BallPossession is not null)
        {
            BallPossession.SetFree();
            // The thrower's touch is the last one: a throw straight out again goes to the other side.
            BallPossession.LastOwnerTag = SceneObject.Tag;
        }
        if (ballBody is not null)
        {
            ballBody.Velocity = Transform.Forward * ThrowSpeed;
        }
        var match = Match;
        match.ThrowIn = null;
    }

    protected void Face(Vector3 point)
    {
        var look = Rotations.LookRotation(point - Transform.Position);
        if (look.HasValue)
        {
            Transform.Rotation = look.Value;
        }
    }

    private void HoldTheClip()
    {
        if (animation is not null)
        {
            animation[ThrowClip].NormalizedTime = 0f;
        }
        if (ballBody is not null)
        {
            ballBody.AngularVelocity = Vector3.Zero;
        }
    }

    private void GiveControlBack()
    {
        Enabled = false;
        if (FieldPlayerComponent is not null)
        {
            FieldPlayerComponent.Enabled = true;
        }
        if (BallPossession is not null)
        {
            BallPossession.Enabled = true;
        }
        ThrowInWall1?.SceneObject.SetActive(true);
        ThrowInWall2?.SceneObject.SetActive(true);
        Throwing = false;
    }

    private void PlaceSupport(Vector3 spot, bool own)
    {
        int slot = Transform == Player2 ? 0 : Transform == Player3 ? 1 : Transform == Player4 ? 2 : -1;
        if (slot < 0)
        {
            return;
        }
        var spots = own ? OwnThrowSpots : OtherThrowSpots;
        // s points from the touch line toward the middle of the pitch.
        float s = spot.Z < 0f ? 1f : -1f;
        var standing = new Vector3(spot.X + spots[slot].X, 0f, spot.Z + (spots[slot].Y * s));
        Transform.Position = own ? standing : KeepOutOfTheThrow(spot, standing);
    }

    private void FaceTheSpot(Vector3 spot)
    {
        Face(spot);
        PlayUnlessPlaying(Stand);
    }

    private void PlayUnlessPlaying(string clip)
    {
        if (animation is not null && !animation.IsPlaying(clip))
        {
            animation.Play(clip);
        }
    }
}
