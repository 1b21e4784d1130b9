using SoccerCup.Engine;

namespace SoccerCup.Game.Ai;

/// <summary>
/// A computer striker: goes for the ball anywhere in the user's half, passes only among the
/// strikers and shoots low from inside x = -43. Its home (<see cref="ComputerFieldPlayer.InitialPosition"/>)
/// follows its kick-off anchor where it has one. While it is being tackled it stands still.
/// </summary>
public sealed class StrikerAi : ComputerFieldPlayer
{
    private const float ShotLineX = -43f;

    /// <summary>Every computer striker, this one included.</summary>
    public List<Transform> Strikers { get; set; } = new();

    internal override ComputerRole Role => ComputerRole.Striker;

    private protected override List<Transform> RoleMates => Strikers;

    private protected override void GatherTeam() => FillTransforms(Strikers, GameTags.AIStriker);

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
