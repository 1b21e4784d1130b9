using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Control;

/// <summary>
/// A user outfield player. The one holding the ball, or else the one nearest it, is controlled:
/// it follows the stick, reads the touches and the desktop buttons, and draws the buttons. The
/// others run to spots around the ball by role, and everybody walks back to a kick-off anchor
/// while play is stopped. Distances are scene units, times game seconds.
/// </summary>
public sealed class UserFieldPlayer : Component
{
    public const string IdleClip = "reposo";
    public const string RunClip = "corriendo";
    public const string ShotClip = "tiro";
    public const string PassClip = "pase";
    public const string TackledClip = "entrada";

    /// <summary>The pickup radius from the first user pass on.</summary>
    public const float PassPickupDistance = 2.5f;

    /// <summary>A free ball whose centre is higher than this above the grass flies over a player: he cannot take it.</summary>
    public const float PickupHeight = 1f;

    /// <summary>How long after a pass the controlled player cannot be steered.</summary>
    public const float PassNoSteerSeconds = 3.5f;

    /// <summary>How long the shoot button is held for a full shot when shots go by the hold, from <see cref="UserKicks.SoftShotPower"/> up.</summary>
    public const float FullChargeSeconds = 1f;

    /// <summary>Time between two successful tackles.</summary>
    public const float TackleCooldown = 3f;

    private const int WalkSpeed = 5;
    private const int SprintSpeed = 8;
    private const float PaceFactor = 0.65f;
    private const float StickRest = 0.1f;
    private const float TurnRate = 100f;
    private const float ArrivedDistance = 0.5f;
    private const float SpotReached = 1f;
    private const float TackleReach = 1f;

    public UserRole PlayerType { get; set; }

    /// <summary>Base speed: <see cref="WalkSpeed"/> walking, <see cref="SprintSpeed"/> while sprinting; every run moves it x <see cref="PaceFactor"/> units per second.</summary>
    public int MoveSpeed { get; set; } = WalkSpeed;

    /// <summary>The player moved this frame; the ball rolls while it is dribbled by a moving player.</summary>
    public bool IsMoving { get; set; }

    /// <summary>Sprint time left, spent while the sprint button is held; each half starts again with 10.</summary>
    public float SprintStamina { get; set; } = 10f;

    public float LastTackleTime { get; set; }

    /// <summary>The kick-off anchor the player walks back to while play is stopped.</summary>
    public Vector3 InitialPosition { get; set; }

    /// <summary>Spot of the current off-ball run.</summary>
    public Vector3 TargetPosition { get; set; }

    /// <summary>Strength of the pending pass or shot, 0 to 1; above 0 while one winds up.</summary>
    public float KickPower { get; set; }

    /// <summary>The strength a held shoot button has gathered when shots go by the hold; 0 while none is held.</summary>
    public float ShotCharge { get; set; }

    public SceneObject? Ball { get; set; }
    public BallPossession? BallPossession { get; set; }

    /// <summary>The user's team in the order the scene lookup gives, this player included.</summary>
    public List<Transform> Players { get; set; } = new();

    public Transform? Highlight { get; set; }

    public Rect SprintButtonRect { get; set; }
    public Rect PassButtonRect { get; set; }
    public Rect ShootButtonRect { get; set; }
    public Rect TackleButtonRect { get; set; }

    public Texture? SprintButtonPicture { get; set; }
    public Texture? SprintButtonPressedPicture { get; set; }
    public Texture? PassButtonPicture { get; set; }
    public Texture? PassButtonPressedPicture { get; set; }
    public Texture? ShootButtonPicture { get; set; }
    public Texture? ShootButtonPressedPicture { get; set; }
    public Texture? TackleButtonPicture { get; set; }
    public Texture? TackleButtonPressedPicture { get; set; }
    public Texture? BarTexture { get; set; }

    public bool IsSprintButtonPressed { get; set; }
    public bool IsPassButtonPressed { get; set; }
    public bool IsShootButtonPressed { get; set; }
    public bool IsTackleButtonPressed { get; set; }

