namespace SoccerCup.Game.Control;

/// <summary>The flags the user's field players share during a run.</summary>
public sealed class ControlState
{
    /// <summary>The default of <see cref="BallTakeDistance"/>, until the first user pass.</summary>
    public const float FirstBallTakeDistance = 0.5f;

    /// <summary>The half is over: user players stop and idle.</summary>
    public bool NoControls { get; set; }

    /// <summary>A user pass has just been played: the controlled player cannot be steered unless it holds the ball.</summary>
    public bool WaitForPass { get; set; }

    /// <summary>Radius within which a user field player picks up a free ball; <see cref="UserFieldPlayer.PassPickupDistance"/> from the first user pass on.</summary>
    public float BallTakeDistance { get; set; } = FirstBallTakeDistance;
}
