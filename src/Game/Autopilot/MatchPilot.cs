using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Autopilot;

/// <summary>
/// The autopilot on the pitch. It looks at the scene as a player looks at the screen (where the
/// ball, the players and the highlighted player are, which restart is pending) and plays through
/// the joystick and the buttons only: it runs to the ball, dribbles toward the computer's goal
/// (+x), passes when an opponent closes in, shoots in range, tackles, and takes the user's
/// kick-offs, corners and throw-ins with their buttons.
/// </summary>
internal sealed class MatchPilot
{
    /// <summary>Shots are taken beyond this x (the computer's goal line is at <see cref="ComputerGoalX"/>).</summary>
    public const float ShootFromX = 35f;

    /// <summary>An opponent this near the ball carrier makes him pass.</summary>
    public const float PressedDistance = 3f;

    public const float ComputerGoalX = 55f;

    // A shot from wider than this mostly goes out for a goal kick, so the carrier cuts in first.
    private const float ShootingLaneZ = 20f;

    // Cosine of the widest angle between the carrier's facing and the line to the goal that he shoots at.
    private const float FacingGoalCosine = 0.9f;
    private const float PassCooldown = 1.5f;
    private const float TapCooldown = 0.4f;
    private const float RestartRetry = 1.5f;
    private const float ThrowInAfter = 1.2f;
    private const float CornerAfter = 1.8f;
    private const float KickOffRetry = 1f;
    private const float TackleReach = 0.95f;
    private const float StickReach = 0.9f;

    private readonly Engine.GameEngine engine;
    private readonly MatchState match;
    private readonly ControlState controls;
    private readonly AutopilotFingers fingers;
    private readonly List<UserFieldPlayer> team = new();
    private readonly List<UserKickOffAnchor> kickOffTakers = new();
    private readonly List<Transform> opponents = new();
    private Scene? scene;
    private BallPossession? ball;
    private VirtualJoystick? joystick;
    private float nextTapAt;
    private float nextPassAt;
    private float restartSince = -1f;
    private float aimZ;
    private bool carrying;

    public MatchPilot(Engine.GameEngine engine, AutopilotFingers fingers)
    {
        this.engine = engine;
        match = engine.Services.Get<MatchState>();
        controls = engine.Services.Get<ControlState>();
        this.fingers = fingers;
    }

    /// <summary>One frame of the match scene.</summary>
    public void Drive()
    {
        if (!ReferenceEquals(scene, engine.Scenes.Active))
        {
            Look(engine.Scenes.Active);
        }
        if (ball is null || !Component.Exists(ball) || match.IsPaused || controls.NoControls
            || match.IsHalfOver)
        {
            fingers.LiftStick();
            restartSince = -1f;
            return;
        }
        float now = engine.Time.Now;
        if (match.IsThrowInFor(Side.User) || match.IsCornerFor(Side.User))
        {
            fingers.LiftStick();
            TakeRestart(now, match.IsThrowInFor(Side.User) ? ThrowInAfter : CornerAfter);
            return;
        }
        restartSince = -1f;
        if (match.IsThrowInFor(Side.Computer) || match.IsCornerFor(Side.Computer))
        {
            fingers.LiftStick();
            return;
        }
        if (!match.IsGameReady)
        {
            fingers.LiftStick();
            if (match.KickOff == Side.User && KickOffTakerAtBall() && now >= nextTapAt)
            {
                fingers.TapGui(ControlLayout.PassButton(engine.Screen.Width, engine.Screen.Height), engine.Screen.Height);
                nextTapAt = now + KickOffRetry;
            }
            return;
        }
        OpenPlay(match, now);
    }

    private void Look(Scene active)
    {
        scene = active;
        var scenes = engine.Scenes;
        ball = scenes.FindWithTag(GameTags.Ball)?.GetComponent<BallPossession>();
        joystick = scenes.Find(ObjectNames.SingleJoystick)?.GetComponent<VirtualJoystick>();
        scenes.GetComponents(team);
        scenes.GetComponents(kickOffTakers);
        opponents.Clear();
        AddOpponents(scenes.FindAllWithTag(GameTags.AIDefender));
        AddOpponents(scenes.FindAllWithTag(GameTags.AIMidfielder));
        AddOpponents(scenes.FindAllWithTag(GameTags.AIStriker));
        nextTapAt = 0f;
        nextPassAt = 0f;
        restartSince = -1f;
    }

    private void AddOpponents(List<SceneObject> found)
    {
        for (int i = 0; i < found.Count; i++)
        {
            opponents.Add(found[i].Transform);
        }
    }

    private void TakeRestart(float now, float after)
    {
        if (restartSince < 0f)
        {
            restartSince = now;
        }
        if (now - restartSince >= after && now >= nextTapAt)
        {
            fingers.TapGui(SetPieceButton.Place(engine.Screen.Width, engine.Screen.Height), engine.Screen.Height);
            nextTapAt = now + RestartRetry;
        }
    }

