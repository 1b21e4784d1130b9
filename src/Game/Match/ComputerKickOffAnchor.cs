using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Match;

/// <summary>
/// Keeps a computer striker's kick-off anchor in step with the side that kicks off next, and
/// starts play the moment the computer's kick-off taker reaches its spot while the computer's kick-off is pending.
/// </summary>
public sealed class ComputerKickOffAnchor : Component
{
    /// <summary>How near its spot the taker must come to start play.</summary>
    public const float KickOffReach = 1f;

    /// <summary>The striker served; its place when the scene starts is its anchor for the user's kick-offs.</summary>
    public Transform? InitialPositionTransform { get; set; }

    /// <summary>Marker of the striker's anchor for the computer's kick-offs.</summary>
    public Transform? SecondaryPositionTransform { get; set; }

    public Vector3 InitialPosition { get; set; }
    public Vector3 SecondaryPosition { get; set; }
    public StrikerAi? FieldPlayer { get; set; }

    private MatchState? matchState;

    private MatchState Match => matchState ??= Services.Get<MatchState>();

    protected override void OnStart()
    {
        FieldPlayer = InitialPositionTransform?.SceneObject.GetComponent<StrikerAi>();
        if (InitialPositionTransform is not null)
        {
            InitialPosition = InitialPositionTransform.Position;
        }
        if (SecondaryPositionTransform is not null)
        {
            SecondaryPosition = SecondaryPositionTransform.Position;
        }
    }

    protected override void OnPhysicsStep()
    {
        bool userKicksOff = Match.KickOff == Side.User;
        if (FieldPlayer is not null)
        {
            FieldPlayer.InitialPosition = userKicksOff ? InitialPosition : SecondaryPosition;
        }
        if (!userKicksOff && Match.IsKickOffPending && Vector3.Distance(Transform.Position, SecondaryPosition) < KickOffReach)
        {
            Match.IsKickOffPending = false;
            Match.IsGameReady = true;
        }
    }
}
