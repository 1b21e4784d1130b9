using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Content.Match;

namespace SoccerCup.Game.Match;

/// <summary>
/// The figures of the match under way, per side, told by the play as it happens: the ball's owner
/// each frame, every pass and shot struck, a keeper's hold or touch, the restarts raised and the
/// goals counted. A service of the run: cleared when a first half opens and kept across the
/// half-time reload. A pass stays open until the ball's next owner; a shot until it is taken,
/// saved, scored or play restarts. Where each shot was struck is kept too, in room made once for
/// <see cref="MaxShots"/> of them, so a shot costs no allocation.
/// </summary>
public sealed class MatchStatistics
{
    private const int SecondsPerMinute = 60;
    private const int MinutesPerHalf = MatchClock.HalfLength / SecondsPerMinute;
    private const int ExpectedGoals = 32;

    /// <summary>The shots whose place is kept; the counts go on past them.</summary>
    public const int MaxShots = 64;

    // Within this gap above the grass, and this slow vertically, the ball rolls rather than flies.
    private const float RollingGap = 0.05f;
    private const float RollingVerticalSpeed = 0.5f;

    private readonly SideStatistics user = new();
    private readonly SideStatistics computer = new();
    private readonly List<GoalRecord> goals = new(ExpectedGoals);
    private readonly ShotRecord[] shots = new ShotRecord[MaxShots];
    private int shotCount;
    private int openShotIndex = -1;
    private Side? openPass;
    private Side? openShot;
    private bool openShotOnTarget;
    private bool openShotSaved;

    public IReadOnlyList<GoalRecord> Goals => goals;

    /// <summary>The shots of the match in the order struck, up to <see cref="MaxShots"/>.</summary>
    public ReadOnlySpan<ShotRecord> Shots => shots.AsSpan(0, shotCount);

    /// <summary>A shot is on its way and not yet over.</summary>
    public bool IsShotOpen => openShot.HasValue;

    public SideStatistics For(Side side) => side == Side.User ? user : computer;

    /// <summary>This side's share of the time either side owned the ball in open play, from 0 to 1 (0 before anyone has).</summary>
    public float PossessionShare(Side side)
    {
        float total = user.PossessionSeconds + computer.PossessionSeconds;
        return total <= 0f ? 0f : For(side).PossessionSeconds / total;
    }

    /// <summary>A new match: every figure back to nothing.</summary>
    public void Reset()
    {
        user.Clear();
        computer.Clear();
        goals.Clear();
        shotCount = 0;
        openPass = null;
        CloseShot();
    }

    public void AddPossession(Side side, float seconds) => For(side).PossessionSeconds += seconds;

    public void PassStruck(Side side)
    {
        CloseShot();
        For(side).PassesTried++;
        openPass = side;
    }

    /// <summary>A shot of <paramref name="side"/> struck from <paramref name="from"/> on the pitch.</summary>
    public void ShotStruck(Side side, Vector3 from)
    {
        openPass = null;
        CloseShot();
        For(side).Shots++;
        openShot = side;
        if (shotCount < MaxShots)
        {
            openShotIndex = shotCount;
            shots[shotCount++] = new ShotRecord(side, new Vector2(from.X, from.Z), false);
        }
    }

    /// <summary>The ball has a new owner of <paramref name="side"/>; <paramref name="keeper"/>: it is in a keeper's hands.</summary>
    public void BallTaken(Side side, bool keeper)
    {
        if (openPass is { } passer)
        {
            if (passer == side)
            {
                For(side).PassesCompleted++;
            }
            openPass = null;
        }
        if (keeper && openShot is { } shooter && shooter != side && !openShotSaved)
        {
            Saved(side);
        }
        CloseShot();
    }

    /// <summary>A player of <paramref name="side"/> took the ball off an opponent's feet.</summary>
    public void TackleWon(Side side) => For(side).TacklesWon++;

