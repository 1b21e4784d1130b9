using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Restarts;

/// <summary>
/// The throw-in of a user outfield player, switched on by his <see cref="UserFieldPlayer"/> while a
/// throw-in is pending. The user turns the thrower with the joystick within limits and throws with
/// the button in the pass button's place, or the throw goes by itself after
/// <see cref="AutoThrowTime"/> seconds.
/// </summary>
public sealed class UserThrowInTaker : ThrowInTaker
{
    /// <summary>The throw goes by itself once the thrower has held the ball longer than this.</summary>
    public const float AutoThrowTime = 5f;

    public const float TurnSpeed = 40f;

    /// <summary>The stick must be pushed sideways further than this to turn the thrower.</summary>
    public const float TurnThreshold = 0.2f;

    // On the touch line at z >= 0 the thrower faces -z (heading 180): he turns left down to a
    // heading of 120 and right up to 230. On the line at z < 0 he faces +z (heading 0) and the
    // limits are those mirrored across the halfway line: left down to -50, right up to 60.
    private const float LeftLimit = 120f;
    private const float RightLimit = 230f;
    private const float MirroredLeftLimit = -50f;
    private const float MirroredRightLimit = 60f;

    private static readonly Vector2[] OwnSpots = [new(0f, 10f), new(8f, 8f), new(-8f, 8f)];
    private static readonly Vector2[] OtherSpots = [new(-3f, 8f), new(5f, 8f), new(-5f, 8f)];

    /// <summary>The kick button, in the pass button's place.</summary>
    public SetPieceButton PassButton { get; } = new();

    /// <summary>The <see cref="UserFieldPlayer"/> on this object.</summary>
    public UserFieldPlayer? FieldPlayer { get; set; }

    /// <summary>Seconds since the thrower took the ball.</summary>
    public float ThrowInTime { get; set; }

    private VirtualJoystick? joystick;
    private ControlState? controls;

    private ControlState Controls => controls ??= Services.Get<ControlState>();

    protected override string TeamTag => GameTags.Player;

    protected override Component? FieldPlayerComponent => FieldPlayer;

    protected override Vector2[] OwnThrowSpots => OwnSpots;

    protected override Vector2[] OtherThrowSpots => OtherSpots;

    /// <summary>The screen scaling of the match controls: the screen height × value / 640.</summary>
    public float GetValue(float value) => ControlLayout.GetValue(value, Screen.Height);

    protected override void OnStart()
    {
        base.OnStart();
        FieldPlayer = GetComponent<UserFieldPlayer>();
        joystick = Find(ObjectNames.SingleJoystick)?.GetComponent<VirtualJoystick>();
    }

    protected override void OnGui(Gui gui)
    {
        if (Match.IsPaused || Transform != Player1 || !Match.IsThrowInFor(Side.User))
        {
            return;
        }
        PassButton.Draw(gui, Screen);
    }

    protected override bool ThrowsIn(MatchState match) => match.IsThrowInFor(Side.User);

    protected override bool IsFrozen() => Controls.NoControls;

    protected override void TakeTheBall(MatchState match)
    {
        if (BallPossession is null || BallPossession.Owner is not null)
        {
            return;
        }
        BallPossession.Owner = LeftHand;
        Transform.Position = match.RestartPosition;
        Face(Vector3.Zero);
        ThrowInTime = 0f;
    }

    protected override void Thrower(MatchState match)
    {
        if (ThrowInTime > AutoThrowTime)
        {
            var level = Rotations.LookRotation(Transform.Forward);
            if (level.HasValue)
            {
                Transform.Rotation = level.Value;
            }
            StartThrow();
        }
        ThrowInTime += Time.Delta;
        Turn();
        if (PassButton.Released(Input, Screen))
        {
            StartThrow();
        }
    }

    private void Turn()
    {
        float j = joystick?.Deflection.X ?? 0f;
        float heading = Transform.EulerAngles.Y;
        bool mayTurnLeft;
        bool mayTurnRight;
        if (Transform.Position.Z >= 0f)
        {
            mayTurnLeft = heading > LeftLimit;
            mayTurnRight = heading < RightLimit;
        }
        else
        {
            float signed = heading > 180f ? heading - 360f : heading;
            mayTurnLeft = signed > MirroredLeftLimit;
            mayTurnRight = signed < MirroredRightLimit;
        }
        if (j < -TurnThreshold && mayTurnLeft)
        {
            Transform.Rotate(new Vector3(0f, -TurnSpeed * Time.Delta, 0f));
        }
        else if (j > TurnThreshold && mayTurnRight)
        {
            Transform.Rotate(new Vector3(0f, TurnSpeed * Time.Delta, 0f));
        }
    }

    private void StartThrow()
    {
        if (!Throwing)
        {
            StartSequence(Throw());
        }
    }

    private IEnumerable<Wait> Throw()
    {
        if (Throwing)
        {
            yield break;
        }
        Throwing = true;
        yield return Wait.Seconds(ReleaseDelay);
        Release();
    }
}
