using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Flows.Restarts;

/// <summary>
/// Whole quick halves against the computer with the user's side driven by random hands: every
/// throw-in, corner, goal kick and goal on the way has to give play back, so every half reaches
/// its end.
/// </summary>
public sealed class RestartSoakTests
{
    // A quick half is 2700 clock ticks, one a frame at most: 45 s of play plus its stoppages.
    private const float HalfBudget = 300f;

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    [InlineData(20)]
    public void QuickMatch_RandomHands_BothHalvesReachTheirEnd(int seed)
    {
        var settings = new Settings();
        settings.Set(MatchClock.QuickHalfSetting, "1");
        using var host = SoccerGame.CreateHeadless(new HostOptions { Seed = seed, Settings = settings, RethrowExceptions = false });
        var hands = RandomInput.Hands(host, seed);
        var match = host.Match();
        match.IsQuickMatch = true;

        for (int half = 1; half <= 2; half++)
        {
            match.IsFirstHalf = half == 1;
            host.Match().KickOff = half == 1 ? Side.User : Side.Computer;
            host.Engine.LoadSceneNow(MatchScene.Name);

            bool ended = host.RunUntil(() =>
            {
                hands.Act();
                return match.ShowHalfTimeDialog || match.ShowMatchEndDialog;
            }, HalfBudget);

            Assert.True(ended, $"half {half} got stuck: clock {match.GameTime}, ready {match.IsGameReady}, throw-ins {match.IsThrowInFor(Side.User)}/{match.IsThrowInFor(Side.Computer)}, "
                + $"corners {match.IsCornerFor(Side.User)}/{match.IsCornerFor(Side.Computer)}, ball at {host.Engine.Scenes.FindWithTag(GameTags.Ball)?.Transform.Position}");
            Assert.Equal(0, host.Engine.ExceptionCount);
            match.ShowHalfTimeDialog = false;
        }
        Assert.True(match.ShowMatchEndDialog);
    }
}
