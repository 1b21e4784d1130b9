using System.Numerics;

namespace SoccerCup.Game.Tests.Support;

/// <summary>The ball after one frame: seconds since the kick, position and velocity.</summary>
internal readonly record struct BallSample(float Time, Vector3 Position, Vector3 Velocity)
{
    public float Speed => Velocity.Length();
}
