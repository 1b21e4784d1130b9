using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>
/// One object's look at a moment: its world position and rotation, and the clip it showed (an
/// index into its <see cref="Animation.States"/>, or -1 for none) at what time of that clip.
/// </summary>
public readonly record struct RecordedPose(Vector3 Position, Quaternion Rotation, int ClipIndex, float ClipTime)
{
    /// <summary>
    /// The pose a fraction <paramref name="t"/> of the way from <paramref name="from"/> to
    /// <paramref name="to"/>. A clip that changed or restarted in between is not blended: the
    /// nearer of the two is shown.
    /// </summary>
    public static RecordedPose Between(in RecordedPose from, in RecordedPose to, float t)
    {
        bool sameClip = from.ClipIndex == to.ClipIndex && to.ClipTime >= from.ClipTime;
        int clip = sameClip || t < 0.5f ? from.ClipIndex : to.ClipIndex;
        float clipTime = sameClip ? from.ClipTime + (to.ClipTime - from.ClipTime) * t : t < 0.5f ? from.ClipTime : to.ClipTime;
        return new RecordedPose(Vector3.Lerp(from.Position, to.Position, t), Quaternion.Slerp(from.Rotation, to.Rotation, t), clip, clipTime);
    }
}
