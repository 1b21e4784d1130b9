using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Restarts;

/// <summary>
/// A team's corner, on each of its corner players, switched on by his normal component while a
/// corner is pending. The first of the team's players takes the team's own corners from a spot 1.7
/// behind the ball outside the pitch, seen through the corner camera; the next three stand on
/// support spots; everybody else faces the corner spot. The kick, <see cref="KickDelay"/> seconds
/// after it starts, lifts the ball <see cref="Lift"/> degrees over the taker's facing, clears both
/// corner flags and restarts play; on the next frame every handler gives control back. The twins
/// differ in the hooks below.
/// </summary>
public abstract class CornerTaker : Component
{
    public const string Stand = "reposo";
    public const string KickClip = "saque_esquina";

    /// <summary>The taker's spot lies this far across from the middle, beyond the corner spot.</summary>
    public const float TakerZ = 39f;

    /// <summary>A taker farther than this from his spot is put back on it.</summary>
    public const float TakerLeash = 3f;

    public const float KickDelay = 0.95f;
    public const float KickImpulse = 2200f;

    /// <summary>How far above the taker's facing the ball is sent, in degrees.</summary>
    public const float Lift = 20f;

    public BallPossession? BallPossession { get; set; }

    /// <summary>The team's players in lookup order: the first is the taker, the next three support him.</summary>
    public Transform[] Players { get; set; } = [];

    public Transform? Player1 { get; set; }
    public Transform? Player2 { get; set; }
    public Transform? Player3 { get; set; }
    public Transform? Player4 { get; set; }

    public SceneObject? Ball { get; set; }

    /// <summary>The taker has started the kick.</summary>
    public bool Throwing { get; set; }

    /// <summary>The match camera's object.</summary>
    public SceneObject? MatchCamera { get; set; }

    /// <summary>The corner camera's object, with a follow camera.</summary>
    public SceneObject? SetPieceCamera { get; set; }

    private Animation? animation;
    private FollowCamera? cornerFollow;
    private RigidBody? ballBody;

    /// <summary>The tag of the team's players.</summary>
    protected abstract string TeamTag { get; }

    /// <summary>The component this handler stands in for.</summary>
    protected abstract Component? FieldPlayerComponent { get; }

    /// <summary>Support spots of player2 to player4 as (distance in from the goal line, z).</summary>
    protected abstract Vector2[] SupportSpots { get; }

    private MatchState? matchState;

    private protected MatchState Match => matchState ??= Services.Get<MatchState>();

    protected abstract bool TakesCorner(MatchState match);

    protected abstract bool IsFrozen();

    /// <summary>Whether the corner being over lets this handler give control back now.</summary>
    protected abstract bool MayEnd();

    /// <summary>The taker's aim and start of the kick, every frame of his own corner.</summary>
    protected abstract void Aim();

    /// <summary>The screen scaling of the match controls: the screen height × value / 640.</summary>
    public float GetValue(float value) => ControlLayout.GetValue(value, Screen.Height);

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
        cornerFollow = SetPieceCamera?.GetComponent<FollowCamera>();
    }

    protected override void OnFrame()
    {
        if (IsFrozen())
        {
            PlayUnlessPlaying(Stand);
            return;
        }
        var match = Match;
        if (match.Corner is null)
        {
            if (MayEnd())
            {
                GiveControlBack();
            }
            return;
        }
        if (Transform == Player1)
        {
            if (TakesCorner(match))
            {
                TakeCorner(match);
            }
            else
            {
                FaceTheSpot(match.RestartPosition);
            }
            return;
        }
        PlaceSupport(match.RestartPosition);
        FaceTheSpot(match.RestartPosition);
    }

    /// <summary>The kick: the ball leaves along the taker's facing, raised 20°, and play restarts.</summary>
    protected void Strike()
    {
        if (BallPossession is null)
        {
            return;
        }
        var euler = Transform.EulerAngles;
        var ball = BallPossession.Transform;
        ball.Rotation = Rotations.FromEuler(euler.X - Lift, euler.Y, euler.Z);
        ballBody?.AddImpulse(ball.Forward * KickImpulse);
        // The taker's touch is the last one: a corner kicked straight out again is a goal kick.
        BallPossession.LastOwnerTag = SceneObject.Tag;
        var match = Match;
        match.Corner = null;
        match.IsGameReady = true;
        // A kick that goes straight out again raises the next corner before control is given
        // back; that one is kicked afresh.
        Throwing = false;
    }

    /// <summary>Starts the kicking clip and the kick; once per corner.</summary>
    protected void StartKick(IEnumerable<Wait> kick)
    {
        if (Throwing)
        {
            return;
        }
        animation?.Play(KickClip);
        Throwing = true;
        StartSequence(kick);
    }

    protected void Face(Vector3 point)
    {
        var look = Rotations.LookRotation(point - Transform.Position);
        if (look.HasValue)
        {
            Transform.Rotation = look.Value;
        }
    }

    /// <summary>Extra work when the corner is over, before control goes back.</summary>
    protected virtual void OnCornerOver()
    {
    }

    private void GiveControlBack()
    {
        Enabled = false;
        if (BallPossession is not null)
        {
            BallPossession.Enabled = true;
        }
        OnCornerOver();
        if (MatchCamera is not null && !MatchCamera.ActiveSelf)
        {
            MatchCamera.SetActive(true);
        }
        if (SetPieceCamera is not null && SetPieceCamera.ActiveSelf)
        {
            SetPieceCamera.SetActive(false);
            if (cornerFollow is not null)
            {
                cornerFollow.Target = null;
            }
        }
        if (FieldPlayerComponent is not null)
        {
            FieldPlayerComponent.Enabled = true;
        }
        Throwing = false;
    }

    private void TakeCorner(MatchState match)
    {
        var spot = match.RestartPosition;
        var takerSpot = new Vector3(spot.X, 0f, spot.Z < 0f ? -TakerZ : TakerZ);
        if (Vector3.Distance(Transform.Position, takerSpot) > TakerLeash)
        {
            Transform.Position = takerSpot;
        }
        if (MatchCamera is not null && MatchCamera.ActiveSelf)
        {
            MatchCamera.SetActive(false);
        }
        if (SetPieceCamera is not null && !SetPieceCamera.ActiveSelf)
        {
            SetPieceCamera.SetActive(true);
            if (cornerFollow is not null)
            {
                cornerFollow.Target = Transform;
            }
        }
        if (animation is not null && !animation.IsPlaying(Stand) && !Throwing)
        {
            animation.Play(Stand);
        }
        if (BallPossession is not null)
        {
            Transform.LookAt(BallPossession.Transform.Position);
        }
        Aim();
    }

    private void PlaceSupport(Vector3 spot)
    {
        var spots = SupportSpots;
        int slot = Transform == Player2 ? 0 : Transform == Player3 ? 1 : Transform == Player4 ? 2 : -1;
        if (slot < 0)
        {
            return;
        }
        // Offsets count in from the goal line, so at the computer's line (x = 55) the support
        // players stand at x = 55 minus the offset, on the pitch, mirroring the user's line.
        float inward = spot.X < 0f ? 1f : -1f;
        Transform.Position = new Vector3(spot.X + (inward * spots[slot].X), 0f, spots[slot].Y);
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
