using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// Turns a follow camera to look the way its target faces, so it stays behind him (the corner
/// camera behind the taker); it jumps into place when it is given a new target.
/// </summary>
public sealed class FollowBehindTarget : Component
{
    private FollowCamera? follow;
    private Transform? followed;

    protected override void OnStart() => follow = GetComponent<FollowCamera>();

    protected override void OnFrame()
    {
        var target = follow?.Target;
        if (follow is null || target is null || target.SceneObject.IsDestroyed)
        {
            followed = null;
            return;
        }
        follow.Heading = target.EulerAngles.Y;
        if (target != followed)
        {
            followed = target;
            follow.SnapToTarget();
        }
    }
}
