/*
 * Checks that each team's flag component moves its object to the end of the scoreboard its team
 * has in the current half.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Presentation;

public sealed class ScoreFlagPositionTests
{
    [Theory]
    [InlineData(false, true, 0.215f)]
    [InlineData(false, false, 0.7934f)]
    [InlineData(true, true, 0.7934f)]
    [InlineData(true, false, 0.215f)]
    public void Flag_ByTeamAndHalf_StandsBesideItsScore(bool opponentFlag, bool firstHalf, float x)
    {
        using var stage = new Stage();
        stage.Manager.IsFirstHalf = firstHalf;
        var flag = stage.Create("Flag", new Vector3(0.5f, 0.93f, 2f));
        if (opponentFlag)
        {
            flag.AddComponent<ComputerScoreFlag>();
        }
        else
        {
            flag.AddComponent<UserScoreFlag>();
        }

        stage.Settle();

        // The flag starts in the middle at 0.5; only x may change, so height and depth must come
        // through untouched.
        Assert.Equal(new Vector3(x, 0.93f, 2f), flag.Transform.LocalPosition);
    }
}
