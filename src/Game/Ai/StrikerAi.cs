using SoccerCup.Engine;

namespace SoccerCup.Game.Ai;

/// <summary>
/// A computer striker: goes for the ball anywhere in the user's half, passes only among the
/// strikers and shoots low from inside x = -43. Its home (<see cref="ComputerFieldPlayer.InitialPosition"/>)
/// follows its kick-off anchor where it has one. While it is being tackled it stands still.
/// </summary>
public sealed class StrikerAi : ComputerFieldPlayer
{
    public static bool Position1Available = true;
    public static bool Position2Available = true;
    public static bool Position3Available = true;
    public static bool Position4Available = true;

    private const float ShotLineX = -43f;

    /// <summary>Every computer striker, this one included.</summary>
    public List<Transform> Strikers { get; set; }= new();

    internal override ComputerRole Role => ComputerRole.Striker;

    private protected override List<Transform> RoleMates => Strikers;

    internal static void ResetStatics()
    {
        Position1Available = true;
        Position2Available = true;
        Position3Available = true;
        Position4Available = true;
    }

    private protected override void GatherTeam() => FillTransforms(Strikers, GameTags.AIStriker);

    private protected override void TakeSlot()
    {
        if (FormationSlots.TryTake(ref Position1Available))
        {
            (ZOffset, XOffset) = (15, 5);
        }
        else if (FormationSlots.TryTake(ref Position2Available))
        {
            (ZOffset, XOffset) = (-15, 5);
        }
        else if (FormationSlots.TryTake(ref Position3Available))
        {
            (ZOffset, XOffset) = (-15, -5);
        }
        else if (FormationSlots.TryTake(ref Position4Available))
        {
            (ZOffset, XOffset) = (15, -5);
        }
    }

    private protected override bool ShotAllowed(MatchState match) => Transform.Position.X < ShotLineX && match.IsGameReady;

    /// <summary>Runs while it moves or its kick or tackle clip plays, without restarting a kick or tackle clip.</summary>
    internal override void PlayRunClip()
    {
        if (IsMoving || IsPlaying(ShotClip) || IsPlaying(TackledClip))
        {
            if (!IsPlaying(RunClip) && !IsPlaying(ShotClip) && !IsPlaying(TackledClip))
            {
                Play(RunClip);
            }
        }
        else
        {
            Play(IdleClip);
        }
    }
}
