using System.Numerics;

namespace SoccerCup.Engine;

/// <summary>
/// Keeps its own heading and stays <see cref="Distance"/> behind its <see cref="Target"/>, at
/// <see cref="Height"/> above it, looking at the target. <see cref="Damping"/> smooths the motion
/// (0 follows exactly).
/// </summary>
public sealed class FollowCamera : Component
{
    private bool hasHeading;
    private float heading;

    public Transform? Target { get; set; }

    /// <summary>Horizontal distance behind the target, in scene units.</summary>
    public float Distance { get; set; } = 10f;

    /// <summary>Height above the target, in scene units.</summary>
    public float Height { get; set; } = 5f;

    /// <summary>Height above the target of the point looked at.</summary>
    public float LookHeight { get; set; }

    /// <summary>How quickly the camera catches up, per second; 0 snaps to the target every frame.</summary>
    public float Damping { get; set; } = 4f;

    /// <summary>Heading (yaw, degrees) kept while following; taken from the camera's rotation when first needed.</summary>
    public float Heading
    {
        get => hasHeading ? heading : Transform.EulerAngles.Y;
        set
        {
            heading = value;
            hasHeading = true;
        }
    }

    /// <summary>Takes the heading from the camera's current rotation (after a script turned it).</summary>
    public void TakeHeadingFromRotation()
    {
        heading = Transform.EulerAngles.Y;
        hasHeading = true;
    }

    /// <summary>Where the camera is heading for now, or null with no target.</summary>
    public Vector3? FollowedPosition => Target is null || Target.SceneObject.IsDestroyed ? null : DesiredPosition(Target.Position);

    /// <summary>Jumps to the followed pose at once.</summary>
    public void SnapToTarget()
    {
        if (Target is null || Target.SceneObject.IsDestroyed)
        {
            return;
        }
        Transform.Position = DesiredPosition(Target.Position);
        Look(Target.Position);
    }

    protected internal override void OnLateFrame()
    {
        if (Target is null || Target.SceneObject.IsDestroyed)
        {
            return;
        }
        if (!hasHeading)
        {
            TakeHeadingFromRotation();
        }
        var target = Target.Position;
        var desired = DesiredPosition(target);
        float t = Damping <= 0f ? 1f : 1f - MathF.Exp(-Damping * Time.RealDelta * MathF.Max(Time.Scale, 0.0001f));
        Transform.Position = Vector3.Lerp(Transform.Position, desired, Math.Clamp(t, 0f, 1f));
        Look(target);
    }

    private Vector3 DesiredPosition(Vector3 target)
    {
        float yaw = Heading * MathF.PI / 180f;
        var back = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        return target - back * Distance + new Vector3(0f, Height, 0f);
    }

    private void Look(Vector3 target)
    {
        var look = Rotations.LookRotation(target + new Vector3(0f, LookHeight, 0f) - Transform.Position);
        if (look.HasValue)
        {
            // Keep the heading exact; only the downward tilt follows the target.
            var euler = Rotations.ToEuler(look.Value);
            Transform.Rotation = Rotations.FromEuler(euler.X, Heading, 0f);
        }
    }
}
