using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Presentation;

/// <summary>Lifts the score-and-clock group two screen heights out of view while the game is paused.</summary>
public sealed class ScoreboardHider : Component
{
    private static readonly Vector3 Hidden = new(0f, 2f, 0f);

    private MatchState match = null!;

    protected override void OnStart() => match = Services.Get<MatchState>();

    protected override void OnFrame()
    {
        float y = Transform.LocalPosition.Y;
        if (match.IsPaused)
        {
            if (y != 2f)
            {
                Transform.LocalPosition = Hidden;
            }
        }
        else if (y != 0f)
        {
            Transform.LocalPosition = Vector3.Zero;
        }
    }
}
