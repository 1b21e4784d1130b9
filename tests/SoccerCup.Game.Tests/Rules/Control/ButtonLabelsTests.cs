/*
 * Checks that ButtonLabels turns keys and gamepad actions into short texts, with null where it has
 * no name to give.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Rules.Control;

public sealed class ButtonLabelsTests
{
    /// <summary>
    /// A modifier loses its side, so LeftShift gives SHIFT; Key.None and the cast number 999 both
    /// give null rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(Key.X, "X")]
    [InlineData(Key.Space, "SPACE")]
    [InlineData(Key.LeftShift, "SHIFT")]
    [InlineData(Key.RightControl, "CTRL")]
    [InlineData(Key.Digit0, "0")]
    [InlineData(Key.Digit9, "9")]
    [InlineData(Key.F12, "F12")]
    [InlineData(Key.Escape, "ESC")]
    [InlineData(Key.None, null)]
    [InlineData((Key)999, null)]
    public void KeyName_ShortAndInCapitals(Key key, string? expected) => Assert.Equal(expected, ButtonLabels.KeyName(key));

    [Theory]
    [InlineData(InputAction.Pass, "A")]
    [InlineData(InputAction.ShootOrTackle, "B")]
    [InlineData(InputAction.Sprint, "RB")]
    [InlineData(InputAction.Pause, null)]
    public void PadName_TheDesktopGamepadButtons(InputAction action, string? expected) => Assert.Equal(expected, ButtonLabels.PadName(action));
}
