/*
 * Moves one computer player and turns it, keeping no state of its own: the phase flag, phase
 * timer, last turn time, target and moving flag all live on the ComputerFieldPlayer, so the runs
 * share them. Each run picks a target from the ball, the role and the match state, stores it on
 * the player, turns toward it and then steps if it is still too far away. Steps follow the
 * player's facing rather than the line to the target, so turning has to come first. The formation
 * run and the chase turn at intervals, while the dribble turns on each call.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Ai;

/// <summary>
/// The three runs of a computer player (formation, chase, dribble) and how it turns and steps:
/// turns blend toward the desired facing at <see cref="TurnRate"/> x the frame time (immediate at
/// 10 ms frames or longer), and a step moves the player along its own facing.
/// </summary>
internal sealed class ComputerRuns
{
    private const float FormationArrival = 2f;
    private const float ChaseArrival = 0.4f;
    private const float GoalArrival = 0.5f;
    private const float ChaseStepFactor = 0.65f;
    private const float TurnThrottle = 0.3f;
    private const float TurnRate = 100f;
    /// <summary>
    /// Bounds the z of a formation slot, both ends excluded. With the ball at z 30 and an offset of
    /// 15, the slot would be at 45, so the player lines up on the ball's own z, 30.
    /// </summary>
    private const float TouchLineLimit = 37f;

    private readonly ComputerFieldPlayer player;

    public ComputerRuns(ComputerFieldPlayer player)
    {
        this.player = player;
    }

    private Transform Transform => player.Transform;

    private Time Time => player.Clock;

    private ComputerRole Role => player.Role;

    /// <summary>The turn about the vertical axis only: the rotation's x and z components dropped.</summary>
    public static Quaternion YawOnly(Quaternion q) => Rotations.SafeNormalize(new Quaternion(0f, q.Y, 0f, q.W));

    public void MoveForward()
    {
        if (player.Ball is null)
        {
            return;
        }
        bool ready = player.Match.IsGameReady;
        var ball = player.Ball.Transform.Position;
        var target = player.InitialPosition;
        if (Role.InFormationWindow(ball.X))
        {
            float z = ball.Z + player.ZOffset;
            target = new Vector3(player.FormationX(ball.X), 0f, z > -TouchLineLimit && z < TouchLineLimit ? z : ball.Z);
        }
        float height = Transform.Position.Y;
        if (Role.HomeAtOwnHeight)
        {
            // The order of these two steps differs between the branches and matters. Here the
            // height is set last, so even the home target lies level with the player; in the other
            // branch home replaces the target afterwards and keeps its stored height, which then
            // counts in the distance and the facing.
            target = ready ? target : player.InitialPosition;
            target.Y = height;
        }
        else
        {
            target.Y = height;
            target = ready ? target : player.InitialPosition;
        }
        player.TargetPosition = target;
        var desired = LookToward(target);
        if (Vector3.Distance(Transform.Position, target) > FormationArrival && !StandingTackled())
        {
            player.IsMoving = true;
            ThrottledTurn(desired);
            StepForward(Time.Delta * player.RunSpeed * Role.FormationStepFactor);
        }
        else
        {
            player.IsMoving = false;
            FaceTheBall();
        }
        player.PlayRunClip();
    }

    public void MoveTowardsTheBall()
    {
        // The caller clears IsMoving each frame, so leaving here during a kick clip keeps the
        // player still and lets the clip play on.
        if (player.Ball is null || player.IsPlaying(ComputerFieldPlayer.ShotClip) || player.IsPlaying(ComputerFieldPlayer.PassClip))
        {
            return;
        }
        player.IsMoving = true;
        var ball = player.Ball.Transform.Position;
        var target = player.InitialPosition;
        if (Role.InChaseWindow(ball.X))
        {
            // Called only inside the window, so the phase timer pauses elsewhere. It must precede
            // ChaseTarget, which reads the Attack flag this may flip.
            AdvancePhase();
            target = player.ChaseTarget(ball, player.BallPossession?.Owner);
        }
        if (!player.Match.IsGameReady)
        {
            target = player.InitialPosition;
        }
        target.Y = Transform.Position.Y;
        player.TargetPosition = target;
        ThrottledTurn(LookToward(target));
        if (Vector3.Distance(Transform.Position, target) > ChaseArrival && !StandingTackled())
        {
            StepForward(Time.Delta * player.RunSpeed * ChaseStepFactor);
        }
        else
        {
            player.IsMoving = false;
            FaceTheBall();
        }
        // Runs before the clip is chosen, so a role that changes IsMoving here also changes the
        // clip.
        player.AfterChaseWalk();
        player.PlayRunClip();
    }

    public void MoveForGoal()
    {
        if (player.IsPlaying(ComputerFieldPlayer.ShotClip) || player.IsPlaying(ComputerFieldPlayer.PassClip))
        {
            return;
        }
        player.IsMoving = true;
        if (!player.IsPlaying(ComputerFieldPlayer.RunClip))
        {
            player.Play(ComputerFieldPlayer.RunClip);
        }
        var own = Transform.Position;
        var home = player.InitialPosition;
        Vector3 target;
        if (player.Match.IsGameReady)
        {
            if (player.Goal is null)
            {
                // Without a goal the player runs on the spot: the clip and IsMoving are already
                // set, but no target or step follows.
                return;
            }
            var g = player.Goal.Transform.Position;
            target = new Vector3(g.X, own.Y, g.Z);
        }
        else
        {
            target = Role.KeepsUprightOnGoalRun ? home : new Vector3(home.X, own.Y, home.Z);
        }
        player.TargetPosition = target;
        var desired = LookToward(target);
        Turn(Role.KeepsUprightOnGoalRun && desired is { } d ? YawOnly(d) : desired);
        if (Vector3.Distance(own, target) > GoalArrival && !StandingTackled())
        {
            StepForward(Time.Delta * player.RunSpeed * ChaseStepFactor);
        }
    }

    /// <summary>The chase phase clock: calm, then attack, then calm again, each for its role's length.</summary>
    private void AdvancePhase()
    {
        player.AttackTime += Time.Delta;
        // The calm length is scaled by the difficulty level, the attack length is not. A role calm
        // of 4 with a factor of 1 flips on the first frame whose total exceeds 4, and the excess
        // is dropped.
        if (!player.Attack && player.AttackTime > player.CalmPhaseLength)
        {
            player.Attack = true;
            player.AttackTime = 0f;
        }
        else if (player.Attack && player.AttackTime > Role.AttackPhaseLength)
        {
            player.Attack = false;
            player.AttackTime = 0f;
        }
    }

    private bool StandingTackled() => Role.StandsWhileTackled && player.IsPlaying(ComputerFieldPlayer.TackledClip);

    private Quaternion? LookToward(Vector3 point) => Rotations.LookRotation(point - Transform.Position);

    /// <summary>Turns at most once every <see cref="TurnThrottle"/> seconds, so a runner holds its line between turns.</summary>
    private void ThrottledTurn(Quaternion? desired)
    {
        // LastTime is shared by the formation run and the chase, so switching between them does
        // not earn an early turn.
        if (Time.Now - player.LastTime > TurnThrottle)
        {
            Turn(desired);
            player.LastTime = Time.Now;
        }
    }

    private void Turn(Quaternion? desired)
    {
        // With no desired rotation the present facing is kept.
        if (desired is { } d)
        {
            Transform.Rotation = Rotations.Slerp(Transform.Rotation, d, TurnRate * Time.Delta);
        }
    }

    private void FaceTheBall()
    {
        if (player.Ball is not null && LookToward(player.Ball.Transform.Position) is { } look)
        {
            Turn(YawOnly(look));
        }
    }

    private void StepForward(float distance) => Transform.Position += Transform.Forward * distance;
}
