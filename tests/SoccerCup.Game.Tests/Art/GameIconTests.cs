/*
 * Checks the painted game icon by reading single pixels at places scaled to its size, so the same
 * tests hold for small and large icons. They cover the badge's shape and colours, the size from
 * which stars appear, and that painting is repeatable.
 */
using SoccerCup.Game.Content.Art;

namespace SoccerCup.Game.Tests.Art;

public sealed class GameIconTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(256)]
    [InlineData(300)]
    public void Paint_AnySize_IsARoundBadgeOnClearCorners(int size)
    {
        var icon = GameIcon.Paint(size);

        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.Equal(0f, icon.GetPixel(0, 0).A);
        Assert.Equal(0f, icon.GetPixel(size - 1, size - 1).A);
        // The ball's white shows at the middle, inside an opaque gold ring on the edge's midpoints.
        var middle = icon.GetPixel(size / 2 - size / 8, size / 2 + size / 10);
        Assert.True(middle.A > 0.99f && middle.R > 0.7f && middle.B > 0.7f, $"The middle is {middle}.");
        // Multiplies before dividing, as 30 / 32 alone is zero in whole numbers: size 16 reads row
        // 15, size 300 row 281.
        var ring = icon.GetPixel(size / 2, size * 30 / 32);
        Assert.True(ring.A > 0.8f && ring.R > ring.B + 0.3f, $"The ring is {ring}.");
    }

    [Fact]
    public void Paint_StarsShowFromTheirSizeOn()
    {
        static int Gold(int size)
        {
            var icon = GameIcon.Paint(size);
            int n = 0;
            // The middle stars sit in the navy band above the ball, inside the ring.
            for (int y = size * 12 / 100; y < size / 5; y++)
            {
                for (int x = size / 3; x < size * 2 / 3; x++)
                {
                    var p = icon.GetPixel(x, y);
                    // Gold is strong in red and green but weak in blue, which keeps out both white
                    // and navy.
                    n += p.R > 0.8f && p.G > 0.6f && p.B < 0.5f ? 1 : 0;
                }
            }
            return n;
        }

        // One pixel below the threshold must show no gold at all, which also proves that the ring
        // stays out of the scanned window.
        Assert.Equal(0, Gold(GameIcon.StarsFrom - 1));
        Assert.True(Gold(GameIcon.StarsFrom) > 0);
    }

    [Fact]
    public void Paint_SameSize_GivesTheSamePixels()
    {
        Assert.Equal(GameIcon.Paint(32).Pixels, GameIcon.Paint(32).Pixels);
    }
}
