using SoccerCup.Engine;

namespace SoccerCup.Game.Match;

/// <summary>
/// Zooms the match camera by who has the ball and how fast it moves. Each rule only moves the
/// distance toward its own target, so a slow free ball after a user dribble stays close in.
/// </summary>
public sealed class BallSpeedZoom : Component
{
    /// <summary>The follow distance of the match camera, in scene units.</summary>
    public float CameraDistance { get; set; } = 30f;

    public BallPossession? BallPossession { get; set; }

    public SceneObject? MainCamera { get; set; }

    /// <summary>The distance while a computer player holds the ball or it rolls slowly; the steady one when motion is reduced.</summary>
    public const float HeldDistance = 20f;

    private const float ZoomSpeed = 7f;
    private const float DribbleDistance = 15f;
    private const float FastBallDistance = 30f;
    private const float FastBallSpeed = 5f;

    private FollowCamera? follow;

    protected override void OnStart()
    {
        BallPossession = GetComponent<BallPossession>();
        MainCamera = Find(ObjectNames.MainCamera);
        follow = MainCamera?.GetComponent<FollowCamera>();
    }

    protected override void OnFrame()
    {
        if (BallPossession is null)
        {
            return;
        }
        float step = ZoomSpeed * Time.Delta;
        var owner = BallPossession.Owner;
        if (owner is not null)
        {
            if (owner.SceneObject.Tag == GameTags.Player)
            {
                if (CameraDistance > DribbleDistance)
                {
                    CameraDistance -= step;
                }
            }
            else if (CameraDistance < HeldDistance)
            {
                CameraDistance += step;
            }
        }
        else if (Speed() > FastBallSpeed)
        {
            if (CameraDistance < FastBallDistance)
            {
                CameraDistance += step;
            }
        }
        else if (CameraDistance > HeldDistance)
        {
            CameraDistance -= step;
        }
        if (follow is not null)
        {
            follow.Distance = CameraDistance;
        }
    }

    private float Speed() => BallPossession?.Body?.Velocity.Length() ?? 0f;
}
