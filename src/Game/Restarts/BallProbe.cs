using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Restarts;

/// <summary>
/// A small kinematic body on a child of the match ball, tagged "Ball" so the nets see the ball
/// (the ball itself is tagged "TheSoccerBall"). Its layer touches nothing, so it never slows the
/// ball; the nets' drag lands on it. After each physics step the engine writes the body's pose
/// back, a step behind the ball, so it is put back on the ball before the next one.
/// </summary>
public sealed class BallProbe : Component
{
    protected override void OnPhysicsStep()
    {
        if (Transform.LocalPosition != Vector3.Zero)
        {
            Transform.LocalPosition = Vector3.Zero;
        }
    }
}
