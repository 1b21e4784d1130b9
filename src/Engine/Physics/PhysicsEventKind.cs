/*
 * Selects which component callback SendTo makes for an event.
 */
namespace SoccerCup.Engine;

internal enum PhysicsEventKind
{
    TriggerEntered,
    TriggerStaying,
    TriggerExited,
    /// <summary>
    /// SendTo's default case; needs a non-null Collision.
    /// </summary>
    CollisionStarted,
}
