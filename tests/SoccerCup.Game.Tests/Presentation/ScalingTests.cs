using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Presentation;

public sealed class ScalingTests
{
    [Theory]
    [InlineData(10, 720, 9)]
    [InlineData(10, 800, 10)]
    [InlineData(46, 1080, 62)]
    [InlineData(7, 100, 0)]
    public void TextScaling_ByScreenHeight_SizesTheFontInWholePixels(int fontSize, int screenHeight, int expected)
    {
        using var stage = new Stage(new HostOptions { ScreenWidth = 1280, ScreenHeight = screenHeight });
        var obj = stage.Create("Text", new Vector3(0.5f, 0.5f, 1f));
        var text = obj.AddComponent<ScreenText>();
        obj.AddComponent<ScaledText>().FontSize = fontSize;

        stage.Settle();

        Assert.Equal(expected, text.FontSize);
    }

    [Theory]
    [InlineData(960, 2f)]
    [InlineData(1280, 1280f / 480f)]
    [InlineData(1920, 4f)]
    public void ScreenSizeManager_ByScreenWidth_GrowsBothSidesByTheWidthRatio(int screenWidth, float ratio)
    {
        using var stage = new Stage(new HostOptions { ScreenWidth = screenWidth, ScreenHeight = 300 });
        var obj = stage.Create("Picture", new Vector3(0.1f, 0.1f, 1f));
        var picture = obj.AddComponent<ScreenTexture>();
        picture.PixelInset = new Rect(-12f, 5f, 30f, 20f);
        obj.AddComponent<WidthScaledPicture>();

        stage.Settle();

        Assert.Equal(new Rect(-12f, 5f, 30f * ratio, 20f * ratio), picture.PixelInset);
    }
}