    private bool KickOffTakerAtBall()
    {
        var at = ball!.Transform.Position;
        for (int i = 0; i < kickOffTakers.Count; i++)
        {
            var taker = kickOffTakers[i];
            if (Component.Exists(taker) && Vector3.Distance(taker.Transform.Position, at) < UserKickOffAnchor.KickOffReach)
            {
                return true;
            }
        }
        return false;
    }

    private void OpenPlay(MatchState match, float now)
    {
        if (Controlled() is not { } me)
        {
            fingers.LiftStick();
            return;
        }
        // A finger down while a kick winds up would turn it into a shot, so the stick is let go.
        if (me.KickPower > 0f)
        {
            fingers.LiftStick();
            return;
        }
        var position = me.Transform.Position;
        float w = engine.Screen.Width;
        float h = engine.Screen.Height;
        if (me.HasTheBall())
        {
            if (!carrying)
            {
                // Each run on goal picks its own line, so the carrier does not always meet the same defender.
                carrying = true;
                aimZ = engine.Random.Float(-6f, 6f);
            }
            bool facingGoal = FacesGoal(me.Transform);
            if (position.X > ShootFromX && MathF.Abs(position.Z) < ShootingLaneZ && facingGoal && now >= nextTapAt)
            {
                fingers.LiftStick();
                fingers.TapGui(ControlLayout.ShootButton(w, h), h);
                nextTapAt = now + TapCooldown;
                return;
            }
            if (NearestOpponent(position) < PressedDistance && now >= nextPassAt && now >= nextTapAt)
            {
                fingers.LiftStick();
                fingers.TapGui(ControlLayout.PassButton(w, h), h);
                nextPassAt = now + PassCooldown;
                nextTapAt = now + TapCooldown;
                return;
            }
            var aim = new Vector3(ComputerGoalX, 0f, aimZ);
            Steer(match, aim - position);
            return;
        }
        carrying = false;
        var ballAt = ball!.Transform.Position;
        if (ball.Owner is { } owner && IsOpponent(owner) && Vector3.Distance(owner.Position, position) < TackleReach
            && engine.Time.Now - me.LastTackleTime > UserFieldPlayer.TackleCooldown && now >= nextTapAt)
        {
            fingers.TapGui(ControlLayout.ShootButton(w, h), h);
            nextTapAt = now + TapCooldown;
        }
        Steer(match, ballAt - position);
    }

    /// <summary>The player's facing points at the middle of the computer's goal, within the angle of <see cref="FacingGoalCosine"/>.</summary>
    private static bool FacesGoal(Transform player)
    {
        var forward = new Vector2(player.Forward.X, player.Forward.Z);
        var toGoal = new Vector2(ComputerGoalX - player.Position.X, -player.Position.Z);
        if (forward.LengthSquared() < 1e-6f || toGoal.LengthSquared() < 1e-6f)
        {
            return false;
        }
        return Vector2.Dot(Vector2.Normalize(forward), Vector2.Normalize(toGoal)) > FacingGoalCosine;
    }

    /// <summary>The user player the highlight ring is under: the ball's holder, or the one nearest the ball.</summary>
    private UserFieldPlayer? Controlled()
    {
        UserFieldPlayer? nearest = null;
        for (int i = 0; i < team.Count; i++)
        {
            var p = team[i];
            if (!Component.Exists(p))
            {
                continue;
            }
            if (p.HasTheBall())
            {
                return p;
            }
            if (nearest is null && p.Enabled && p.ControllablePlayer() == p.Transform)
            {
                nearest = p;
            }
        }
        return nearest;
    }

    private float NearestOpponent(Vector3 from)
    {
        float best = float.MaxValue;
        for (int i = 0; i < opponents.Count; i++)
        {
            if (Component.Exists(opponents[i]))
            {
                best = MathF.Min(best, Vector3.Distance(opponents[i].Position, from));
            }
        }
        return best;
    }

    private bool IsOpponent(Transform t)
    {
        for (int i = 0; i < opponents.Count; i++)
        {
            if (opponents[i] == t)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Holds the stick toward a direction on the pitch; the stick is mirrored in the second half, as the camera is.</summary>
    private void Steer(MatchState match, Vector3 along)
    {
        var flat = new Vector2(along.X, along.Z);
        if (joystick is null || !Component.Exists(joystick) || flat.LengthSquared() < 0.01f)
        {
            fingers.LiftStick();
            return;
        }
        var direction = Vector2.Normalize(flat) * (match.IsFirstHalf ? 1f : -1f);
        var rest = joystick.RestRect.Center;
        float travel = ControlLayout.GetValue(joystick.Travel, engine.Screen.Height);
        fingers.HoldStick(rest + direction * (travel * StickReach));
    }
}
