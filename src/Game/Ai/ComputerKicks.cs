using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Ai;

/// <summary>
/// The computer players' pass and shot sequences: a clip, a <see cref="WindUp"/> wind-up, then the kick. The
/// per-frame decision starts one on every frame its condition holds, and the condition lasts
/// through the wind-up, so one kick is a train of sequences whose impulses add up on consecutive
/// frames; the ball's speed cap bounds the sum. No sequence looks at the others or checks that
/// its player still holds the ball.
/// </summary>
internal static class ComputerKicks
{
    public const float WindUp = 0.3f;

    public static IEnumerable<Wait> Pass(ComputerFieldPlayer passer)
    {
        var role = passer.Role;
        Transform? receiver = null;
        if (role.ChoosesReceiverFirst)
        {
            receiver = passer.ChooseReceiver();
            if (receiver is null)
            {
                yield break;
            }
        }
        if (!passer.IsPlaying(ComputerFieldPlayer.PassClip))
        {
            passer.Play(ComputerFieldPlayer.PassClip);
        }
        yield return Wait.Seconds(WindUp);
        if (!role.ChoosesReceiverFirst)
        {
            receiver = passer.ChooseReceiver();
        }
        var ball = passer.BallPossession;
        if (receiver is null || ball is null)
        {
            yield break;
        }
        ball.SetFree();
        if (role.PassPlaysKickSound)
        {
            passer.Sound.PlayKickSound();
        }
        // Turned about the vertical axis only, so the ball, which takes the passer's facing, rolls flat.
        if (Rotations.LookRotation(receiver.Position - passer.Transform.Position) is { } look)
        {
            passer.Transform.Rotation = ComputerRuns.YawOnly(look);
        }
        Kick(passer, passer.Transform.Rotation, role.PassImpulse);
    }

    public static IEnumerable<Wait> Shot(ComputerFieldPlayer shooter)
    {
        var role = shooter.Role;
        var ball = shooter.BallPossession;
        if (ball is null || (role.ShotSkipsKickedBall && ball.IsKicked))
        {
            yield break;
        }
        if (!shooter.IsPlaying(ComputerFieldPlayer.ShotClip))
        {
            shooter.Play(ComputerFieldPlayer.ShotClip);
        }
        yield return Wait.Seconds(WindUp);
        shooter.Sound.PlayKickSound();
        ball.SetFree();
        ball.IsKicked = true;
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
