using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Restarts;

/// <summary>A celebration figure: runs toward the celebration camera cheering, then cheers on the spot.</summary>
public sealed class CelebrationFigure : Component
{
    public const string RunClip = "Anim_Soccer_happy_run_and_hand_move";
    public const string AfterRunClip = "Anim_Soccer_happy_after_running";
    public const string AfterRunClip2 = "Anim_Soccer_happy_after_running_02";

    public const float RunSpeed = 4f;

    /// <summary>The run stops at this normalized time of its clip.</summary>
    public const float RunEnd = 0.9f;

    /// <summary>Where the figure stood the first time it was shown.</summary>
    public Vector3 InitialPosition { get; set; }

    private Animation? animation;

    public void AnimatePlayer()
    {
        var clips = Clips();
        if (clips is null)
        {
            return;
        }
        clips.Play(RunClip);
        clips.PlayQueued(AfterRunClip);
        clips.PlayQueued(AfterRunClip2);
    }

    public void Reset()
    {
        Clips()?.Stop();
        Transform.Position = InitialPosition;
    }

    protected override void OnStart()
    {
        InitialPosition = Transform.Position;
        Clips();
    }

    protected override void OnFrame()
    {
        if (animation is not null && animation.IsPlaying(RunClip) && animation[RunClip].NormalizedTime < RunEnd)
        {
            Transform.Translate(new Vector3(0f, 0f, RunSpeed * Time.Delta));
        }
    }

    // The manager starts the clips the moment it shows the figure, before the figure's first frame.
    private Animation? Clips() => animation ??= GetComponent<Animation>();
}
