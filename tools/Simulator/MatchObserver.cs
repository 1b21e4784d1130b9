using SoccerCup.Engine;
using SoccerCup.Game;

namespace SoccerCup.Simulator;

/// <summary>
/// Watches the match scene between frames, as a spectator keeping a tally: each first half that
/// opens starts a new record; restarts are counted when their flag goes up, shots when one is
/// struck (the ball is flagged kicked, to the side of its last owner), goal kicks when a keeper's kick comes on: after the ball went out
/// over his goal line, or after he held a catch (told apart by who had the ball the frame before).
/// </summary>
internal sealed class MatchObserver
{
    // The walls stand at x = ±60 and z = ±42 and the ground at y = 0; the ball may touch them, never pass them.
    private const float InsideX = MatchPitch.WallX + 1f;
    private const float InsideZ = MatchPitch.WallZ + 1f;
    private const float BelowGround = -0.5f;

    private readonly Engine.GameEngine engine;
    private readonly MatchState match;
    private readonly ControlState controls;
    private readonly float halfBudgetSeconds;
    private readonly List<MatchRecord> records = new();
    private Scene? scene;
    private MatchRecord? current;
    private BallPossession? ball;
    private UserGoalKick? userKick;
    private ComputerGoalKick? computerKick;
    private bool halfOpen;
    private double halfStartedAt;
    private bool[] flags = new bool[4];
    private bool[] kicks = new bool[2];
    private bool[] inHands = new bool[2];
    private Transform?[] hands = new Transform?[2];
    private bool shotOnItsWay;

    public MatchObserver(Engine.GameEngine engine, float halfBudgetSeconds)
    {
        this.engine = engine;
        match = engine.Services.Get<MatchState>();
        controls = engine.Services.Get<ControlState>();
        this.halfBudgetSeconds = halfBudgetSeconds;
    }

    public IReadOnlyList<MatchRecord> Records => records;

    /// <summary>A half went past its budget or the match scene was left before the half ended.</summary>
    public bool Stuck => current?.Stuck is not null;

    /// <summary>Looks at the frame that has just run.</summary>
    public void AfterFrame()
    {
        var active = engine.Scenes.Active;
        if (!ReferenceEquals(active, scene))
        {
            // The end of a cup can leave for the final screen on the very frame the half ends.
            if (halfOpen && current is not null && controls.NoControls)
            {
                current.HalvesEnded++;
            }
            else if (halfOpen && current is not null)
            {
                current.Stuck = $"the match scene was left for {active.Name} before its half ended";
            }
            scene = active;
            halfOpen = false;
            if (active.Name == SceneNames.Match)
            {
                OpenHalf(match);
            }
        }
        if (current is null || active.Name != SceneNames.Match)
        {
            return;
        }
        current.Frames++;
        current.GameSeconds += engine.Time.Delta;
        current.Goals[0] = match.PlayerTeamGoals;
        current.Goals[1] = match.OpponentTeamGoals;
        if (!halfOpen)
        {
            return;
        }
        // The clock takes the controls away when the half is over (the dialog flags may still stand from an earlier match).
        if (controls.NoControls)
        {
            halfOpen = false;
            current.HalvesEnded++;
            return;
        }
        Tally(match);
        WatchEscape();
        if (engine.Time.NowPrecise - halfStartedAt > halfBudgetSeconds)
        {
            current.Stuck = Describe(match);
        }
    }

    private void OpenHalf(MatchState match)
    {
        if (match.IsFirstHalf || current is null)
        {
            current = new MatchRecord();
            records.Add(current);
        }
        current.Teams = match.PlayerTeamName + " - " + match.OpponentTeamName;
        halfOpen = true;
        halfStartedAt = engine.Time.NowPrecise;
        ball = engine.Scenes.FindWithTag(GameTags.Ball)?.GetComponent<BallPossession>();
        userKick = engine.Scenes.FindComponent<UserGoalKick>();
        computerKick = engine.Scenes.FindComponent<ComputerGoalKick>();
        flags = new bool[4];
        kicks = new bool[2];
        inHands = new bool[2];
        hands = [userKick?.GetComponent<UserGoalkeeper>()?.LeftHand, computerKick?.GetComponent<ComputerGoalkeeper>()?.LeftHand];
        shotOnItsWay = false;
    }

    private void Tally(MatchState match)
    {
        var record = current!;
        Rising(0, match.IsCornerFor(Side.User), record.Corners, 0);
        Rising(1, match.IsCornerFor(Side.Computer), record.Corners, 1);
        Rising(2, match.IsThrowInFor(Side.User), record.ThrowIns, 0);
        Rising(3, match.IsThrowInFor(Side.Computer), record.ThrowIns, 1);
        if (ball is null || !Component.Exists(ball))
        {
            return;
        }
        GoalKick(0, userKick is not null && userKick.Enabled);
        GoalKick(1, computerKick is not null && computerKick.Enabled);
        if (ball.Owner is { } owner)
        {
            record.PossessionFrames[IsUsers(owner) ? 0 : 1]++;
        }
        bool struck = ball.IsKicked && ball.Owner is null;
        if (struck && !shotOnItsWay)
        {
            record.Shots[ball.LastOwnerTag == GameTags.Player ? 0 : 1]++;
        }
        shotOnItsWay = struck;
    }

    private void WatchEscape()
    {
        if (ball is null || !Component.Exists(ball) || current!.Escape is not null)
        {
            return;
        }
        var at = ball.Transform.Position;
        if (MathF.Abs(at.X) > InsideX || MathF.Abs(at.Z) > InsideZ || at.Y < BelowGround)
        {
            string owner = ball.Owner?.SceneObject.Name ?? "nobody";
            current.Escape = $"ball at {at} held by {owner}, clock {match.GameTime}";
        }
    }

    private void Rising(int slot, bool now, int[] counts, int side)
    {
        if (now && !flags[slot])
        {
            counts[side]++;
        }
        flags[slot] = now;
    }

    private void GoalKick(int side, bool now)
    {
        if (now && !kicks[side])
        {
            (inHands[side] ? current!.KeeperKicks : current!.GoalKicks)[side]++;
        }
        kicks[side] = now;
        inHands[side] = hands[side] is { } hand && ball!.Owner == hand;
    }

    /// <summary>The user's players, their throw-in hands and their keeper belong to side 0.</summary>
    private static bool IsUsers(Transform owner)
    {
        for (var t = owner; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (o.Tag == GameTags.Player || o.GetComponent<UserGoalkeeper>() is not null)
            {
                return true;
            }
        }
        return false;
    }

    private string Describe(MatchState match)
    {
        var at = ball?.Transform.Position;
        string owner = ball?.Owner?.SceneObject.Name ?? "nobody";
        return $"half not over after {halfBudgetSeconds:0} game s: clock {match.GameTime}, ready {match.IsGameReady}, "
            + $"corner {match.IsCornerFor(Side.User)}/{match.IsCornerFor(Side.Computer)}, throw-in {match.IsThrowInFor(Side.User)}/{match.IsThrowInFor(Side.Computer)}, "
            + $"paused {match.IsPaused}, ball at {at} held by {owner}";
    }
}
