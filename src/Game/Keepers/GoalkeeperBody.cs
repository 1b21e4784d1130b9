using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Keepers;

/// <summary>
/// The keeper's blocking shape, on a child of his object with its own kinematic body: every
/// physics step it is laid along his figure's hips as the clip he shows puts them, so it stands
/// with him, drops with a low stop and flies sideways with a dive. Moving, it sweeps the ball
/// out of its way, so a shot he cannot hold bounces off him. A ball he blocks counts as touched
/// by his side for the goal lines.
/// </summary>
public sealed class GoalkeeperBody : Component
{
    public const string HipsBone = "Hips";

    /// <summary>The keeper's clips, whose pose the shape follows.</summary>
    public Animation? Figure { get; set; }

    /// <summary>Height of the figure's hips above his feet at rest.</summary>
    public float HipsHeight { get; set; } = 1f;

    /// <summary>How far the shape's centre lies above the hips along the body, toward the head and raised hands.</summary>
    public float CentreAboveHips { get; set; }

    /// <summary>
    /// The owner tag a ball he blocks takes as its last toucher's: <see cref="GameTags.Player"/> for
    /// the user's keeper, as the goal lines tell the user's touches by it; his hand's for the computer's.
    /// </summary>
    public string TouchTag { get; set; } = GameTags.Hand;

    private Vector3 placedPosition = new(float.NaN);
    private Quaternion placedRotation;

    protected override void OnPhysicsStep()
    {
        var root = Vector3.Zero;
        var hips = Quaternion.Identity;
        var shown = Figure?.LastPlayed;
        if (shown?.Clip is { } clip)
        {
            float t = clip.LocalTime(shown.Time);
            root = clip.RootOffset?.Sample(t) ?? Vector3.Zero;
            hips = HipsTrack(clip)?.Sample(t) ?? Quaternion.Identity;
        }
        var position = new Vector3(0f, HipsHeight, 0f) + root + Vector3.Transform(new Vector3(0f, CentreAboveHips, 0f), hips);
        // Writing an unchanged pose would still count as a move for the physics.
        if (position == placedPosition && hips == placedRotation)
        {
            return;
        }
        placedPosition = position;
        placedRotation = hips;
        Transform.LocalPosition = position;
        Transform.LocalRotation = hips;
    }

    protected override void OnCollisionStarted(Collision collision)
    {
        var other = collision.Other;
        if (other.SceneObject.Tag == GameTags.Ball && other.SceneObject.GetComponent<BallPossession>() is { Owner: null } ball)
        {
            ball.LastOwnerTag = TouchTag;
            ball.Statistics.KeeperTouched(BallOwnerSide.Of(Transform, out _));
        }
    }

    private static BoneTrack? HipsTrack(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            if (tracks[i].Bone == HipsBone)
            {
                return tracks[i];
            }
        }
        return null;
    }
}
