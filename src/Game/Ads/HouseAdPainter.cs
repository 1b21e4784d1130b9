/*
 * Turns a promotion and a laid-out set of rectangles into draw calls, with one public method for
 * each kind of card. HouseAds picks the method in its GUI pass, after bringing the layout up to
 * date, and passes in the elapsed time and the held state of a button; nothing here opens, closes
 * or tests a click. Pictures go down before the texts that sit on them. The styles are shared
 * between labels and changed just before each one, while each fitted text has its own
 * HouseAdTextFit to remember its last measurement.
 */
using SoccerCup.Engine;
using SoccerCup.Game.Content;

namespace SoccerCup.Game.Ads;

/// <summary>
/// Draws the two house cards with the immediate-mode GUI. Styles and the countdown texts are
/// made once, so drawing a card every frame allocates nothing.
/// </summary>
internal sealed class HouseAdPainter
{
    /// <summary>Real seconds of one play of the video's little film: a run, a bounce and a shot into the net.</summary>
    private const float PlaySeconds = 5f;

    /// <summary>Real seconds into the video before its call to action comes in, as in a real spot.</summary>
    public const float CallToActionAfter = 2f;

    /// <summary>
    /// Indexed by whole seconds left, from "0:00" up to "1:39".
    /// </summary>
    private static readonly string[] Clock = MakeClock();
    private static readonly string[] SkipIn = MakeSkipIn();

    private static readonly Color Ink = new(0.04f, 0.06f, 0.12f);
    private static readonly Color Soft = new(0.78f, 0.84f, 0.95f);

    private readonly GuiStyle title = new() { Alignment = TextAlignment.Left };
    private readonly GuiStyle tagline = new() { Alignment = TextAlignment.Left, Bold = false };
    private readonly GuiStyle small = new() { Alignment = TextAlignment.Left };
    private readonly GuiStyle centred = new() { Alignment = TextAlignment.Center };
    private readonly GuiStyle button = new();

    // The card's longer texts, grown with the text size option, shrunk back where they would overflow their places.
    private readonly HouseAdTextFit titleFit = new();
    /// <summary>
    /// Each text needs its own fit, because a fit remembers one text, place and size; two texts
    /// sharing one would be measured again on every frame.
    /// </summary>
    private readonly HouseAdTextFit taglineFit = new();
    private readonly HouseAdTextFit actionFit = new();
    private readonly HouseAdTextFit videoActionFit = new();
    private readonly HouseAdTextFit videoNameFit = new();

    public void DrawInterstitial(Gui gui, Screen screen, HouseAdLayout at, HouseAdPromo promo, bool closeHeld)
    {
        gui.DrawTexture(at.Screen, HouseAdArt.Backdrop());
        gui.DrawTexture(at.Card, HouseAdArt.Card(promo));
        gui.DrawTexture(at.Illustration, promo.Illustration);

        gui.DrawTexture(at.Badge, HouseAdArt.Pill(HouseAdArt.BadgeGold));
        Text(gui, centred, at.Badge, "AD", at.SmallSize, Ink);
        Text(gui, small, at.Brand, "SOCCER CUP 3D", at.SmallSize, promo.Accent);
        Text(gui, title, at.Title, promo.Title, titleFit.Size(screen, promo.Title, at.Title, at.TitleSize), Color.White);
        Text(gui, tagline, at.Tagline, promo.Tagline, taglineFit.Size(screen, promo.Tagline, at.Tagline, at.TaglineSize), Soft);

        gui.DrawTexture(at.CallToAction, HouseAdArt.Pill(promo.Accent));
        Text(gui, centred, at.CallToAction, promo.CallToAction, actionFit.Size(screen, promo.CallToAction, Inner(at.CallToAction), at.SmallSize + 2), Ink);

        gui.DrawTexture(at.Close, HouseAdArt.CloseButton(closeHeld));
    }

