using System.Numerics;
using SoccerCup.Game.Match;

namespace SoccerCup.Game.Presentation;

/// <summary>
/// The shot each match camera takes. The broadcast camera, the default, stands back by
/// the ball's zoom and keeps the same downward angle. The wide one stands back and up farther.
/// The player camera looks at a point between the controlled player and the ball, leaning to the
/// player and standing back farther the farther the ball is, so both stay in frame. The zoom
/// divides every distance; with reduced motion no camera changes its distance during play.
/// </summary>
public static class CameraFraming
{
    /// <summary>Height per unit of distance of the broadcast camera (it looks down about 25 degrees).</summary>
    public const float BroadcastHeightRatio = 0.47f;

    /// <summary>Looking a little above the ball keeps the players' heads and the far side in the frame.</summary>
    public const float BroadcastLookHeight = 1f;

    public const float BroadcastFieldOfView = 40f;

    public const float WideDistance = 40f;

    /// <summary>The wide camera looks down more steeply (about 35 degrees), over the near players.</summary>
    public const float WideHeightRatio = 0.7f;

    public const float WideFieldOfView = 45f;

    /// <summary>The player camera's distance with the ball at the player's feet.</summary>
    public const float FollowNearDistance = 16f;

    /// <summary>The player camera's distance with the ball <see cref="FollowReach"/> or more away.</summary>
    public const float FollowFarDistance = 30f;

    /// <summary>The player camera's one distance when motion is reduced.</summary>
    public const float FollowSteadyDistance = 26f;

    public const float FollowHeightRatio = 0.55f;

    /// <summary>Along the pitch, beyond this distance from the player the ball no longer pulls the view farther.</summary>
    public const float FollowReach = 20f;

    /// <summary>As <see cref="FollowReach"/>, across the pitch: the view sees less depth than width.</summary>
    public const float FollowReachAcross = 16f;

    /// <summary>The share of the way from the player to the ball (up to <see cref="FollowReach"/>) the player camera looks at, along the pitch.</summary>
    public const float FollowLean = 0.35f;

    /// <summary>As <see cref="FollowLean"/>, across the pitch, where the slanted view needs the two halfway to keep both.</summary>
    public const float FollowLeanAcross = 0.5f;

    /// <summary>The shot of <paramref name="view"/>.</summary>
    /// <param name="zoom">The zoom factor (<see cref="Frontend.GameOptions.ZoomFactor"/>).</param>
    /// <param name="motionReduced">Hold the distance steady.</param>
    /// <param name="ballZoomDistance">The broadcast distance the ball's zoom asks for (<see cref="BallSpeedZoom.CameraDistance"/>).</param>
    /// <param name="playerToBall">From the controlled player to the ball, on the ground (x along the pitch, y across).</param>
    public static CameraShot Shot(CameraView view, float zoom, bool motionReduced, float ballZoomDistance, Vector2 playerToBall)
    {
        float scale = 1f / Math.Clamp(zoom, 0.5f, 2f);
        switch (view)
        {
            case CameraView.Wide:
                return new CameraShot(WideDistance * scale, WideHeightRatio, 0f, WideFieldOfView);
            case CameraView.FollowPlayer:
                float reach = Math.Clamp(MathF.Max(MathF.Abs(playerToBall.X) / FollowReach, MathF.Abs(playerToBall.Y) / FollowReachAcross), 0f, 1f);
                float distance = motionReduced ? FollowSteadyDistance : FollowNearDistance + (FollowFarDistance - FollowNearDistance) * reach;
                return new CameraShot(distance * scale, FollowHeightRatio, BroadcastLookHeight, BroadcastFieldOfView);
            default:
                float broadcast = motionReduced ? BallSpeedZoom.HeldDistance : ballZoomDistance;
                return new CameraShot(broadcast * scale, BroadcastHeightRatio, BroadcastLookHeight, BroadcastFieldOfView);
        }
    }

    /// <summary>The ground point the player camera looks at: on the way from the player to the ball, leaning to the player.</summary>
    public static Vector3 FollowFocus(Vector3 player, Vector3 ball)
    {
        float along = Math.Clamp(ball.X - player.X, -FollowReach, FollowReach);
        float across = Math.Clamp(ball.Z - player.Z, -FollowReachAcross, FollowReachAcross);
        return new Vector3(player.X + along * FollowLean, 0f, player.Z + across * FollowLeanAcross);
    }

    /// <summary>The ball is near enough the player for the player camera to frame both.</summary>
    public static bool FramesBoth(Vector3 player, Vector3 ball) =>
        MathF.Abs(ball.X - player.X) <= FollowReach && MathF.Abs(ball.Z - player.Z) <= FollowReachAcross;

}
