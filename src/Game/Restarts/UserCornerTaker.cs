using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Restarts;

/// <summary>
/// The corner of a user outfield player, switched on by his <see cref="UserFieldPlayer"/> while a corner is
/// pending. The user aims the taker by walking him around the ball with the joystick and kicks
/// with the button in the pass button's place.
/// </summary>
public sealed class UserCornerTaker : CornerTaker
{
    /// <summary>The taker walks around the ball at this speed while the stick is pushed sideways.</summary>
    public const float AimSpeed = 1f;

    private static readonly Vector2[] Spots = [new(8f, -2f), new(10f, 2f), new(5f, 0f)];

    /// <summary>The kick button, in the pass button's place.</summary>
    public SetPieceButton PassButton { get; } = new();

    /// <summary>The <see cref="UserFieldPlayer"/> on this object.</summary>
    public UserFieldPlayer? FieldPlayer { get; set; }

    private VirtualJoystick? joystick;
    private ControlState? controls;

    private ControlState Controls => controls ??= Services.Get<ControlState>();

    protected override string TeamTag => GameTags.Player;

    protected override Component? FieldPlayerComponent => FieldPlayer;

    protected override Vector2[] SupportSpots => Spots;

    protected override void OnStart()
    {
        base.OnStart();
        FieldPlayer = GetComponent<UserFieldPlayer>();
        joystick = Find(ObjectNames.SingleJoystick)?.GetComponent<VirtualJoystick>();
    }

    protected override void OnGui(Gui gui)
    {
        if (Match.IsPaused || Transform != Player1 || !Match.IsCornerFor(Side.User))
        {
            return;
        }
        PassButton.Draw(gui, Screen);
    }

    protected override bool TakesCorner(MatchState match) => match.IsCornerFor(Side.User);

    protected override bool IsFrozen() => Controls.NoControls;

    protected override bool MayEnd() => true;

    protected override void OnCornerOver() => BallPossession?.SetFree();

    protected override void Aim()
    {
        float j = joystick?.Deflection.X ?? 0f;
        if (j != 0f)
        {
            Transform.Translate(new Vector3(MathF.Sign(j) * AimSpeed * Time.Delta, 0f, 0f));
        }
        if (PassButton.Released(Input, Screen))
        {
            StartKick(Kick());
        }
    }

    private IEnumerable<Wait> Kick()
    {
        yield return Wait.Seconds(KickDelay);
        Services.Get<GameSound>().PlayKickSound();
        BallPossession?.SetFree();
        Strike();
    }
}
