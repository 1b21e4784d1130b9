using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>
/// A computer midfielder: holds its slot around the ball between x = -30 and 30, presses and
/// covers by the chase phase, dribbles at the goal and shoots inside x = -32. It takes the
/// computer's throw-ins and corners by handing over to their handlers.
/// </summary>
public sealed class AI_MidfielderScript : AiFieldPlayer
{
    public static bool Position1Available = true;
    public static bool Position2Available = true;
    public static bool Position3Available = true;
    public static bool Position4Available = true;

    private const float ShotLineX = -32f;

    /// <summary>Every computer midfielder, this one included.</summary>
    public List<Transform> midfielders = new();

    private OpponentFoulHandler? foulHandler;
    private OCornerKickHandler? cornerHandler;

    internal override AiRole Role => AiRole.Midfielder;

    private protected override List<Transform> RoleMates => midfielders;

    internal static void ResetStatics()
    {
        Position1Available = true;
        Position2Available = true;
        Position3Available = true;
        Position4Available = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        foulHandler = GetComponent<OpponentFoulHandler>();
        cornerHandler = GetComponent<OCornerKickHandler>();
    }

    private protected override void GatherTeam() => FillTransforms(midfielders, GameTags.AIMidfielder);

    private protected override void TakeSlot()
    {
        if (AiSlots.TryTake(ref Position1Available))
        {
            (zOffset, xOffset) = (15, 5);
        }
        else if (AiSlots.TryTake(ref Position2Available))
        {
            (zOffset, xOffset) = (-15, 5);
        }
        else if (AiSlots.TryTake(ref Position3Available))
        {
            (zOffset, xOffset) = (-15, -5);
        }
        else if (AiSlots.TryTake(ref Position4Available))
        {
            (zOffset, xOffset) = (15, -5);
        }
    }

    /// <summary>
    /// Hands over to the throw-in or corner handler, which switches this component back on. A
    /// midfielder without the handler stays on and waits like a defender, or it would never come back.
    /// </summary>
    private protected override void HoldForRestart()
    {
        var match = GameManager.SharedObject();
        Component? handler = match.OpponentMadeFoul || match.PlayerMadeFoul ? foulHandler : cornerHandler;
        if (handler is null)
        {
            base.HoldForRestart();
            return;
        }
        Enabled = false;
        handler.Enabled = true;
    }

    private protected override bool ShotAllowed(GameManager match) => Transform.Position.X < ShotLineX;
}
