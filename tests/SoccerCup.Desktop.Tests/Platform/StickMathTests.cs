/*
 * Checks how raw stick axes become a direction with y pointing up, or null inside the dead zone.
 */
using System.Numerics;

namespace SoccerCup.Desktop.Tests.Platform;

public class StickMathTests
{
    /// <summary>
    /// The 0.6 case fits a dead zone of 0.2: (0.6 - 0.2) / (1 - 0.2) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, -0.1f, null, null)]
    [InlineData(0f, -1f, 0f, 1f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    [InlineData(float.NaN, 0f, null, null)]
    public void FromAxes_FlipsYAndRescalesPastTheDeadZone(float axisX, float axisY, float? x, float? y)
    {
        var stick = StickMath.FromAxes(axisX, axisY);

        Assert.Equal(x.HasValue, stick.HasValue);
        if (stick is { } s)
        {
            Assert.True(Vector2.Distance(new Vector2(x!.Value, y!.Value), s) < 1e-5f, $"{s}");
        }
    }
}
