/*
 * Checks that a game started directly in a team selection screen, without the menus before it,
 * still leads on to the right scene when its Next button is tapped.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Frontend;

public sealed class FirstSceneTests
{
    [Theory]
    [InlineData(SceneNames.TeamSelection, SceneNames.KickOff)]
    [InlineData(SceneNames.GroupTeamSelection, SceneNames.Groups)]
    public void Next_OnTheTeamScreenARunOpensIn_LeadsOn(string firstScene, string expected)
    {
        using var host = SoccerGame.CreateHeadless(new HostOptions { Seed = 1 }, firstScene);
        host.Step(3);

        var next = host.Engine.Scenes.FindComponents<ButtonAction>().First(b => b.ButtonType == ButtonKind.Next);
        host.Input.Tap(next.GetComponent<ScreenTexture>()!.ScreenRect);
        host.Step(4);

        Assert.Equal(expected, host.Engine.Scenes.ActiveSceneName);
    }
}