    /// <summary>
    /// Times are real seconds. The caller passes skipHeld as true only once skipping is allowed.
    /// </summary>
    public void DrawVideo(Gui gui, Screen screen, HouseAdLayout at, HouseAdPromo promo, float elapsed, float length, float skipAfter, bool skipHeld)
    {
        // The same comparison as HouseAds.CanSkip, so the button's look and its response change at
        // the same point.
        bool canSkip = elapsed >= skipAfter;
        var video = at.Video;
        gui.DrawRectangle(at.Screen, Color.Black);
        gui.DrawTexture(video, HouseAdArt.VideoPitch());
        DrawBall(gui, video, elapsed);

        // The title band across the top of the picture.
        var band = new Rect(video.X, video.Y, video.Width, video.Height * 0.2f);
        gui.DrawRectangle(band, new Color(0f, 0f, 0f, 0.45f));
        // These sizes follow the picture's height, not the card's sizes in the layout: a picture
        // 500 pixels high at scale 1 gives 42.5, cut to 42.
        int bigSize = Math.Max(12, (int)(video.Height * 0.085f * at.TextScale));
        int smallSize = Math.Max(9, (int)(video.Height * 0.04f * at.TextScale));
        var badge = new Rect(video.X + video.Width * 0.025f, band.Y + band.Height * 0.3f, smallSize * 2.6f, band.Height * 0.4f);
        gui.DrawTexture(badge, HouseAdArt.Pill(HouseAdArt.BadgeGold));
        Text(gui, centred, badge, "AD", smallSize, Ink);
        var name = new Rect(badge.XMax + smallSize, band.Y, video.Width * 0.7f, band.Height);
        Text(gui, small, name, promo.Name, videoNameFit.Size(screen, promo.Name, name, bigSize), Color.White);
        var brand = new Rect(video.X, band.Y, video.Width * 0.97f, band.Height);
        // The name and the countdown use this style too, so the alignment must go back to left
        // after this label.
        small.Alignment = TextAlignment.Right;
        Text(gui, small, brand, "SOCCER CUP 3D", smallSize, promo.Accent);
        small.Alignment = TextAlignment.Left;

        if (elapsed > CallToActionAfter)
        {
            gui.DrawTexture(at.VideoCallToAction, HouseAdArt.Pill(promo.Accent));
            Text(gui, centred, at.VideoCallToAction, promo.CallToAction, videoActionFit.Size(screen, promo.CallToAction, Inner(at.VideoCallToAction), smallSize), Ink);
        }

        if (canSkip)
        {
            gui.DrawTexture(at.Skip, HouseAdArt.Pill(skipHeld ? HouseAdArt.SkipHeld : HouseAdArt.SkipReady));
            Text(gui, button, at.Skip, "Skip  >", (int)(at.Skip.Height * 0.45f), Ink);
        }
        else
        {
            gui.DrawTexture(at.Skip, HouseAdArt.Pill(HouseAdArt.SkipWaiting));
            // Rounded up: with 5 seconds to wait and 1.2 gone, 3.8 shows as "Skip in 4". A wait
            // above 9 seconds stays at "Skip in 9", the last text made.
            int wait = Math.Clamp((int)MathF.Ceiling(skipAfter - elapsed), 1, SkipIn.Length - 1);
            Text(gui, button, at.Skip, SkipIn[wait], (int)(at.Skip.Height * 0.4f), Soft);
        }

        // A length of zero or less gives a full bar instead of a division by zero.
        float progress = length > 0f ? Math.Clamp(elapsed / length, 0f, 1f) : 1f;
        var track = at.Progress;
        gui.DrawRectangle(track, new Color(1f, 1f, 1f, 0.2f));
        gui.DrawRectangle(track with { Width = track.Width * progress }, promo.Accent);
        // Rounding up keeps "0:00" back until the time has run out; more than 99 seconds left
        // shows as "1:39".
        int left = Math.Clamp((int)MathF.Ceiling(length - elapsed), 0, Clock.Length - 1);
        Text(gui, small, at.Countdown, Clock[left], Math.Max(10, (int)(at.Countdown.Height * 0.6f)), Color.White);
    }

    private static void Text(Gui gui, GuiStyle style, Rect rect, string text, int size, Color color)
    {
        style.FontSize = size;
        style.TextColor = color;
        gui.Label(rect, text, style);
    }

    /// <summary>The ball runs in from the left, bounces twice and flies into the net, again and again.</summary>
    private static void DrawBall(Gui gui, Rect video, float elapsed)
    {
        // Fraction of the current play, from 0 up to 1: at 6.25 seconds it is 1.25 / 5 = 0.25.
        float f = elapsed % PlaySeconds / PlaySeconds;
        float x = 0.12f + 0.76f * f;
        // The ground line climbs from 0.82 to 0.52 of the picture's height, slowly at first, which
        // lifts the ball towards the net.
        float ground = 0.82f - 0.3f * f * f;
        // The sine is zero at fractions 0, 1/3, 2/3 and 1, so the ball lands twice on the way; the
        // last factor makes each arc lower than the one before.
        float bounce = MathF.Abs(MathF.Sin(f * MathF.PI * 3f)) * 0.22f * (1f - f);
        float size = video.Height * 0.14f;
        var ball = new Rect(video.X + video.Width * x - size / 2f, video.Y + video.Height * (ground - bounce) - size / 2f, size, size);
        gui.DrawTexture(ball, MenuArt.Ball);
    }

    /// <summary>A pill's room for its text: clear of its rounded ends.</summary>
    private static Rect Inner(Rect pill) => new(pill.X + pill.Height * 0.4f, pill.Y, MathF.Max(1f, pill.Width - pill.Height * 0.8f), pill.Height);

    private static string[] MakeClock()
    {
        var texts = new string[100];
        for (int s = 0; s < texts.Length; s++)
        {
            // Seconds are padded to two digits, so 65 gives "1:05".
            texts[s] = $"{s / 60}:{s % 60:00}";
        }
        return texts;
    }

    private static string[] MakeSkipIn()
    {
        var texts = new string[10];
        for (int s = 0; s < texts.Length; s++)
        {
            texts[s] = $"Skip in {s}";
        }
        return texts;
    }
}
