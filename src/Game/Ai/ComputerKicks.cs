using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content.Match;

namespace SoccerCup.Game.Ai;

/// <summary>
/// The computer players' pass and shot sequences: a clip, a <see cref="WindUp"/> wind-up, then one
/// kick, struck only if the kicker still holds the ball. A player runs one at a time, so a pass
/// or a shot is one impulse whatever the frame rate.
/// </summary>
internal static class ComputerKicks
{
    public const float WindUp = 0.3f;

    /// <summary>
    /// To <paramref name="chosen"/>, or, when none was chosen before the wind-up, to the receiver chosen
    /// after it; struck to come to rest where he stands (<see cref="PassPace"/>).
    /// </summary>
    public static IEnumerable<Wait> Pass(ComputerFieldPlayer passer, Transform? chosen)
    {
        var role = passer.Role;
        if (!passer.IsPlaying(ComputerFieldPlayer.PassClip))
        {
            passer.Play(ComputerFieldPlayer.PassClip);
        }
        yield return Wait.Seconds(WindUp);
        if (!passer.HasTheBall())
        {
            yield break;
        }
        var receiver = chosen ?? passer.ChooseReceiver();
        var ball = passer.BallPossession;
        if (receiver is null || ball is null)
        {
            yield break;
        }
        ball.SetFree();
        ball.Statistics.PassStruck(Side.Computer);
        if (role.PassPlaysKickSound)
        {
            passer.Sound.PlayKickSound();
        }
        // Turned about the vertical axis only, so the ball, which takes the passer's facing, rolls flat.
        var toReceiver = receiver.Position - passer.Transform.Position;
        if (Rotations.LookRotation(toReceiver) is { } look)
        {
            passer.Transform.Rotation = ComputerRuns.YawOnly(look);
        }
        float distance = new Vector2(toReceiver.X, toReceiver.Z).Length();
        Kick(passer, passer.Transform.Rotation, MathF.Max(role.PassImpulse, PassPace.SpeedToStopAt(distance) * MatchBallBuilder.Mass));
    }

    public static IEnumerable<Wait> Shot(ComputerFieldPlayer shooter)
    {
        var role = shooter.Role;
        if (!shooter.IsPlaying(ComputerFieldPlayer.ShotClip))
        {
            shooter.Play(ComputerFieldPlayer.ShotClip);
        }
        yield return Wait.Seconds(WindUp);
        if (!shooter.HasTheBall())
        {
            yield break;
        }
        var ball = shooter.BallPossession!;
        shooter.Sound.PlayKickSound();
        ball.SetFree();
        ball.IsKicked = true;
        ball.Statistics.ShotStruck(Side.Computer, ball.Transform.Position);
        // A smaller Euler x angle points the forward axis higher.
        var facing = shooter.Transform.EulerAngles;
        Kick(shooter, Rotations.FromEuler(facing.X - role.ShotRise, facing.Y, facing.Z), role.ShotImpulse);
    }

    private static void Kick(ComputerFieldPlayer kicker, Quaternion ballRotation, float impulse)
    {
        var ball = kicker.BallTransform;
        if (ball is null)
        {
            return;
        }
        ball.Rotation = ballRotation;
        kicker.BallBody?.AddImpulse(ball.Forward * impulse);
    }
}
