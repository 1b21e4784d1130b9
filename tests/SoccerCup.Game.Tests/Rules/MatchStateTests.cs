using System.Numerics;

namespace SoccerCup.Game.Tests;

[Collection("Game")]
public sealed class MatchStateTests
{
    [Fact]
    public void SharedObject_BeforeAnyMenu_IsAFreshMatch()
    {
        SoccerGame.ResetProcessState();

        var match = GameManager.SharedObject();

        Assert.True(match.IsGameReady);
        Assert.True(match.IsFirstHalf);
        Assert.Equal((0, 0, 0), (match.playerTeamGoals, match.opponentTeamGoals, match.GameTime));
        Assert.False(match.OpponentMadeFoul || match.PlayerMadeFoul || match.OpponentGotCornerKick || match.PlayerGotCornerKick);
        Assert.Equal(Vector3.Zero, match.foulPosition);
        Assert.Equal(("PlayerTeam", "OpponentTeam"), (match.playerTeamName, match.opponentTeamName));
        Assert.Null(match.playerTeamFlag ?? match.opponentTeamFlag ?? match.playerTeamTexture ?? match.opponentTeamTexture
            ?? match.playerTeamHDTexture ?? match.opponentTeamHDTexture);
    }

    [Fact]
    public void SharedObject_AcrossSceneLoads_StaysTheSameInstance()
    {
        using var host = GameFixture.StartMatch();
        var match = GameManager.SharedObject();
        match.playerTeamGoals = 2;
        // A second half keeps the score, so the reload shows the same state carried over.
        match.IsFirstHalf = false;

        host.Engine.Scenes.Load(SoccerGame.StartScene);
        host.Step();
        host.Engine.Scenes.Load(MatchScene.Name);
        host.Step();

        Assert.Same(match, GameManager.SharedObject());
        Assert.Equal(2, GameManager.SharedObject().playerTeamGoals);
    }
}
