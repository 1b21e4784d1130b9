/*
 * Checks the text and the horizontal place that ScoreLabel gives its object, from its two flags,
 * the goals and the half. Label builds the object, the stage settles so that the label can update,
 * and the test reads the result.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Presentation;

public sealed class HudScoreLabelTests
{
    /// <summary>
    /// The second half swaps the sides: 2 and 1 read "2 - 1" at first, then "1 - 2". A label with
    /// one flag moves with its team, so the player's goals sit at 0.35 in the first half and 0.65
    /// in the second.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 2, 1, "2 - 1", 0.5f)]
    [InlineData(true, true, false, 2, 1, "1 - 2", 0.5f)]
    [InlineData(true, true, true, 10, 3, "10 - 3", 0.5f)]
    [InlineData(true, false, true, 2, 1, "2", 0.35f)]
    [InlineData(true, false, false, 2, 1, "2", 0.65f)]
    [InlineData(false, true, true, 2, 1, "1", 0.65f)]
    [InlineData(false, true, false, 2, 1, "1", 0.35f)]
    [InlineData(true, false, true, 10, 0, "10", 0.35f)]
    public void ScoreLabel_ByItsFlagsAndHalf_ShowsTheGoalsInPlace(bool playerGoals, bool oppositeGoals, bool firstHalf, int player, int opponent, string text, float x)
    {
        using var stage = new Stage();
        stage.Manager.IsFirstHalf = firstHalf;
        stage.Manager.PlayerTeamGoals = player;
        stage.Manager.OpponentTeamGoals = opponent;
        var label = Label(stage, playerGoals, oppositeGoals);

        stage.Settle();

        Assert.Equal(text, label.GetComponent<ScreenText>()!.Text);
        // Only X may differ from where Label put the object; Y and Z must stay.
        Assert.Equal(new Vector3(x, 0.9f, 3f), label.Transform.LocalPosition);
    }

    [Fact]
    public void ScoreLabel_ScoreChangesDuringPlay_FollowsIt()
    {
        using var stage = new Stage();
        var label = Label(stage, playerGoals: true, oppositeGoals: true);
        stage.Settle();

        stage.Manager.OpponentTeamGoals = 4;
        stage.Settle();

        Assert.Equal("0 - 4", label.GetComponent<ScreenText>()!.Text);
    }

    [Fact]
    public void ScoreLabel_NeitherFlag_LeavesTextAndPlaceAlone()
    {
        using var stage = new Stage();
        // Goals are set so that a label ignoring its flags would overwrite "score".
        stage.Manager.PlayerTeamGoals = 3;
        var label = Label(stage, playerGoals: false, oppositeGoals: false);

        stage.Settle();

        Assert.Equal("score", label.GetComponent<ScreenText>()!.Text);
        Assert.Equal(0.5f, label.Transform.LocalPosition.X);
    }

    private static SceneObject Label(Stage stage, bool playerGoals, bool oppositeGoals)
    {
        var obj = stage.Create("Score", new Vector3(0.5f, 0.9f, 3f));
        obj.AddComponent<ScreenText>().Text = "score";
        var score = obj.AddComponent<ScoreLabel>();
        score.PlayerGoals = playerGoals;
        // The flags are set before the caller settles the stage, so the first settled update
        // already uses them.
        score.OppositeGoals = oppositeGoals;
        return obj;
    }
}
