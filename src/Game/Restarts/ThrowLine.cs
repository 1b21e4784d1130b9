using System.Numerics;

namespace SoccerCup.Game.Restarts;

/// <summary>
/// The line the user's thrower faces when he takes the ball: from the throw-in spot toward the centre spot.
/// An opponent standing in it turns the throw straight back over the touch line, off his body, to
/// the same thrower, who faces the same way again; so the computer's support players stand at
/// least <see cref="Clearance"/> to one side of it.
/// </summary>
public static class ThrowLine
{
    /// <summary>Beyond the reach of a player's body (<see cref="Content.Match.MatchBallBuilder.BlockReach"/>), with room to spare.</summary>
    public const float Clearance = 1.5f;

    /// <summary><paramref name="standing"/>, moved square to the line from <paramref name="spot"/> to the centre spot until it is <see cref="Clearance"/> off it; unchanged when it already is, or stands behind the thrower.</summary>
    public static Vector3 KeepOff(Vector3 spot, Vector3 standing)
    {
        var toCentre = new Vector2(-spot.X, -spot.Z);
        if (toCentre.LengthSquared() < 1e-6f)
        {
            return standing;
        }
        var along = Vector2.Normalize(toCentre);
        var offset = new Vector2(standing.X - spot.X, standing.Z - spot.Z);
        float ahead = Vector2.Dot(offset, along);
        var side = new Vector2(-along.Y, along.X);
        float across = Vector2.Dot(offset, side);
        if (ahead <= 0f || MathF.Abs(across) >= Clearance)
        {
            return standing;
        }
        var moved = (side * ((across < 0f ? -1f : 1f) * Clearance)) + (along * ahead);
        return new Vector3(spot.X + moved.X, standing.Y, spot.Z + moved.Y);
    }
}
