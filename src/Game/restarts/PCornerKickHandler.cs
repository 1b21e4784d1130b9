using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game;

/// <summary>
/// The corner of a user outfield player, switched on by his <see cref="Player"/> while a corner is
/// pending. The user aims the taker by walking him around the ball with the joystick and kicks
/// with the button in the pass button's place.
/// </summary>
public sealed class PCornerKickHandler : CornerKickHandler
{
    /// <summary>The taker walks around the ball at this speed while the stick is pushed sideways.</summary>
    public const float AimSpeed = 1f;

    private static readonly Vector2[] Spots = [new(8f, -2f), new(10f, 2f), new(5f, 0f)];

    public Texture? passButton;
    public Texture? passButtonSel;

    /// <summary>A touch has pressed the button and no touch has ended since.</summary>
    public bool passButtonPressed;

    /// <summary>The button in GUI pixels (top-left origin).</summary>
    public Rect passButtonRect;

    /// <summary>The <see cref="Player"/> on this object.</summary>
    public Player? playerScript;

    private VirtualJoystick? joystick;

    protected override string TeamTag => GameTags.Player;

    protected override Component? NormalScript => playerScript;

    protected override Vector2[] SupportSpots => Spots;

    protected override void OnStart()
    {
        base.OnStart();
        passButtonRect = SetPieceButton.Place(Screen.Width, Screen.Height);
        playerScript = GetComponent<Player>();
        joystick = Find(ObjectNames.SingleJoystick)?.GetComponent<VirtualJoystick>();
    }

    protected override void OnGui(Gui gui)
    {
        if (PauseController.isPaused || Transform != player1 || !GameManager.SharedObject().PlayerGotCornerKick)
        {
            return;
        }
        gui.DrawTexture(passButtonRect, passButtonPressed ? passButtonSel : passButton);
    }

    protected override bool TakesCorner(GameManager match) => match.PlayerGotCornerKick;

    protected override bool IsFrozen() => Player.noControls;

    protected override bool MayEnd() => true;

    protected override void OnCornerOver() => ballScript?.SetFree();

    protected override void Aim()
    {
        float j = joystick?.Deflection.X ?? 0f;
        if (j != 0f)
        {
            Transform.Translate(new Vector3(MathF.Sign(j) * AimSpeed * Time.Delta, 0f, 0f));
        }
        if (SetPieceButton.Released(Input, passButtonRect, Screen.Height, ref passButtonPressed))
        {
            StartKick(Kick());
        }
    }

    private IEnumerable<Wait> Kick()
    {
        yield return Wait.Seconds(KickDelay);
        AudioManager.PlayKickSound();
        ballScript?.SetFree();
        Strike();
    }
}
