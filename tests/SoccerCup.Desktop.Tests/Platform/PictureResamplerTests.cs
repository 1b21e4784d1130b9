namespace SoccerCup.Desktop.Tests.Platform;

public class PictureResamplerTests
{
    [Theory]
    [InlineData(3, 2, 3, 2)]
    [InlineData(4, 4, 9, 7)]
    [InlineData(256, 3, 113, 2)]
    [InlineData(5, 5, 1, 1)]
    public void Resample_OneColour_StaysThatColourAtAnySize(int width, int height, int toWidth, int toHeight)
    {
        byte[] colour = [200, 100, 50, 128];
        var picture = Enumerable.Repeat(colour, width * height).SelectMany(c => c).ToArray();

        var resampled = PictureResampler.Resample(picture, width, height, toWidth, toHeight);

        Assert.Equal(toWidth * toHeight * 4, resampled.Length);
        Assert.All(resampled.Chunk(4), pixel => Assert.Equal(colour, pixel));
    }

    [Fact]
    public void Resample_Halved_AveragesEachPairSoThinLinesAreKept()
    {
        // One row: a white pixel beside a black one, twice; halved, each pair becomes their mean.
        byte[] row = [255, 255, 255, 255, 0, 0, 0, 255, 0, 0, 0, 255, 255, 255, 255, 255];

        var halved = PictureResampler.Resample(row, 4, 1, 2, 1);

        Assert.Equal(new byte[] { 128, 128, 128, 255, 128, 128, 128, 255 }, halved);
    }

    [Fact]
    public void Resample_Doubled_InterpolatesBetweenPixelCentresAsSmoothSamplingDoes()
    {
        // Two pixels, 0 and 200, drawn four wide: the new centres fall a quarter and three quarters
        // of the way between the old ones, and the outer ones are clamped to the edge pixels.
        byte[] row = [0, 0, 0, 255, 200, 200, 200, 255];

        var doubled = PictureResampler.Resample(row, 2, 1, 4, 1);

        Assert.Equal(new byte[] { 0, 50, 150, 200 }, doubled.Chunk(4).Select(p => p[0]).ToArray());
        Assert.All(doubled.Chunk(4), p => Assert.Equal(255, p[3]));
    }

    [Fact]
    public void Resample_SameSize_IsTheSamePicture()
    {
        var picture = Enumerable.Range(0, 3 * 2 * 4).Select(i => (byte)(i * 10)).ToArray();

        Assert.Equal(picture, PictureResampler.Resample(picture, 3, 2, 3, 2));
    }

    [Theory]
    [InlineData(0, 1, 1, 1, 0)]
    [InlineData(1, 1, 0, 1, 4)]
    [InlineData(2, 2, 1, 1, 15)]
    public void Resample_BadSizes_AreRefused(int width, int height, int toWidth, int toHeight, int bytes)
    {
        var ex = Record.Exception(() => PictureResampler.Resample(new byte[bytes], width, height, toWidth, toHeight));

        Assert.True(ex is ArgumentException, $"got {ex?.GetType().Name ?? "nothing"}");
    }
}
