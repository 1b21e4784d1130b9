using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Presentation;

/// <summary>Puts a flag beside its team's score: one x in the first half, the mirrored x in the second.</summary>
public abstract class ScoreFlagPosition : Component
{
    private readonly float firstHalfX;
    private readonly float secondHalfX;

    private MatchState? matchState;

    private MatchState Match => matchState ??= Services.Get<MatchState>();

    protected ScoreFlagPosition(float firstHalfX, float secondHalfX)
    {
        this.firstHalfX = firstHalfX;
        this.secondHalfX = secondHalfX;
    }

    protected override void OnFrame()
    {
        float x = Match.IsFirstHalf ? firstHalfX : secondHalfX;
        var p = Transform.LocalPosition;
        if (p.X != x)
        {
            Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
        }
    }
}
