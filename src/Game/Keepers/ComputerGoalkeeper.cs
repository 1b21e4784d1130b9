using System.Numerics;

namespace SoccerCup.Game.Keepers;

/// <summary>
/// The computer's keeper, in front of the goal at x = 55. He runs out to any loose ball deep in
/// his area or behind him, and stands still through the user's corners and every throw-in.
/// </summary>
public sealed class ComputerGoalkeeper : Goalkeeper
{
    protected override bool IsFrozen(MatchState match) => match.IsCornerFor(Side.User) || match.ThrowIn.HasValue;

    protected override bool IsDeep(float ballX) => ballX > 43f;

    protected override bool IsBehind(float ballX, float keeperX) => ballX > keeperX;

    protected override bool InGuardZone(float ballX) => ballX > 34f;

    protected override bool MayRunTo(float ballZ) => true;

    protected override bool MayStopInFront(float ballZ, float distance) => true;

    // Facing -x his left and right are the world's mirrored, so the same sum would send him away
    // from the ball; reading it from his own side makes him dive and step toward it.
    protected override float Across(Vector3 keeper, Vector3 ball) => ball.Z - keeper.Z;

    /// <summary>The level's <see cref="DifficultyKnobs.ShotReading"/>.</summary>
    protected override float ShotReading() => DifficultyKnobs.For(SavedKeys.ReadDifficulty(Store)).ShotReading;

    protected override GoalKick? FindGoalKick() => GetComponent<ComputerGoalKick>();
}
