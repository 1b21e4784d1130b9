namespace SoccerCup.Game.Ai;

/// <summary>
/// The numbers and switches that tell one computer role from another. Distances and x values are
/// scene units along the pitch, times game seconds, impulses the ball's units of momentum.
/// Windows are open: a ball exactly on an edge is outside.
/// </summary>
internal sealed class ComputerRole
{
    public static readonly ComputerRole Defender = new()
    {
        FormationWindowMin = 28f,
        FormationWindowMax = float.PositiveInfinity,
        ChaseWindowMin = 28f,
        ChaseWindowMax = float.PositiveInfinity,
        FormationStepFactor = 0.65f,
        CalmPhaseLength = 4f,
        AttackPhaseLength = 5f,
        ChaseGateDistance = 60f,
        RunsNeedReady = false,
        PassNeedsReady = false,
        PassPlaysKickSound = false,
        ChoosesReceiverFirst = false,
        PassImpulse = 300f,
        ShotRise = 40f,
        ShotImpulse = 2000f,
        ShotSkipsKickedBall = true,
        StandsWhileTackled = false,
        KeepsUprightOnGoalRun = true,
        HomeAtOwnHeight = false,
        SlotOffsets = [(5, 5), (-5, 5), (-5, -5)],
    };

    public static readonly ComputerRole Midfielder = new()
    {
        FormationWindowMin = -30f,
        FormationWindowMax = 30f,
        ChaseWindowMin = -30f,
        ChaseWindowMax = 30f,
        FormationStepFactor = 0.7f,
        CalmPhaseLength = 3f,
        AttackPhaseLength = 4f,
        ChaseGateDistance = 5f,
        RunsNeedReady = true,
        PassNeedsReady = false,
        PassPlaysKickSound = true,
        ChoosesReceiverFirst = false,
        PassImpulse = 300f,
        ShotRise = 20f,
        ShotImpulse = 2000f,
        ShotSkipsKickedBall = false,
        StandsWhileTackled = false,
        KeepsUprightOnGoalRun = false,
        HomeAtOwnHeight = false,
        SlotOffsets = [(15, 5), (-15, 5), (-15, -5), (15, -5)],
    };

    public static readonly ComputerRole Striker = new()
    {
        FormationWindowMin = -30f,
        FormationWindowMax = 30f,
        ChaseWindowMin = -55f,
        ChaseWindowMax = 0f,
        FormationStepFactor = 0.7f,
        CalmPhaseLength = 3f,
        AttackPhaseLength = 4f,
        ChaseGateDistance = 5f,
        RunsNeedReady = true,
        PassNeedsReady = true,
        PassPlaysKickSound = true,
        ChoosesReceiverFirst = true,
        PassImpulse = 250f,
        ShotRise = 5f,
        ShotImpulse = 2000f,
        ShotSkipsKickedBall = false,
        StandsWhileTackled = true,
        KeepsUprightOnGoalRun = true,
        HomeAtOwnHeight = true,
        SlotOffsets = [(15, 5), (-15, 5), (-15, -5), (15, -5)],
    };

    /// <summary>Ball x window of the formation run; outside it the player heads home.</summary>
    public required float FormationWindowMin { get; init; }

    public required float FormationWindowMax { get; init; }

    /// <summary>Ball x window of the chase; outside it the chaser heads home and its phase clock rests.</summary>
    public required float ChaseWindowMin { get; init; }

    public required float ChaseWindowMax { get; init; }

    /// <summary>Share of the walking speed used on the formation run.</summary>
    public required float FormationStepFactor { get; init; }

    /// <summary>How long the calm phase of a chase lasts before the attack phase.</summary>
    public required float CalmPhaseLength { get; init; }

    public required float AttackPhaseLength { get; init; }

    /// <summary>While a pass is awaited, the ball must be nearer than this for the chase to run.</summary>
    public required float ChaseGateDistance { get; init; }

    /// <summary>The formation run and the dribble wait for the kick-off.</summary>
    public required bool RunsNeedReady { get; init; }

    public required bool PassNeedsReady { get; init; }

    public required bool PassPlaysKickSound { get; init; }

    /// <summary>The receiver is chosen before the wind-up: no receiver, no wind-up.</summary>
    public required bool ChoosesReceiverFirst { get; init; }

    /// <summary>The least impulse of a pass, however near its receiver; farther ones are struck for the distance.</summary>
    public required float PassImpulse { get; init; }

    /// <summary>Degrees the shot is raised above the player's facing.</summary>
    public required float ShotRise { get; init; }

    /// <summary>The one impulse of a shot; the ball's <see cref="BallPossession.SpeedCap"/> bounds its speed.</summary>
    public required float ShotImpulse { get; init; }

    /// <summary>A shot started while the ball is still flagged kicked does nothing.</summary>
    public required bool ShotSkipsKickedBall { get; init; }

    /// <summary>The player stands (and faces the ball) while its own "entrada" clip plays.</summary>
    public required bool StandsWhileTackled { get; init; }

    /// <summary>The dribble turns about the vertical axis only and a stopped match sends it to its full home position.</summary>
    public required bool KeepsUprightOnGoalRun { get; init; }

    /// <summary>The formation run's home target while the match is stopped is taken at the player's own height.</summary>
    public required bool HomeAtOwnHeight { get; init; }

    /// <summary>The formation slots of the role, in the order they are taken: each one's z and x offsets.</summary>
    public required IReadOnlyList<(int Z, int X)> SlotOffsets { get; init; }

    public bool InFormationWindow(float ballX) => ballX > FormationWindowMin && ballX < FormationWindowMax;

    public bool InChaseWindow(float ballX) => ballX > ChaseWindowMin && ballX < ChaseWindowMax;
}
