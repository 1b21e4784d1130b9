using SoccerCup.Engine;

namespace SoccerCup.Game.Match;

/// <summary>
/// Brings play back when it has stopped with nothing to restart it: play stopped, the ball free,
/// no kick-off, throw-in, corner or goal kick pending, outside a pause and the end of a half. Such a
/// stoppage is a fault (a kick that freed a ball a keeper had just caught, say); after
/// <see cref="StallLimit"/> seconds of it play goes on from where the ball lies.
/// </summary>
public sealed class StalledPlayGuard : Component
{
    /// <summary>How long play may stand still with nothing pending, in game seconds.</summary>
    public const float StallLimit = 2f;

    private BallPossession? ball;
    private float stalledSince = -1f;

    private MatchState? matchState;

    private MatchState Match => matchState ??= Services.Get<MatchState>();

    protected override void OnStart()
    {
        ball = FindWithTag(GameTags.Ball)?.GetComponent<BallPossession>();
    }

    protected override void OnFrame()
    {
        if (!IsStalled(Match))
        {
            stalledSince = -1f;
            return;
        }
        if (stalledSince < 0f)
        {
            stalledSince = Time.Now;
        }
        else if (Time.Now - stalledSince >= StallLimit)
        {
            stalledSince = -1f;
            Match.IsGameReady = true;
        }
    }

    private bool IsStalled(MatchState match)
    {
        return !match.IsGameReady && !match.IsHalfOver && !match.IsPaused && !match.IsKickOffPending && !match.IsSetPiecePending
            && !match.IsGoalKickPending && match.GameTime <= MatchClock.HalfLength && Exists(ball) && ball!.Owner is null;
    }
}
