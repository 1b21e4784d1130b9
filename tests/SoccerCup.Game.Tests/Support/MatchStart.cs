using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Support;

/// <summary>Opens the match scene and takes the user's kick-off with the desktop's pass key, as a keyboard player would.</summary>
internal static class MatchStart
{
    public static void OpenAndKickOff(this HeadlessHost host)
    {
        host.Engine.LoadSceneNow(MatchScene.Name);
        host.Step();
        Assert.True(host.RunUntil(() =>
        {
            host.Input.PressAction(InputAction.Pass);
            return host.Match().IsGameReady;
        }, 30f), "the kick-off was not taken");
        host.Input.ReleaseAction(InputAction.Pass);
    }
}
