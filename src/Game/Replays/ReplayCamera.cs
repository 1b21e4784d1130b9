using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Replays;

/// <summary>
/// The replay's own view: low, just behind the goal line of the goal that was scored in, out
/// toward the corner of the box on the near side, turning after the ball and closing in on it as
/// it comes nearer. It draws over every match camera while it is on.
/// </summary>
public sealed class ReplayCamera : Component
{
    /// <summary>Above the grass, in metres.</summary>
    public const float Height = 2.8f;

    /// <summary>Behind the goal line, in metres.</summary>
    public const float BehindLine = 7f;

    /// <summary>From the middle of the goal toward the near touch line (-z, where the match camera is), in metres.</summary>
    public const float Aside = 13f;

    /// <summary>How fast the view turns after the ball: the share of the gap closed per second, as a rate.</summary>
    public const float TurnRate = 5f;

    /// <summary>The height of the view at the ball, in metres, which the field of view keeps.</summary>
    public const float FramedHeight = 12f;

    public const float NarrowestView = 14f;
    public const float WidestView = 55f;

    private Camera? view;
    private Vector3 lookAt;

    /// <summary>Stands behind the goal at <paramref name="goalLineX"/>, looking at <paramref name="ball"/>.</summary>
    public void Begin(float goalLineX, Vector3 ball)
    {
        float outward = goalLineX >= 0f ? 1f : -1f;
        Transform.Position = new Vector3(goalLineX + outward * BehindLine, Height, -Aside);
        lookAt = ball;
        Aim();
        View().Enabled = true;
    }

    /// <summary>Turns after the ball over <paramref name="seconds"/> of the replay.</summary>
    public void Follow(Vector3 ball, float seconds)
    {
        float share = 1f - MathF.Exp(-TurnRate * seconds);
        lookAt = Vector3.Lerp(lookAt, ball, share);
        Aim();
    }

    public void End() => View().Enabled = false;

    protected override void OnCreate() => View().Enabled = false;

    private void Aim()
    {
        Transform.LookAt(lookAt);
        float distance = MathF.Max(1f, Vector3.Distance(Transform.Position, lookAt));
        float degrees = 2f * MathF.Atan(FramedHeight / 2f / distance) * 180f / MathF.PI;
        View().FieldOfView = Math.Clamp(degrees, NarrowestView, WidestView);
    }

    private Camera View() => view ??= GetComponent<Camera>() ?? throw new InvalidOperationException("The replay camera has no camera.");
}
