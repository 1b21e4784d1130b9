using SoccerCup.Game.Content.Match;

namespace SoccerCup.Game.Ai;

/// <summary>
/// How fast a computer pass leaves the foot. A computer receiver takes the ball only within a
/// short reach of his feet, so a ball that rolls past him at pace is seldom his; the pass is
/// struck to come to rest where he stood, slowed on the grass by the drag
/// (<see cref="MatchBallBuilder.Drag"/>) and the rolling resistance
/// (<see cref="MatchBallBuilder.RollingDeceleration"/>).
/// </summary>
internal static class PassPace
{
    private const int Refinements = 6;

    /// <summary>
    /// The ground speed at which a ball rolls <paramref name="distance"/> before it stops, at most
    /// <see cref="BallPossession.SpeedCap"/>.
    /// </summary>
    public static float SpeedToStopAt(float distance)
    {
        if (distance <= 0f)
        {
            return 0f;
        }
        const float a = MatchBallBuilder.RollingDeceleration;
        const float k = MatchBallBuilder.Drag;
        // Rolled distance until rest at speed v: v / k - a / k² ln(1 + k v / a), which grows with v
        // at a rate v / (a + k v); Newton's steps from the drag-free speed settle in a few rounds.
        float v = MathF.Sqrt(2f * a * distance);
        for (int i = 0; i < Refinements; i++)
        {
            float rolled = (v / k) - (a / (k * k) * MathF.Log(1f + (k * v / a)));
            v -= (rolled - distance) * (a + (k * v)) / v;
        }
        return MathF.Min(v, BallPossession.SpeedCap);
    }
}
