/*
 * Takes all speed and spin from a ball when a collision with this object starts, picking it out by
 * tag among the contacts.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Match;

/// <summary>Deadens the ball the moment it touches this object (nets, the stadium walls).</summary>
public sealed class BallStopper : Component
{
    protected override void OnCollisionStarted(Collision collision)
    {
        foreach (var contact in collision.Contacts)
        {
            var other = contact.OtherCollider;
            if (other.SceneObject.Tag != GameTags.Ball)
            {
                continue;
            }
            var body = other.AttachedBody;
            if (body is not null)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
            // The first ball contact settles it, with or without a body; later contacts go unread.
            return;
        }
    }
}
