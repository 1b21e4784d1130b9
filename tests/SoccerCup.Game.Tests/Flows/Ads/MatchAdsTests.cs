namespace SoccerCup.Game.Tests.Flows.Ads;

/// <summary>The advertisements of the match scene, with the scripted SDK.</summary>
public class MatchAdsTests
{
    /// <summary>A quick match opened straight in the match scene; the start-up scene's controller stays.</summary>
    private static ScriptedAdsGame Match()
    {
        var game = new ScriptedAdsGame();
        game.Ads!.AnswerVideosWith = VideoOutcome.Finished;
        game.Host.Match().IsQuickMatch = true;
        game.Host.Engine.LoadSceneNow(MatchScene.Name);
        game.Host.Step(3);
        return game;
    }

    /// <summary>Runs the clock past the end of the half and the frames the dialog stays up.</summary>
    private static void EndHalf(ScriptedAdsGame game)
    {
        var match = game.Host.Match();
        match.IsGameReady = true;
        match.GameTime = 2701;
        game.Host.Step(60);
    }

    [Fact]
    public void HalfEnd_BothHalvesThenAReplay_EachHalfAsksForExactlyOneVideo()
    {
        using var game = Match();
        var videosAtEachEnd = new List<int>();

        EndHalf(game);
        videosAtEachEnd.Add(game.Ads!.Count("video.show video"));
        game.Tap(ButtonKind.PlaySecondHalf);
        EndHalf(game);
        videosAtEachEnd.Add(game.Ads.Count("video.show video"));
        game.Tap(ButtonKind.Replay);
        EndHalf(game);
        videosAtEachEnd.Add(game.Ads.Count("video.show video"));
        game.Tap(ButtonKind.PlaySecondHalf);
        EndHalf(game);
        videosAtEachEnd.Add(game.Ads.Count("video.show video"));

        Assert.Equal(new[] { 1, 2, 3, 4 }, videosAtEachEnd);
        Assert.Equal(SceneNames.Match, game.Scene);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Pause_ByTheBackKeyOrThePauseButton_OnlyTheButtonShowsAVideo(bool button, int videos)
    {
        using var game = Match();
        game.Host.Step(30);

        if (button)
        {
            game.Tap(ButtonKind.Pause);
        }
        else
        {
            game.PressBack();
        }

        Assert.True(game.Host.Match().IsPaused);
        Assert.Equal(videos, game.Ads!.Count("video.show video"));
    }
}
