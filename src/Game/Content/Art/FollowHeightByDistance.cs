using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// Keeps a follow camera's height in proportion to its distance, so when the ball's zoom pulls
/// the camera in or out the view keeps the same downward angle on the play.
/// </summary>
public sealed class FollowHeightByDistance : Component
{
    private FollowCamera? follow;

    /// <summary>Height per unit of distance (0.47 looks down about 25 degrees).</summary>
    public float Ratio { get; set; } = 0.47f;

    protected override void OnStart() => follow = GetComponent<FollowCamera>();

    // The zoom sets the distance in its frame; the camera moves in its late frame, after this.
    protected override void OnFrame()
    {
        if (follow is not null)
        {
            follow.Height = follow.Distance * Ratio;
        }
    }
}