    /// <summary>A keeper of <paramref name="side"/> touched the free ball: a parry when a shot of the other side is on its way.</summary>
    public void KeeperTouched(Side side)
    {
        if (openShot is { } shooter && shooter != side && !openShotSaved)
        {
            Saved(side);
        }
    }

    /// <summary>
    /// Looks where an open shot is going from the ball's place and velocity, as it would fly under
    /// <paramref name="gravity"/>: it is on target when it would cross the goal line the shooter
    /// attacks between the posts under the bar, in the air before it lands, or rolling on the grass
    /// with the pace to get there against <see cref="MatchBallBuilder.RollingDeceleration"/>. A ball
    /// that lands short is looked at again after its bounce.
    /// </summary>
    public void WatchShot(Vector3 position, Vector3 velocity, float gravity)
    {
        if (openShot is not { } shooter || openShotOnTarget)
        {
            return;
        }
        float lineX = shooter == Side.User ? MatchPitch.GoalLineX : -MatchPitch.GoalLineX;
        float towardLine = shooter == Side.User ? velocity.X : -velocity.X;
        if (towardLine < float.Epsilon)
        {
            return;
        }
        float t = (lineX - position.X) / velocity.X;
        if (t < 0f)
        {
            return;
        }
        float z = position.Z + (velocity.Z * t);
        if (MathF.Abs(z) >= MatchPitch.GoalHalfWidth)
        {
            return;
        }
        if (IsRolling(position, velocity))
        {
            var flat = new Vector2(velocity.X, velocity.Z);
            float distance = flat.Length() * t;
            if (flat.LengthSquared() >= 2f * MatchBallBuilder.RollingDeceleration * distance)
            {
                MarkOnTarget();
            }
            return;
        }
        float y = position.Y + (velocity.Y * t) - (0.5f * gravity * t * t);
        if (y >= MatchBallBuilder.Radius && y < MatchPitch.GoalHeight)
        {
            MarkOnTarget();
        }
    }

    /// <summary>A goal is counted for <paramref name="side"/> at <paramref name="clockSeconds"/> into its half.</summary>
    public void GoalScored(Side side, int clockSeconds, bool firstHalf)
    {
        if (openShot.HasValue)
        {
            MarkOnTarget();
        }
        // An own goal leaves the last shot of the other side a miss.
        if (openShot == side && openShotIndex >= 0)
        {
            shots[openShotIndex] = shots[openShotIndex] with { IsGoal = true };
        }
        openPass = null;
        CloseShot();
        For(side).Goals++;
        int minute = (clockSeconds / SecondsPerMinute) + (firstHalf ? 0 : MinutesPerHalf);
        goals.Add(new GoalRecord(side, minute));
    }

    public void CornerRaised(Side side)
    {
        StopPlay();
        For(side).Corners++;
    }

    public void ThrowInRaised(Side side)
    {
        StopPlay();
        For(side).ThrowIns++;
    }

    public void GoalKickRaised(Side side)
    {
        StopPlay();
        For(side).GoalKicks++;
    }

    private static bool IsRolling(Vector3 position, Vector3 velocity) =>
        position.Y - MatchBallBuilder.Radius < RollingGap && MathF.Abs(velocity.Y) < RollingVerticalSpeed;

    private void Saved(Side keeperSide)
    {
        MarkOnTarget();
        openShotSaved = true;
        For(keeperSide).Saves++;
    }

    private void MarkOnTarget()
    {
        if (openShot is { } shooter && !openShotOnTarget)
        {
            openShotOnTarget = true;
            For(shooter).ShotsOnTarget++;
        }
    }

    /// <summary>The ball went out of play: an open pass did not find its man, an open shot is over.</summary>
    private void StopPlay()
    {
        openPass = null;
        CloseShot();
    }

    private void CloseShot()
    {
        openShot = null;
        openShotIndex = -1;
        openShotOnTarget = false;
        openShotSaved = false;
    }
}
