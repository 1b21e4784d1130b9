using SoccerCup.Engine;
using SoccerCup.Game;

namespace SoccerCup.Simulator;

/// <summary>
/// Watches the match scene between frames, as a spectator keeping a tally: each first half that
/// opens starts a new record, which takes the game's own figures of the match from its recorder;
/// on top of them it counts the keepers' kicks after a catch (a keeper's kick that comes on while
/// he held the ball the frame before).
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
    private readonly MatchStatistics statistics;
    private readonly float halfBudgetSeconds;
    private readonly List<MatchRecord> records = new();
    private Scene? scene;
    private MatchRecord? current;
    private BallPossession? ball;
    private UserGoalKick? userKick;
    private ComputerGoalKick? computerKick;
    private bool halfOpen;
    private double halfStartedAt;
    private bool[] kicks = new bool[2];
    private bool[] inHands = new bool[2];
    private Transform?[] hands = new Transform?[2];

    public MatchObserver(Engine.GameEngine engine, float halfBudgetSeconds)
    {
        this.engine = engine;
        match = engine.Services.Get<MatchState>();
        controls = engine.Services.Get<ControlState>();
        statistics = engine.Services.Get<MatchStatistics>();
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
        current.CopyFrom(statistics);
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
        Tally();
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
        kicks = new bool[2];
        inHands = new bool[2];
        hands = [userKick?.GetComponent<UserGoalkeeper>()?.LeftHand, computerKick?.GetComponent<ComputerGoalkeeper>()?.LeftHand];
    }

    private void Tally()
    {
        if (ball is null || !Component.Exists(ball))
        {
            return;
        }
        KeeperKick(0, userKick is not null && userKick.Enabled);
        KeeperKick(1, computerKick is not null && computerKick.Enabled);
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

    private void KeeperKick(int side, bool now)
    {
        if (now && !kicks[side] && inHands[side])
        {
            current!.KeeperKicks[side]++;
        }
        kicks[side] = now;
        inHands[side] = hands[side] is { } hand && ball!.Owner == hand;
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
