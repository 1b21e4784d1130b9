using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>
/// Zooms the match camera by who has the ball and how fast it moves. Each rule only moves the
/// distance toward its own target, so a slow free ball after a user dribble stays close in.
/// </summary>
public sealed class BallvelocityScript : Component
{
    /// <summary>The follow distance of the match camera, in scene units.</summary>
    public float camDistance = 30f;

    public BallScript? ballScript;

    public SceneObject? mainCamera;

    private const float ZoomSpeed = 7f;
    private const float DribbleDistance = 15f;
    private const float HeldDistance = 20f;
    private const float FastBallDistance = 30f;
    private const float FastBallSpeed = 5f;

    private FollowCamera? follow;

    protected override void OnStart()
    {
        ballScript = GetComponent<BallScript>();
        mainCamera = Find(ObjectNames.MainCamera);
        follow = mainCamera?.GetComponent<FollowCamera>();
    }

    protected override void OnFrame()
    {
        if (ballScript is null)
        {
            return;
        }
        float step = ZoomSpeed * Time.Delta;
        var owner = ballScript.ownerPlayer;
        if (owner is not null)
        {
            if (owner.SceneObject.Tag == GameTags.Player)
            {
                if (camDistance > DribbleDistance)
                {
                    camDistance -= step;
                }
            }
            else if (camDistance < HeldDistance)
            {
                camDistance += step;
            }
        }
        else if (Speed() > FastBallSpeed)
        {
            if (camDistance < FastBallDistance)
            {
                camDistance += step;
            }
        }
        else if (camDistance > HeldDistance)
        {
            camDistance -= step;
        }
        if (follow is not null)
        {
            follow.Distance = camDistance;
        }
    }

    private float Speed() => ballScript?.Body?.Velocity.Length() ?? 0f;
}
