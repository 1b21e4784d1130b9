using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Content.Art;

/// <summary>
/// Rolls the ball's visible mesh (a child of the ball) by the ground it covers, whatever the
/// ball's own rotation does (kicks set it to aim), so the panels visibly turn as it rolls; in the
/// air it keeps its last spin.
/// </summary>
public sealed class BallRoller : Component
{
    private Quaternion spin = Quaternion.Identity;
    private Vector3 last;
    private Vector3 airSpinAxis = Vector3.UnitX;
    private float airSpinRate;
    private bool started;

    public float Radius { get; set; } = BallArt.Radius;

    protected override void OnLateFrame()
    {
        var position = Transform.Position;
        if (!started)
        {
            started = true;
            last = position;
        }
        var moved = position - last;
        last = position;
        moved.Y = 0f;
        float distance = moved.Length();
        float dt = Time.Delta;
        bool onGround = position.Y < Radius * 2.5f;
        if (distance > 1e-5f && onGround && distance < 5f)
        {
            // Rolling along d turns the ball about up x d, so its top leads the way.
            var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, moved));
            float angle = distance / Radius;
            spin = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, angle) * spin);
            airSpinAxis = axis;
            airSpinRate = dt > 0f ? angle / dt : 0f;
        }
        else if (!onGround && airSpinRate > 0f)
        {
            spin = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(airSpinAxis, airSpinRate * dt) * spin);
        }
        Transform.Rotation = spin;
    }
}
