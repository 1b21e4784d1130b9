using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Support;

/// <summary>
/// Random input on a headless host, one <see cref="Act"/> a frame: three fingers that go down,
/// wander and lift or cancel, a stick pushed every way and cleared, the desktop buttons pressed
/// and released, and for a <see cref="Fist"/> taps on the buttons in the bottom-right corner.
/// It never touches the pause button: the pause dialog's buttons leave the match, which ends
/// the run, not the half. The same seed gives the same input.
/// </summary>
internal sealed class RandomInput
{
    private static readonly InputAction[] Actions = [InputAction.Sprint, InputAction.Pass, InputAction.ShootOrTackle];

    // Pixels kept clear around the pause button, so a finger sliding near it never lands on it.
    private const float PauseMargin = 24f;

    // The finger's die: on face 0 a lifted finger goes down, on 1 a finger is lifted, on 2 cancelled.
    private const int LiftFace = 1;
    private const int CancelFace = 2;

    private readonly HeadlessHost host;
    private readonly Odds odds;
    private readonly System.Random random;
    private readonly bool[] down = new bool[3];
    private Scene? scene;
    private Rect pause;

    private RandomInput(HeadlessHost host, int seed, Odds odds)
    {
        this.host = host;
        this.odds = odds;
        random = new System.Random(seed);
    }

    /// <summary>
    /// A fist: each finger picks a point anywhere on the screen every frame, and one that is down
    /// moves there unless it is lifted; buttons and taps come often.
    /// </summary>
    public static RandomInput Fist(HeadlessHost host, int seed) => new(host, seed, new Odds
    {
        FingerFaces = 20,
        Restless = true,
        StickFaces = 30,
        ClearStickFaces = 90,
        PressFaces = 12,
        ReleaseFaces = 6,
        CornerTapFaces = 25,
    });

    /// <summary>
    /// Hands: a finger aims, when it goes down or moves, half the time at a button or the
    /// joystick, else anywhere below the HUD; a finger that is down moves now and then.
    /// </summary>
    public static RandomInput Hands(HeadlessHost host, int seed) => new(host, seed, new Odds
    {
        FingerFaces = 24,
        MoveBelow = 8,
        StickFaces = 40,
        ClearStickFaces = 120,
        PressFaces = 15,
        ReleaseFaces = 5,
    });

    public void Act()
    {
        LookForPause();
        for (int finger = 0; finger < down.Length; finger++)
        {
            MoveFinger(finger);
        }
        if (random.Next(odds.StickFaces) == 0)
        {
            host.Input.SetStick(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
        }
        else if (random.Next(odds.ClearStickFaces) == 0)
        {
            host.Input.ClearStick();
        }
        var action = Actions[random.Next(Actions.Length)];
        if (random.Next(odds.PressFaces) == 0)
        {
            host.Input.PressAction(action);
        }
        else if (random.Next(odds.ReleaseFaces) == 0)
        {
            host.Input.ReleaseAction(action);
        }
        if (odds.CornerTapFaces > 0 && random.Next(odds.CornerTapFaces) == 0)
        {
            float w = host.Options.ScreenWidth;
            var tap = new Vector2(w - random.NextSingle() * 320f, random.NextSingle() * 320f);
            if (!NearPause(tap))
            {
                host.Input.Tap(tap.X, tap.Y, finger: 7);
            }
        }
    }

    private void MoveFinger(int finger)
    {
        int roll = random.Next(odds.FingerFaces);
        Vector2? early = odds.Restless ? Anywhere() : null;
        if (early is { } seen && NearPause(seen))
        {
            return;
        }
        if (!down[finger])
        {
            if (roll == 0 && Aim(early) is { } at)
            {
                host.Input.TouchDown(finger, at.X, at.Y);
                down[finger] = true;
            }
        }
        else if (roll == LiftFace)
        {
            host.Input.TouchUp(finger);
            down[finger] = false;
        }
        else if (roll == CancelFace || (roll == 0 && !odds.Restless))
        {
            host.Input.TouchCancel(finger);
            down[finger] = false;
        }
        else if ((odds.Restless || roll < odds.MoveBelow) && Aim(early) is { } to)
        {
            host.Input.TouchMove(finger, to.X, to.Y);
        }
    }

    /// <summary>Where a finger goes, in the touch frame (pixels, bottom-left origin); null near the pause button.</summary>
    private Vector2? Aim(Vector2? early)
    {
        var at = early ?? Somewhere();
        return NearPause(at) ? null : at;
    }

    private Vector2 Anywhere() => new(random.NextSingle() * host.Options.ScreenWidth, random.NextSingle() * host.Options.ScreenHeight);

    /// <summary>Half the time on a button or the joystick, else anywhere below the HUD.</summary>
    private Vector2 Somewhere()
    {
        float w = host.Options.ScreenWidth;
        float h = host.Options.ScreenHeight;
        Rect target = random.Next(4) switch
        {
            0 => ControlLayout.PassButton(w, h),
            1 => ControlLayout.ShootButton(w, h),
            2 => new Rect(0f, h * 0.5f, w * 0.4f, h * 0.5f),
            _ => new Rect(0f, h * 0.2f, w, h * 0.8f),
        };
        float x = target.X + (random.NextSingle() * target.Width);
        float y = target.Y + (random.NextSingle() * target.Height);
        return new Vector2(x, h - y);
    }

    private void LookForPause()
    {
        // The button is laid out on its first frame, so an empty rectangle is looked up again.
        var active = host.Engine.Scenes.Active;
        if (ReferenceEquals(scene, active) && pause.Width > 2f * PauseMargin)
        {
            return;
        }
        scene = active;
        var r = host.Engine.Scenes.Find(MatchControlsBuilder.PauseButtonName)?.GetComponent<ScreenTexture>()?.ScreenRect ?? default;
        pause = new Rect(r.X - PauseMargin, r.Y - PauseMargin, r.Width + (2f * PauseMargin), r.Height + (2f * PauseMargin));
    }

    private bool NearPause(Vector2 p) => pause.Contains(p);

    /// <summary>The dice a frame: a die of N faces does its thing on face 0.</summary>
    private sealed record Odds
    {
        public int FingerFaces { get; init; }

        /// <summary>A restless finger picks its point before it rolls, every frame, and moves on every face that does not lift it.</summary>
        public bool Restless { get; init; }

        /// <summary>A finger that is not restless and is down moves on the faces from 3 up to below this.</summary>
        public int MoveBelow { get; init; }

        public int StickFaces { get; init; }
        public int ClearStickFaces { get; init; }
        public int PressFaces { get; init; }
        public int ReleaseFaces { get; init; }

        /// <summary>0: no taps.</summary>
        public int CornerTapFaces { get; init; }
    }
}
