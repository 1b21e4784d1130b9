using System.Numerics;
using SoccerCup.Engine;
using SoccerCup.Game.Tests.Support;

namespace SoccerCup.Game.Tests.Presentation;

/// <summary>The text size option on the texts that follow the window: their fonts, their wrapping and the buttons that carry them.</summary>
public sealed class TextSizeTests
{
    [Theory]
    // The stored text size (null: never set), the font at 800 pixels, the window's height; the font drawn.
    [InlineData(null, 20, 800, 20)]
    [InlineData(0, 20, 800, 20)]
    [InlineData(1, 20, 800, 25)]
    [InlineData(2, 20, 800, 30)]
    [InlineData(2, 46, 1080, 93)]
    [InlineData(9, 20, 800, 20)]
    [InlineData(-1, 20, 800, 20)]
    public void ScaledText_FollowsTheTextSizeAndFallsBackToFullSizeOnADamagedValue(int? stored, int fontSize, int screenHeight, int expected)
    {
        using var stage = new Stage(new HostOptions { ScreenWidth = 1280, ScreenHeight = screenHeight });
        if (stored is { } value)
        {
            stage.Host.Engine.Store.SetInt(GameOptions.TextSizeKey, value);
        }
        var obj = stage.Create("Text", new Vector3(0.5f, 0.5f, 1f));
        var text = obj.AddComponent<ScreenText>();
        obj.AddComponent<ScaledText>().FontSize = fontSize;

        stage.Settle();

        Assert.Equal(expected, text.FontSize);
    }

    [Fact]
    public void ScaledText_TextSizeChangedDuringPlay_ResizesAndLiftsTheText()
    {
        using var stage = new Stage(new HostOptions { ScreenWidth = 1280, ScreenHeight = 800 });
        var obj = stage.Create("Text", new Vector3(0.5f, 0.5f, 1f));
        var text = obj.AddComponent<ScreenText>();
        var scaled = obj.AddComponent<ScaledText>();
        scaled.FontSize = 20;
        scaled.Lift = 0.01f;
        stage.Settle();
        Assert.Equal(Vector2.Zero, text.PixelOffset);

        GameOptions.TextSize.Write(stage.Host.Engine.Store, 2);
        stage.Settle();

        Assert.Equal(30, text.FontSize);
        Assert.Equal(4f, text.PixelOffset.Y, 3);
    }

    [Theory]
    // The text, the widest line in font sizes of the desktop face; the lines it is broken into.
    [InlineData("QUICK MATCH", 20f, "QUICK MATCH")]
    [InlineData("INTERNATIONAL CUP", 10f, "INTERNATIONAL\nCUP")]
    [InlineData("32 nations, 7 matches to the trophy", 12f, "32 nations, 7\nmatches to the\ntrophy")]
    // A word too wide on its own keeps a line to itself; spaces in a row do not make empty lines.
    [InlineData("Switzerland  v  Netherlands", 4f, "Switzerland\nv\nNetherlands")]
    [InlineData("", 4f, "")]
    public void Wrap_BreaksAtSpacesIntoTheFewestLinesThatFit(string text, float widthInFontSizes, string expected)
    {
        using var stage = new Stage(new HostOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        var screen = stage.Host.Engine.Screen;
        screen.SetTextMeasure(BoldFaceMeasure.Measure);

        string wrapped = WrappedText.Wrap(screen, text, 10, widthInFontSizes * 10f);

        Assert.Equal(expected, wrapped);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void Button_WithALabelWiderThanItself_GrowsToGiveTheLabelItsMargins(int textSize, bool grows)
    {
        using var stage = new Stage(new HostOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        stage.Host.Engine.Screen.SetTextMeasure(BoldFaceMeasure.Measure);
        GameOptions.TextSize.Write(stage.Host.Engine.Store, textSize);
        var button = MenuBuilder.Button(stage.Host.Engine.Scenes.Active, "Button", "MORE GAMES", ButtonKind.MoreGames, ButtonTone.Secondary,
            0.5f, 0.5f, 0.34f, 0.085f);
        var label = button.Transform.Children[0].SceneObject.GetComponent<ScreenText>()!;

        stage.Settle();

        var picture = button.GetComponent<ScreenTexture>()!.GuiRect;
        var text = label.GuiRect;
        Assert.Equal(grows, picture.Width > 0.34f * 720f + 1f);
        float margin = HeightScaledElement.LabelMargin * 0.085f * 720f;
        Assert.True(text.X >= picture.X + margin - 1f && text.XMax <= picture.XMax - margin + 1f, $"label {text} on button {picture}");
    }
}
