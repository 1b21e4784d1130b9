using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Control;

/// <summary>
/// The user's shot and pass as timed sequences: a <see cref="WindUp"/> wind-up, then the ball is
/// freed, turned to where it should go and given one impulse along its own forward axis, scaled by
/// the player's <see cref="UserFieldPlayer.KickPower"/>, which is then spent. Several may run at
/// once on one player; the kick acts only if he still holds the ball when the wind-up ends, so a
/// ball taken meanwhile (by a tackle or a keeper's catch) stays where it is.
/// </summary>
internal static class UserKicks
{
    public const float WindUp = 0.3f;
    public const float ShotImpulse = 2500f;
    public const float ShotLoftDegrees = 15f;
    public const float PassImpulsePerUnit = 95f;
    public const float PassReachMin = 2f;
    public const float PassReachMax = 60f;

    /// <summary>The strength of a tapped shot when shots go by the hold.</summary>
    public const float SoftShotPower = 0.3f;

    public static IEnumerable<Wait> Shot(UserFieldPlayer player)
    {
        if (!player.IsPlaying(UserFieldPlayer.ShotClip))
        {
            player.Play(UserFieldPlayer.ShotClip);
        }
        player.KickPower = MathF.Max(player.KickPower, WindUp);
        player.Sound.PlayKickSound();
        yield return Wait.Seconds(WindUp);
        var e = player.Transform.EulerAngles;
        player.ShotAngle = Rotations.FromEuler(e.X - ShotLoftDegrees * player.KickPower, e.Y, e.Z);
        if (player.HasTheBall() && player.BallPossession is { } ball)
        {
            ball.SetFree();
            ball.IsKicked = true;
            ball.Statistics.ShotStruck(Side.User, ball.Transform.Position);
            ball.Transform.Rotation = player.ShotAngle;
            ball.Body?.AddImpulse(ball.Transform.Forward * (ShotImpulse * player.KickPower));
        }
        player.KickPower = 0f;
    }

    /// <summary>
    /// To the team-mate farthest toward the computer's goal between <see cref="PassReachMin"/> and
    /// <see cref="PassReachMax"/> away, or, when the player passes by the stick and holds it, to the
    /// one in that reach whose bearing lies nearest the stick's direction; as hard as the distance asks.
    /// </summary>
    public static IEnumerable<Wait> Pass(UserFieldPlayer player)
    {
        var (idealPlayer, distance) = BestReceiver(player, player.PassDirection());
        if (idealPlayer is null)
        {
            player.KickPower = 0f;
            yield break;
        }
        if (!player.IsPlaying(UserFieldPlayer.PassClip))
        {
            player.Play(UserFieldPlayer.PassClip);
        }
        player.KickPower = MathF.Max(player.KickPower, WindUp);
        player.KickPower = 1f;
        Aim(player, idealPlayer);
        yield return Wait.Seconds(WindUp);
        player.Sound.PlayKickSound();
        Aim(player, idealPlayer);
        if (player.HasTheBall() && player.BallPossession is { } ball)
        {
            ball.SetFree();
            ball.Statistics.PassStruck(Side.User);
            ball.Body?.AddImpulse(ball.Transform.Forward * (distance * PassImpulsePerUnit * player.KickPower));
        }
        player.KickPower = 0f;
    }

    /// <summary>
    /// The team-mate in reach who lies farthest toward the computer's goal or, given a
    /// <paramref name="direction"/> (a unit direction on the pitch, as (x, z)), whose bearing lies
    /// nearest it; with his distance.
    /// </summary>
    private static (Transform? Receiver, float Distance) BestReceiver(UserFieldPlayer player, Vector2? direction)
    {
        Transform? idealPlayer = null;
        float bestScore = direction is null ? -100f : float.NegativeInfinity;
        float distance = 0f;
        var from = player.Transform.Position;
        var players = player.Players;
        for (int i = 0; i < players.Count; i++)
        {
            var p = players[i];
            if (p == player.Transform || !Component.Exists(p))
            {
                continue;
            }
            float d = Vector3.Distance(p.Position, from);
            if (d >= PassReachMax || d <= PassReachMin)
            {
                continue;
            }
            float score = p.Position.X;
            if (direction is { } aim)
            {
                var offset = new Vector2(p.Position.X - from.X, p.Position.Z - from.Z);
                if (offset == Vector2.Zero)
                {
                    continue;
                }
                score = Vector2.Dot(Vector2.Normalize(offset), aim);
            }
            if (score > bestScore)
            {
                idealPlayer = p;
                bestScore = score;
                distance = d;
            }
        }
        return (idealPlayer, distance);
    }

    /// <summary>Faces the receiver and points the ball along the passer's facing, flat.</summary>
    private static void Aim(UserFieldPlayer player, Transform receiver)
    {
        if (Component.Exists(receiver))
        {
            player.Transform.LookAt(receiver.Position);
        }
        var e = player.Transform.EulerAngles;
        player.ShotAngle = Rotations.FromEuler(e.X * player.KickPower, e.Y, e.Z);
        if (player.HasTheBall() && player.BallPossession is { } ball)
        {
            ball.Transform.Rotation = player.ShotAngle;
        }
    }
}
