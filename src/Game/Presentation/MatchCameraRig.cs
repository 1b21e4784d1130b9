using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Presentation;

/// <summary>
/// Sets up the match camera's follow each frame for the camera, zoom and reduce-motion options,
/// read live from the store so a change made in the pause menu shows as play resumes. The
/// player camera follows <see cref="Focus"/>, a point between the controlled player and the ball,
/// and eases its distance as the ball comes and goes. With reduced motion a camera left far from its pose (the start of a half, the ball set
/// back on the centre spot, another view chosen) cuts there instead of sweeping across.
/// </summary>
public sealed class MatchCameraRig : Component
{
    /// <summary>How quickly the player camera's distance eases toward the play, per second.</summary>
    public const float EaseRate = 4f;

    /// <summary>Farther than this from its pose, a camera with reduced motion cuts there.</summary>
    public const float SweepDistance = 15f;

    /// <summary>
    /// The player camera moves to a newly controlled player once he has stayed controlled this
    /// long (game seconds) or has the ball, so two players about as near the ball do not toss the view between them.
    /// </summary>
    public const float SwitchDelay = 0.3f;

    /// <summary>The broadcast and wide cameras' catch-up rate, per second; the player camera catches up at twice that, to keep up with a change of player.</summary>
    public const float Damping = 3f;

    /// <summary>The object the player camera follows.</summary>
    public Transform? Focus { get; set; }

    public Transform? Ball { get; set; }

    private readonly List<UserFieldPlayer> players = new();
    private FollowCamera? follow;
    private Camera? view;
    private BallSpeedZoom? ballZoom;
    private float followDistance;
    private Transform? candidate;
    private float candidateSince;

    /// <summary>The view this frame's shot was taken for.</summary>
    public CameraView CurrentView { get; private set; }

    /// <summary>The player the player camera frames, or null in the other views.</summary>
    public Transform? Followed { get; private set; }

    protected override void OnStart()
    {
        follow = GetComponent<FollowCamera>();
        view = GetComponent<Camera>();
        ballZoom = Ball?.SceneObject.GetComponent<BallSpeedZoom>();
        Scenes.GetComponents(players);
        Frame();
    }

    protected override void OnFrame() => Frame();

    protected override void OnLateFrame()
    {
        if (follow is not null && GameOptions.IsMotionReduced(Store) && follow.FollowedPosition is { } pose
            && Vector3.Distance(pose, Transform.Position) > SweepDistance)
        {
            follow.SnapToTarget();
        }
    }

    private void Frame()
    {
        if (follow is null || !Exists(Ball))
        {
            return;
        }
        var store = Store;
        var chosen = (CameraView)GameOptions.Camera.Read(store);
        bool reduced = GameOptions.IsMotionReduced(store);
        bool following = chosen == CameraView.FollowPlayer && Exists(Focus);
        bool wasFollowing = CurrentView == CameraView.FollowPlayer;
        var ball = Ball!.Position;
        var playerToBall = Vector2.Zero;
        var target = Ball;
        Followed = following ? PlayerToFollow() : null;
        if (following)
        {
            target = Focus;
            var player = Followed?.Position ?? ball;
            playerToBall = new Vector2(ball.X - player.X, ball.Z - player.Z);
            Focus!.Position = CameraFraming.FollowFocus(player, ball);
        }
        var shot = CameraFraming.Shot(chosen, GameOptions.ZoomFactor(store), reduced, ballZoom?.CameraDistance ?? BallSpeedZoom.HeldDistance, playerToBall);
        float distance = shot.Distance;
        // The player camera eases its distance as the ball comes and goes; a view just chosen starts at its own.
        if (following && !reduced && wasFollowing)
        {
            distance = followDistance + (shot.Distance - followDistance) * Ease();
        }
        // The ball's zoom writes the follow distance each frame, so the eased one is kept here.
        followDistance = distance;
        follow.Damping = following ? Damping * 2f : Damping;
        CurrentView = chosen;
        follow.Target = target;
        follow.Distance = distance;
        follow.Height = distance * shot.HeightRatio;
        follow.LookHeight = shot.LookHeight;
        if (view is not null)
        {
            view.FieldOfView = shot.FieldOfView;
        }
    }

    private float Ease() => 1f - MathF.Exp(-EaseRate * Time.Delta);

    private Transform? PlayerToFollow()
    {
        var controlled = Controlled();
        var followed = Followed;
        if (controlled?.Transform != candidate)
        {
            candidate = controlled?.Transform;
            candidateSince = Time.Now;
        }
        if (controlled is null || !Exists(followed) || !followed!.SceneObject.ActiveInHierarchy || controlled.HasTheBall()
            || Time.Now - candidateSince >= SwitchDelay)
        {
            return controlled?.Transform;
        }
        return followed;
    }

    private UserFieldPlayer? Controlled()
    {
        for (int i = 0; i < players.Count; i++)
        {
            var p = players[i];
            if (Exists(p) && p.SceneObject.ActiveInHierarchy && p.ControllablePlayer() == p.Transform)
            {
                return p;
            }
        }
        return null;
    }
}
