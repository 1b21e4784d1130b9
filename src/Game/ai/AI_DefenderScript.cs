using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>
/// A computer defender: guards the area in front of its own goal (ball x above 28), clears the
/// ball high toward the attacked goal, and may pass to defenders and midfielders.
/// </summary>
public sealed class AI_DefenderScript : AiFieldPlayer
{
    public static bool Position1Available = true;
    public static bool Position2Available = true;
    public static bool Position3Available = true;

    private const string BackStepClip = "pasos_atras";
    private const float ChaseReach = 50f;
    private const float ClearanceLineX = 30f;
    private const float CoverDistance = 5f;

    /// <summary>Every computer defender, this one included.</summary>
    public List<Transform> defenders = new();

    /// <summary>Every computer midfielder: extra pass receivers.</summary>
    public List<Transform> midfielders = new();

    internal override AiRole Role => AiRole.Defender;

    private protected override List<Transform> RoleMates => defenders;

    internal static void ResetStatics()
    {
        Position1Available = true;
        Position2Available = true;
        Position3Available = true;
    }

    /// <summary>Defenders first, so a defender wins over a midfielder placed just as well.</summary>
    internal override Transform? ChooseReceiver()
    {
        Transform? best = null;
        float bestDot = -1f;
        WalkReceivers(defenders, ref best, ref bestDot);
        WalkReceivers(midfielders, ref best, ref bestDot);
        return best;
    }

    private protected override void GatherTeam()
    {
        FillTransforms(defenders, GameTags.AIDefender);
        FillTransforms(midfielders, GameTags.AIMidfielder);
    }

    private protected override void TakeSlot()
    {
        if (AiSlots.TryTake(ref Position1Available))
        {
            (zOffset, xOffset) = (5, 5);
        }
        else if (AiSlots.TryTake(ref Position2Available))
        {
            (zOffset, xOffset) = (-5, 5);
        }
        else if (AiSlots.TryTake(ref Position3Available))
        {
            (zOffset, xOffset) = (-5, -5);
        }
    }

    private protected override bool ChaseAllowed(GameManager match) => FootBallScript?.ownerPlayer is null || BallDistance() < ChaseReach;

    private protected override bool ShotAllowed(GameManager match) => (timeToPass < 0f || Transform.Position.X < ClearanceLineX) && match.IsGameReady;

    internal override float FormationX(float ballX) => ballX + xOffset;

    /// <summary>Calm: covers 5 behind whoever holds the ball; attack: always the ball.</summary>
    internal override Vector3 ChaseTarget(Vector3 ball, Transform? owner) =>
        owner is null || Attack ? ball : new Vector3(ball.X + CoverDistance, 0f, ball.Z);

    private protected override void AfterCountDowns()
    {
        if (HasTheBall() && IsControllable())
        {
            Log.Info("time: ", timeToPass);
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
