/*
 * Checks how texts and pictures follow the window's size. Each test puts the scaling component
 * beside the text or picture it drives, lets a Stage settle, and reads the resulting font size or
 * inset. Fonts follow the height alone, while pictures follow whichever side of the window is
 * tighter.
 */
using System.Numerics;
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Presentation;

public sealed class ScalingTests
{
    /// <summary>
    /// The font size is meant for a height of 800 and the fraction is dropped: 46 * 1080 / 800 =
    /// 62.1 gives 62, and 7 * 100 / 800 = 0.875 gives 0.
    /// </summary>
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

    /// <summary>
    /// Ratios are taken against a 480 by 270 window. At 1920 by 300 they are 4 and 1.11, so the
    /// height decides; at 640 by 1080 the width does.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 2f)]
    [InlineData(1280, 720, 1280f / 480f)]
    [InlineData(1920, 300, 300f / 270f)]
    [InlineData(640, 1080, 640f / 480f)]
    public void WindowScaledPicture_GrowsBothSidesByTheSmallerRatioOfTheWindow(int screenWidth, int screenHeight, float ratio)
    {
        using var stage = new Stage(new HostOptions { ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        var obj = stage.Create("Picture", new Vector3(0.1f, 0.1f, 1f));
        var picture = obj.AddComponent<ScreenTexture>();
        picture.PixelInset = new Rect(-12f, 5f, 30f, 20f);
        obj.AddComponent<WindowScaledPicture>();

        stage.Settle();

        // Only the size grows; the inset's offset of -12 and 5 stays as it was.
        Assert.Equal(new Rect(-12f, 5f, 30f * ratio, 20f * ratio), picture.PixelInset);
    }

    [Fact]
    public void ScaledPictureAndText_WindowResized_FollowTheNewSize()
    {
        using var stage = new Stage(new HostOptions { ScreenWidth = 960, ScreenHeight = 540 });
        var obj = stage.Create("Picture", new Vector3(0.1f, 0.1f, 1f));
        var picture = obj.AddComponent<ScreenTexture>();
        picture.PixelInset = new Rect(0f, 0f, 30f, 20f);
        obj.AddComponent<WindowScaledPicture>();
        var label = stage.Create("Text", new Vector3(0.5f, 0.5f, 1f));
        var text = label.AddComponent<ScreenText>();
        label.AddComponent<ScaledText>().FontSize = 40;
        stage.Settle();

        stage.Host.Engine.Screen.SetSize(1920, 1080);
        stage.Settle();

        // The ratio goes from 2 to 4 and must apply to the first 30 by 20, giving 120 by 80.
        // Scaling the already doubled 60 by 40 would give 240 by 160.
        Assert.Equal(new Rect(0f, 0f, 120f, 80f), picture.PixelInset);
        Assert.Equal(54, text.FontSize);
    }
}
