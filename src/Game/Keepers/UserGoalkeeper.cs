/*
 * Answers the base keeper's questions about the ball for the goal at negative x, where a smaller x
 * is nearer that goal.
 */
namespace SoccerCup.Game.Keepers;

/// <summary>The user's keeper, in front of the goal at x = -55.</summary>
public sealed class UserGoalkeeper : Goalkeeper
{
    protected override bool IsFrozen(MatchState match) => false;

    protected override bool IsDeep(float ballX) => ballX < -43f;

    protected override bool IsBehind(float ballX, float keeperX) => ballX < keeperX;

    /// <summary>
    /// Wider than the deep zone: a ball at x = -40 is guarded but not deep, at -45 both.
    /// </summary>
    protected override bool InGuardZone(float ballX) => ballX < -34f;

    protected override bool MayRunTo(float ballZ) => -BoxHalfWidth < ballZ && ballZ < BoxHalfWidth;

    protected override bool MayStopInFront(float ballZ, float distance) =>
        -FrontalHalfWidth < ballZ && ballZ < FrontalHalfWidth && distance < FrontalReach;

    protected override GoalKick? FindGoalKick() => GetComponent<UserGoalKick>();
}