    /// <summary>The key or gamepad letters on the sprint, pass and shoot (or tackle) buttons.</summary>
    public ButtonGlyph SprintGlyph { get; } = new();
    public ButtonGlyph PassGlyph { get; } = new();
    public ButtonGlyph ShootGlyph { get; } = new();

    /// <summary>The rotation given to the ball by the latest pass or shot.</summary>
    public Quaternion ShotAngle { get; set; } = Quaternion.Identity;

    private Animation? animation;
    private VirtualJoystick? joystick;
    private int placedWidth;
    private int placedHeight;
    private UserThrowInTaker? foulHandler;
    private UserCornerTaker? cornerHandler;
    private Action? endWaitForPass;
    private readonly DesktopButtons desktopButtons = new();

    private MatchState? matchState;
    private GameSound? sound;
    private ControlState? controls;
    private OnScreenControls? onScreen;
    private bool touchesWereShown = true;

    private MatchState Match => matchState ??= Services.Get<MatchState>();

    internal GameSound Sound => sound ??= Services.Get<GameSound>();

    private ControlState Controls => controls ??= Services.Get<ControlState>();

    private OnScreenControls OnScreen => onScreen ??= Services.Get<OnScreenControls>();

    /// <summary>True when the ball's owner is this player.</summary>
    public bool HasTheBall() => BallPossession is not null && BallPossession.Owner == Transform;

