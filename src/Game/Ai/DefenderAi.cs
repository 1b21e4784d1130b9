using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Ai;

/// <summary>
/// A computer defender: guards the area in front of its own goal (ball x above 28), clears the
/// ball high toward the attacked goal, and may pass to defenders and midfielders.
/// </summary>
public sealed class DefenderAi : ComputerFieldPlayer
{
    private const string BackStepClip = "pasos_atras";
    private const float ChaseReach = 50f;
    private const float ClearanceLineX = 30f;
    private const float CoverDistance = 5f;

    /// <summary>Every computer defender, this one included.</summary>
    public List<Transform> Defenders { get; set; } = new();

    /// <summary>Every computer midfielder: extra pass receivers.</summary>
    public List<Transform> Midfielders { get; set; } = new();

    internal override ComputerRole Role => ComputerRole.Defender;

    private protected override List<Transform> RoleMates => Defenders;

    /// <summary>Defenders first, so a defender wins over a midfielder placed just as well.</summary>
    internal override Transform? ChooseReceiver()
    {
        Transform? best = null;
        float bestDot = -1f;
        WalkReceivers(Defenders, ref best, ref bestDot);
        WalkReceivers(Midfielders, ref best, ref bestDot);
        return best;
    }

    private protected override void GatherTeam()
    {
        FillTransforms(Defenders, GameTags.AIDefender);
        FillTransforms(Midfielders, GameTags.AIMidfielder);
    }

    private protected override bool ChaseAllowed(MatchState match) => BallPossession?.Owner is null || BallDistance() < ChaseReach;

    private protected override bool ShotAllowed(MatchState match) => (TimeToPass < 0f || Transform.Position.X < ClearanceLineX) && match.IsGameReady;

    internal override float FormationX(float ballX) => ballX + XOffset;

    /// <summary>Calm: covers <see cref="CoverDistance"/> behind whoever holds the ball; attack: always the ball.</summary>
    internal override Vector3 ChaseTarget(Vector3 ball, Transform? owner) =>
        owner is null || Attack ? ball : new Vector3(ball.X + CoverDistance, 0f, ball.Z);

    private protected override void AfterCountDowns()
    {
        if (HasTheBall() && IsControllable())
        {
            Log.Info("time: ", TimeToPass);
        }
    }

    internal override void AfterChaseWalk()
    {
        if (Clips is { } clips)
        {
            clips[BackStepClip].Speed = 2f;
        }
    }
}
