namespace SoccerCup.Game;

/// <summary>
/// The computer's keeper, in front of the goal at x = 55. He runs out to any loose ball deep in
/// his area or behind him, and stands still through the user's corners and every throw-in.
/// </summary>
public sealed class OpponentGolie : Golie
{
    protected override bool IsFrozen(GameManager match) => match.PlayerGotCornerKick || match.PlayerMadeFoul || match.OpponentMadeFoul;

    protected override bool IsDeep(float ballX) => ballX > 43f;

    protected override bool IsBehind(float ballX, float keeperX) => ballX > keeperX;

    protected override bool InGuardZone(float ballX) => ballX > 34f;

    protected override bool MayRunTo(float ballZ) => true;

    protected override bool MayStopInFront(float ballZ, float distance) => true;

    protected override GolieKick? FindGoalKick() => GetComponent<OpponentGolieKick>();
}
