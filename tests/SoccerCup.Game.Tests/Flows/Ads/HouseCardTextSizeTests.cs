/*
 * Draws each house card at a chosen text size and window size, then reads the font sizes and
 * rectangles of its texts from the recorded GUI commands. Both tests go through the Texts helper,
 * which starts a fresh game, opens the card and returns one drawing command for each text. One
 * test compares sizes 1 and 2 with size 0, and the other measures each text at size 2 against its
 * rectangle.
 */
using SoccerCup.Engine;

namespace SoccerCup.Game.Tests.Flows.Ads;

/// <summary>The house cards' texts follow the text size option, as far as their places have room.</summary>
public sealed class HouseCardTextSizeTests
{
    [Theory]
    [InlineData(HouseCard.Interstitial)]
    [InlineData(HouseCard.Video)]
    public void HouseCard_LargerTextSizes_GrowItsTextsWithinTheirPlaces(HouseCard card)
    {
        var normal = Texts(card, textSize: 0);
        foreach (int textSize in new[] { 1, 2 })
        {
            var larger = Texts(card, textSize);

            // The same texts must be drawn at both sizes, since the loop below looks up each
            // larger text in the normal set by its wording.
            Assert.Equal(normal.Keys.Order(), larger.Keys.Order());
            foreach (var (text, command) in larger)
            {
                Assert.True(command.FontSize >= normal[text].FontSize, $"'{text}' shrank at text size {textSize}");
            }
            // The small print has room to grow in every window; the longer texts grow until they fill theirs.
            Assert.True(larger["AD"].FontSize > normal["AD"].FontSize, $"the small print did not grow at text size {textSize}");
        }
    }

    [Theory]
    [InlineData(HouseCard.Interstitial, 1280, 720)]
    [InlineData(HouseCard.Interstitial, 640, 360)]
    [InlineData(HouseCard.Video, 1280, 720)]
    [InlineData(HouseCard.Video, 640, 360)]
    public void HouseCard_AtTheLargestTextSize_KeepsEveryTextInsideItsPlace(HouseCard card, int width, int height)
    {
        var texts = Texts(card, textSize: 2, width, height, out var screen);

        foreach (var (text, command) in texts)
        {
            var measured = screen.MeasureText(text, command.FontSize);
            // Half a pixel of tolerance absorbs rounding: a place 200 wide accepts a text measured
            // at up to 200.5.
            Assert.True(measured.X <= command.Rect.Width + 0.5f && measured.Y <= command.Rect.Height + 0.5f,
                $"'{text}' at {command.FontSize} px ({measured}) overflows {command.Rect}");
        }
    }

    private static Dictionary<string, GuiCommand> Texts(HouseCard card, int textSize) => Texts(card, textSize, 1280, 720, out _);

    /// <summary>The card's texts as drawn, keyed by text, with the option stored before the run starts.</summary>
    private static Dictionary<string, GuiCommand> Texts(HouseCard card, int textSize, int width, int height, out Screen screen)
    {
        using var game = new ScriptedAdsGame(scripted: false);
        // Window size and text size are both set before the menu opens, so the card is laid out
        // with them from its first frame.
        game.Host.Engine.Screen.SetSize(width, height);
        GameOptions.TextSize.Write(game.Host.Engine.Store, textSize);
        game.ToMainMenu();
        if (card == HouseCard.Interstitial)
        {
            game.Wait(1.5f);
            game.Tap(ButtonKind.Play);
        }
        else
        {
            game.PressBack();
            var no = game.Host.Engine.Scenes.FindComponents<ButtonAction>().First(b => b.ButtonType == ButtonKind.NoQuit);
            game.Tap(no.SceneObject.GetComponent<ScreenTexture>()!.ScreenRect);
            // The call to action comes in late on the video card, so the commands are read only
            // once it has been drawn.
            game.Wait(HouseAdPainter.CallToActionAfter + 0.5f);
        }
        Assert.Equal(card, game.House.Showing);
        var promo = game.House.Promo!;
        string[] wanted = card == HouseCard.Interstitial
            ? ["AD", promo.Title, promo.Tagline, promo.CallToAction]
            : ["AD", promo.Name, promo.CallToAction];
        screen = game.Host.Engine.Screen;
        // Keying by text throws if a wanted text is drawn twice in the frame, so each may appear
        // only once.
        return game.Host.Engine.Gui.Commands
            .Where(c => c.Kind == GuiCommandKind.Text && wanted.Contains(c.Text))
            .ToDictionary(c => c.Text!, c => c);
    }
}
