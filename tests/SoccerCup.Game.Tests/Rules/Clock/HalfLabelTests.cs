/*
 * Checks that a HalfLabel writes "1st" or "2nd" into the ScreenText on the same object within one
 * frame, following the IsFirstHalf value given to the stage.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Clock;

public sealed class HalfLabelTests
{
    [Theory]
    [InlineData(true, "1st")]
    [InlineData(false, "2nd")]
    public void HalfLabel_EveryFrame_NamesTheHalf(bool firstHalf, string expected)
    {
        using var stage = ClockStage.Create(firstHalf);
        var label = stage.Host.Engine.Scenes.Active.CreateObject("HalfInfo");
        var text = label.AddComponent<ScreenText>();
        label.AddComponent<HalfLabel>();

        stage.Host.Step();

        Assert.Equal(expected, text.Text);
    }
}
