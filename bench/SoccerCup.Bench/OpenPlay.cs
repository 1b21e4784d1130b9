using SoccerCup.Engine;
using SoccerCup.Game;

namespace SoccerCup.Bench;

/// <summary>The match scene headless, past the user's kick-off, with the stick held: open play.</summary>
internal static class OpenPlay
{
    public static HeadlessHost Start(int seed)
    {
        var host = SoccerGame.CreateHeadless(new HostOptions { Seed = seed });
        var match = host.Engine.Services.Get<MatchState>();
        host.Engine.LoadSceneNow(MatchScene.Name);
        host.Step();
        // The desktop's pass key takes the user's kick-off.
        host.RunUntil(() =>
        {
            host.Input.PressAction(InputAction.Pass);
            return match.IsGameReady;
        }, 30f);
        host.Input.ReleaseAction(InputAction.Pass);
        host.Input.SetStick(0.8f, 0.3f);
        host.RunFor(3f);
        return host;
    }
}