    /// <summary>
    /// The user player this one takes to be controlled: itself when it has the ball, else the one
    /// strictly nearest the ball, ties going to the earlier one with this player first.
    /// </summary>
    public Transform ControllablePlayer()
    {
        if (HasTheBall() || Ball is null)
        {
            return Transform;
        }
        var ball = Ball.Transform.Position;
        var best = Transform;
        float bestDistance = Vector3.Distance(Transform.Position, ball);
        for (int i = 0; i < Players.Count; i++)
        {
            var p = Players[i];
            if (!Exists(p))
            {
                continue;
            }
            float d = Vector3.Distance(p.Position, ball);
            if (d < bestDistance)
            {
                best = p;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>Ends the no-steering time after a pass.</summary>
    public void EndWaitForPass() => Controls.WaitForPass = false;

    /// <summary>Starts a shot: a 0.3 s wind-up, then the ball goes where the player faces, lofted by 15 degrees x the strength.</summary>
    public void KickTheBall() => StartSequence(UserKicks.Shot(this));

    /// <summary>Starts a pass to the team-mate farthest up the pitch between 2 and 60 away (or nearest the stick's direction, when passes go by the stick), as hard as the distance asks.</summary>
    public void PassTheBall() => StartSequence(UserKicks.Pass(this));

    /// <summary>The controlled player's own run to the ball, or to its anchor while play is stopped.</summary>
    public void MoveTowardsTheBall()
    {
        if (IsPlaying(ShotClip) || IsPlaying(PassClip) || IsPlaying(TackledClip))
        {
            return;
        }
        IsMoving = false;
        var position = Transform.Position;
        var target = InitialPosition;
        if (Match.IsGameReady && Ball is not null)
        {
            var ball = Ball.Transform.Position;
            target = new Vector3(ball.X, position.Y, ball.Z);
        }
        TurnToward(target);
        if (Vector3.Distance(target, position) > ArrivedDistance)
        {
            IsMoving = true;
            Transform.Position = position + Vector3.Normalize(target - position) * Pace();
        }
        if (IsMoving && !IsPlaying(RunClip))
        {
            Play(RunClip);
        }
    }

    /// <summary>The off-ball run: a new spot around the ball by role each time the last one is reached.</summary>
    public void MoveForward()
    {
        IsMoving = false;
        var match = Match;
        var position = Transform.Position;
        var ball = Ball?.Transform.Position ?? Vector3.Zero;
        if (UserRoleRuns.NextSpot(PlayerType, position, ball, TargetPosition, InitialPosition, Random) is { } spot)
        {
            TargetPosition = spot;
        }
        if (!match.IsGameReady)
        {
            TargetPosition = InitialPosition;
        }
        if (Vector3.Distance(position, TargetPosition) > SpotReached)
        {
            IsMoving = true;
            TurnToward(TargetPosition);
            Transform.Position = position + Vector3.Normalize(TargetPosition - position) * Pace();
        }
        else
        {
            TurnToward(ball);
        }
        if (IsMoving || IsPlaying(TackledClip))
        {
            if (!IsPlaying(RunClip))
            {
                Play(RunClip);
            }
        }
        else
        {
            Play(IdleClip);
        }
    }

    /// <summary>A tackle on the ball's owner: needs the cool-down over, the owner within 1 and play running.</summary>
    public void TryTackle()
    {
        var ball = BallPossession;
        if (ball?.Owner is not { } owner)
        {
            return;
        }
        if (Time.Now - LastTackleTime > TackleCooldown
            && Vector3.Distance(owner.Position, Transform.Position) < TackleReach
            && Match.IsGameReady)
        {
            owner.SceneObject.GetComponent<Animation>()?.Play(TackledClip);
            ball.SetOwner(Transform);
            LastTackleTime = Time.Now;
        }
    }

    protected override void OnStart()
    {
        Controls.WaitForPass = false;
        LastTackleTime = Time.Now;
        InitialPosition = Transform.Position;
        TargetPosition = Transform.Position;
        animation = GetComponent<Animation>();
        foulHandler = GetComponent<UserThrowInTaker>();
        cornerHandler = GetComponent<UserCornerTaker>();
        Ball = FindWithTag(GameTags.Ball);
        BallPossession = Ball?.GetComponent<BallPossession>();
        Players.Clear();
        foreach (var p in FindAllWithTag(GameTags.Player))
        {
            Players.Add(p.Transform);
        }
        Highlight = Find(ObjectNames.Highlight)?.Transform;
        joystick = Find(ObjectNames.SingleJoystick)?.GetComponent<VirtualJoystick>();
        PlaceButtons();
    }

    protected override void OnFrame()
    {
        PlaceButtons();
        if (Controls.NoControls)
        {
            if (!IsPlaying(IdleClip))
            {
                Play(IdleClip);
            }
            return;
        }
        var match = Match;
        if (match.ThrowIn.HasValue)
        {
            HandOver(foulHandler);
            return;
        }
        if (match.Corner.HasValue)
        {
            HandOver(cornerHandler);
            return;
        }
        if (Ball is not null && BallPossession is not null && match.IsGameReady && GroundDistanceToBall() < Controls.BallTakeDistance
            && Ball.Transform.Position.Y < PickupHeight)
        {
            BallPossession.SetOwnerIfPossible(Transform);
        }
        IsMoving = false;
        if (IsControlled())
        {
            ControlledFrame(match);
        }
        if (!IsMoving && IsControlled() && !HasTheBall() && !IsPlaying(TackledClip))
        {
            MoveTowardsTheBall();
        }
        if (!IsControlled() && !HasTheBall() && !IsPlaying(TackledClip))
        {
            MoveForward();
        }
        if (!IsMoving && !IsPlaying(IdleClip) && !IsPlaying(ShotClip) && !IsPlaying(PassClip) && !IsPlaying(TackledClip))
        {
            Play(IdleClip);
        }
        if (IsMoving && !IsPlaying(RunClip) && !IsPlaying(ShotClip) && !IsPlaying(TackledClip))
        {
            Play(RunClip);
        }
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, 0f, p.Z);
    }

    protected override void OnGui(Gui gui)
    {
        if (Match.IsPaused || Match.IsHalfOver || !Match.IsGameReady)
        {
            return;
        }
        PlaceButtons();
        bool shown = OnScreen.AreShown;
        if (HasTheBall())
        {
            DrawPowerBar(gui);
            if (shown)
            {
                DrawButton(gui, SprintButtonRect, IsSprintButtonPressed ? SprintButtonPressedPicture : SprintButtonPicture, SprintGlyph, InputAction.Sprint);
                DrawButton(gui, PassButtonRect, IsPassButtonPressed ? PassButtonPressedPicture : PassButtonPicture, PassGlyph, InputAction.Pass);
                DrawButton(gui, ShootButtonRect, IsShootButtonPressed ? ShootButtonPressedPicture : ShootButtonPicture, ShootGlyph, InputAction.ShootOrTackle);
            }
        }
        else if (IsControlled() && shown)
        {
            DrawButton(gui, SprintButtonRect, IsSprintButtonPressed ? SprintButtonPressedPicture : SprintButtonPicture, SprintGlyph, InputAction.Sprint);
            if (Time.Now - LastTackleTime > TackleCooldown)
            {
                DrawButton(gui, TackleButtonRect, IsTackleButtonPressed ? TackleButtonPressedPicture : TackleButtonPicture, ShootGlyph, InputAction.ShootOrTackle);
            }
        }
    }

    private void DrawButton(Gui gui, Rect rect, Texture? picture, ButtonGlyph glyph, InputAction action)
    {
        gui.DrawTexture(rect, picture);
        glyph.Draw(gui, rect, action, OnScreen);
    }

    /// <summary>Places the buttons for the window as it is now, whenever its size has changed (full screen, a resize).</summary>
    private void PlaceButtons()
    {
        int w = Screen.Width, h = Screen.Height;
        if (w == placedWidth && h == placedHeight)
        {
            return;
        }
        placedWidth = w;
        placedHeight = h;
        SprintButtonRect = ControlLayout.SprintButton(w, h);
        PassButtonRect = ControlLayout.PassButton(w, h);
        ShootButtonRect = ControlLayout.ShootButton(w, h);
        TackleButtonRect = ShootButtonRect;
    }

    private void ControlledFrame(MatchState match)
    {
        if (Highlight is not null)
        {
            var p = Transform.Position;
            Highlight.Position = new Vector3(p.X, 0.01f, p.Z);
        }
        Steer(match);
        if (IsControlled())
        {
            ProcessTouches();
            desktopButtons.Process(this, Input, match.IsGameReady);
        }
        ChargeShot();
        if (IsSprintButtonPressed && SprintStamina > 0f)
        {
            MoveSpeed = SprintSpeed;
            SprintStamina -= Time.Delta;
            SetRunSpeed(1.5f);
        }
        else
        {
            SetRunSpeed(1f);
            MoveSpeed = WalkSpeed;
        }
    }

    /// <summary>Hidden buttons take no touches; as they hide, the buttons fingers held are let go without acting, as by a cancelled finger.</summary>
    private void ProcessTouches()
    {
        bool shown = OnScreen.AreShown;
        if (shown)
        {
            UserTouches.Process(this, Input.Touches, Screen.Height);
        }
        else if (touchesWereShown)
        {
            IsSprintButtonPressed = false;
            IsPassButtonPressed = false;
            IsShootButtonPressed = false;
            IsTackleButtonPressed = false;
        }
        touchesWereShown = shown;
    }

    private void Steer(MatchState match)
    {
        float s = !match.IsGameReady ? 0f : match.IsFirstHalf ? 1f : -1f;
        var stick = Exists(joystick) ? joystick!.Deflection : Vector2.Zero;
        float jx = s * stick.X;
        float jy = s * stick.Y;
        if ((MathF.Abs(jx) > StickRest || MathF.Abs(jy) > StickRest) && (!Controls.WaitForPass || HasTheBall()))
        {
            // The step uses last frame's heading; the new one applies from the next frame.
            if (!IsPlaying(ShotClip))
            {
                Transform.Position += Transform.Forward * Pace();
            }
            IsMoving = true;
            if (!IsPlaying(RunClip) && !IsPlaying(ShotClip))
            {
                Play(RunClip);
            }
            float heading = MathF.Atan2(-jy, jx) * 180f / MathF.PI + 90f;
            Transform.EulerAngles = new Vector3(0f, heading, 0f);
        }
    }

    internal void ReleasePass()
    {
        IsPassButtonPressed = false;
        PassTheBall();
        Controls.BallTakeDistance = PassPickupDistance;
        Controls.WaitForPass = true;
        CallLater(endWaitForPass ??= EndWaitForPass, PassNoSteerSeconds);
    }

    internal void ReleaseShoot()
    {
        IsShootButtonPressed = false;
        KickPower = GameOptions.ShotsByHold(Store) ? MathF.Max(ShotCharge, UserKicks.SoftShotPower) : 1f;
        ShotCharge = 0f;
        KickTheBall();
    }

    /// <summary>
    /// Where the stick points on the pitch, as a unit (x, z), when passes go by the stick and it is
    /// held; the ends swap at half time as in steering. Null otherwise, for the pass up the pitch.
    /// </summary>
    internal Vector2? PassDirection()
    {
        if (!GameOptions.PassesByStick(Store) || !Exists(joystick))
        {
            return null;
        }
        float s = !Match.IsGameReady ? 0f : Match.IsFirstHalf ? 1f : -1f;
        var stick = joystick!.Deflection * s;
        if (MathF.Abs(stick.X) <= StickRest && MathF.Abs(stick.Y) <= StickRest)
        {
            return null;
        }
        return Vector2.Normalize(stick);
    }

    /// <summary>While shots go by the hold, a held shoot button gathers strength up to a full shot; it is lost with the ball.</summary>
    private void ChargeShot()
    {
        if (!IsShootButtonPressed || !HasTheBall() || !GameOptions.ShotsByHold(Store))
        {
            ShotCharge = 0f;
            return;
        }
        ShotCharge = ShotCharge <= 0f
            ? UserKicks.SoftShotPower
            : MathF.Min(1f, ShotCharge + (1f - UserKicks.SoftShotPower) * Time.Delta / FullChargeSeconds);
    }

    internal void ReleaseTackle()
    {
        IsTackleButtonPressed = false;
        TryTackle();
    }

    /// <summary>Blends the facing toward a point, about the vertical axis only; at normal frame rates the turn is immediate.</summary>
    private void TurnToward(Vector3 point)
    {
        if (Rotations.LookRotation(point - Transform.Position) is not { } look)
        {
            return;
        }
        look.X = 0f;
        look.Z = 0f;
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, Rotations.SafeNormalize(look), TurnRate * Time.Delta);
    }

    private void HandOver(Component? handler)
    {
        Enabled = false;
        if (handler is not null)
        {
            handler.Enabled = true;
        }
    }

    private bool IsControlled() => ControllablePlayer() == Transform;

    /// <summary>
    /// The pickup distance is taken on the ground, with the ball at the player's height: the run to
    /// the ball stops within <see cref="ArrivedDistance"/> on the ground, and measured to the
    /// ball's centre, a radius above the grass, a player stopping just inside that would stay out
    /// of the pickup reach (<see cref="ControlState.BallTakeDistance"/>) for good.
    /// </summary>
    private float GroundDistanceToBall()
    {
        var p = Transform.Position;
        var b = Ball!.Transform.Position;
        return Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(b.X, b.Z));
    }

    private float Pace() => MoveSpeed * PaceFactor * Time.Delta;

    internal bool IsPlaying(string clip) => animation is not null && animation.IsPlaying(clip);

    internal void Play(string clip) => animation?.Play(clip);

    private void SetRunSpeed(float speed)
    {
        if (animation is not null)
        {
            animation[RunClip].Speed = speed;
        }
    }

    private void DrawPowerBar(Gui gui)
    {
        float power = MathF.Max(KickPower, ShotCharge);
        if (power <= 0f)
        {
            return;
        }
        float w = Screen.Width;
        float h = Screen.Height;
        var (width, height) = ControlLayout.PowerBarSize(h);
        gui.BeginGroup(ControlLayout.PowerBar(w, h, power));
        gui.DrawTexture(new Rect(0f, 0f, width, height), BarTexture);
        gui.EndGroup();
    }
}
