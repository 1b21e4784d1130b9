using SoccerCup.Engine;

namespace SoccerCup.Game.Ai;

/// <summary>
/// A computer midfielder: holds its slot around the ball between x = -30 and 30, presses and
/// covers by the chase phase, dribbles at the goal and shoots inside x = -32. It takes the
/// computer's throw-ins and corners by handing over to their handlers.
/// </summary>
public sealed class MidfielderAi : ComputerFieldPlayer
{
    private const float ShotLineX = -32f;

    /// <summary>Every computer midfielder, this one included.</summary>
    public List<Transform> Midfielders { get; set; } = new();

    private ComputerThrowInTaker? foulHandler;
    private ComputerCornerTaker? cornerHandler;

    internal override ComputerRole Role => ComputerRole.Midfielder;

    private protected override List<Transform> RoleMates => Midfielders;

    protected override void OnStart()
    {
        base.OnStart();
        foulHandler = GetComponent<ComputerThrowInTaker>();
        cornerHandler = GetComponent<ComputerCornerTaker>();
    }

    private protected override void GatherTeam() => FillTransforms(Midfielders, GameTags.AIMidfielder);

    /// <summary>
    /// Hands over to the throw-in or corner handler, which switches this component back on. A
    /// midfielder without the handler stays on and waits like a defender, or it would never come back.
    /// </summary>
    private protected override void HoldForRestart()
    {
        var match = Match;
        Component? handler = match.ThrowIn.HasValue ? foulHandler : cornerHandler;
        if (handler is null)
        {
            base.HoldForRestart();
            return;
        }
        Enabled = false;
        handler.Enabled = true;
    }

    private protected override bool ShotAllowed(MatchState match) => Transform.Position.X < ShotLineX;
}
