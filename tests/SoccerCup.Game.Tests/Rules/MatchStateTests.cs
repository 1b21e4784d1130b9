/*
 * Checks that the match state begins as a fresh first half without score, flags or textures, and
 * that one instance, score included, outlives the loading of other scenes.
 */
using System.Numerics;

namespace SoccerCup.Game.Tests.Rules;

public sealed class MatchStateTests
{
    [Fact]
    public void MatchState_OfANewRun_IsAFreshMatch()
    {
        using var host = GameFixture.Start();

        var match = host.Match();

        Assert.True(match.IsGameReady);
        Assert.True(match.IsFirstHalf);
        Assert.Equal((0, 0, 0), (match.PlayerTeamGoals, match.OpponentTeamGoals, match.GameTime));
        Assert.False(match.IsSetPiecePending);
        Assert.Equal(Vector3.Zero, match.RestartPosition);
        Assert.Equal(("PlayerTeam", "OpponentTeam"), (match.PlayerTeamName, match.OpponentTeamName));
        // The chain yields the first value that is not null, so the single assertion covers all
        // six flags and textures.
        Assert.Null(match.PlayerTeamFlag ?? match.OpponentTeamFlag ?? match.PlayerTeamTexture ?? match.OpponentTeamTexture
            ?? match.PlayerTeamHdTexture ?? match.OpponentTeamHdTexture);
    }

    [Fact]
    public void MatchState_AcrossSceneLoads_StaysTheSameInstance()
    {
        using var host = GameFixture.StartMatch();
        var match = host.Match();
        match.PlayerTeamGoals = 2;
        // A second half keeps the score, so the reload shows the same state carried over.
        match.IsFirstHalf = false;

        // Each load is followed by a step, and going through the start scene means the match scene
        // is really left and entered again.
        host.Engine.Scenes.Load(SoccerGame.StartScene);
        host.Step();
        host.Engine.Scenes.Load(MatchScene.Name);
        host.Step();

        Assert.Same(match, host.Match());
        Assert.Equal(2, host.Match().PlayerTeamGoals);
    }
}
