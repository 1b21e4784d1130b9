/*
 * Checks that ClockLabel writes the manager's game time into the ScreenText beside it, and only
 * while IsGameReady is true. Each test sets the manager, lets the stage settle and reads the text.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Presentation;

public sealed class ClockLabelTests
{
    /// <summary>
    /// Minutes are not carried into hours: 6000 seconds are 100 full minutes, hence "100:00".
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(65, "01:05")]
    [InlineData(599, "09:59")]
    [InlineData(600, "10:00")]
    [InlineData(2700, "45:00")]
    [InlineData(6000, "100:00")]
    public void Clock_WhilePlayRuns_ShowsMinutesAndSeconds(int gameTime, string text)
    {
        using var stage = new Stage();
        var clock = Clock(stage);
        stage.Manager.IsGameReady = true;
        stage.Manager.GameTime = gameTime;

        stage.Settle();

        Assert.Equal(text, clock.Text);
    }

    [Fact]
    public void Clock_WhilePlayIsStopped_KeepsItsLastValue()
    {
        using var stage = new Stage();
        var clock = Clock(stage);
        stage.Manager.IsGameReady = true;
        stage.Manager.GameTime = 65;
        stage.Settle();

        stage.Manager.IsGameReady = false;
        // The time changes too, so a label that still updated would show "00:00".
        stage.Manager.GameTime = 0;
        stage.Settle();

        Assert.Equal("01:05", clock.Text);
    }

    private static ScreenText Clock(Stage stage)
    {
        var obj = stage.Create("TimeField", new Vector3(0.5f, 0.95f, 3f));
        var text = obj.AddComponent<ScreenText>();
        // No expected value matches this text, so a label that never writes fails.
        text.Text = "--:--";
        obj.AddComponent<ClockLabel>();
        return text;
    }
}
